using Crescent.Engine.Ecs;

/// <summary>A system that is an ordered list of child systems: initialised and run in order, destroyed in reverse.</summary>
public abstract class ParentProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    private readonly List<IEcsChildRunSystem> _children = new();

    public IReadOnlyList<IEcsChildRunSystem> Children => _children;

    public ParentProcessing Add(IEcsChildRunSystem child)
    {
        _children.Add(child);
        return this;
    }

    public virtual void Init(EcsSystems systems)
    {
        for (int i = 0; i < _children.Count; i++) _children[i].Init(systems);
    }

    public virtual void Run(EcsSystems systems)
    {
        for (int i = 0; i < _children.Count; i++) _children[i].Run(systems);
    }

    public virtual void Destroy(EcsSystems systems)
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].Destroy(systems);
    }
}
