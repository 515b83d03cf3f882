using Crescent.Engine.Ecs;

/// <summary>A system run by its parent system rather than by the system list itself.</summary>
public interface IEcsChildRunSystem
{
    void Init(EcsSystems systems) { }
    void Run(EcsSystems systems);
    void Destroy(EcsSystems systems) { }
}
