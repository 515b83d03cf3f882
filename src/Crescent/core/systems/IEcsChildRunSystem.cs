using Crescent.Engine.Ecs;

/// <summary>A system run by its parent system rather than by the system list itself.</summary>
public interface IEcsChildRunSystem
{
    void Init(EcsSystems systems) { }

    /// <summary>Binds a newly started level; false when the level's records could not be bound.</summary>
    bool InitField() => true;

    void Run(EcsSystems systems);
    void Destroy(EcsSystems systems) { }
}
