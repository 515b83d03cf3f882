/*
 * Drives systems through one Init, repeated Run calls and one Destroy, flushing the world after
 * each system so that the next one's filters see its changes. A system takes part only in the
 * phases whose interface it implements. Run does nothing before Init or after Destroy.
 */
namespace Crescent.Engine.Ecs;

public interface IEcsSystem;
public interface IEcsInitSystem : IEcsSystem { void Init(EcsSystems systems); }
public interface IEcsRunSystem : IEcsSystem { void Run(EcsSystems systems); }
public interface IEcsDestroySystem : IEcsSystem { void Destroy(EcsSystems systems); }

/// <summary>
/// An ordered list of systems: initialised and run in the order added, destroyed in reverse,
/// with the world's pending changes flushed after each system.
/// </summary>
public sealed class EcsSystems
{
    private readonly List<IEcsSystem> _all = new();
    private IEcsRunSystem[] _run = [];
    private bool _initialised;
    private bool _destroyed;

    public EcsSystems(EcsWorld world) => World = world;

    public EcsWorld World { get; }
    public IReadOnlyList<IEcsSystem> All => _all;

    public EcsSystems Add(IEcsSystem system)
    {
        if (_initialised) throw new InvalidOperationException("systems already initialised");
        _all.Add(system);
        return this;
    }

    public void Init()
    {
        if (_initialised) return;
        // Set before the loop, so a system that calls Add from its Init gets an exception instead
        // of changing the list being walked.
        _initialised = true;
        foreach (var s in _all)
        {
            if (s is IEcsInitSystem init)
            {
                init.Init(this);
                World.Flush();
            }
        }
        // Built once, as no system can be added by now; until then a Run called from an Init finds
        // no systems.
        _run = _all.OfType<IEcsRunSystem>().ToArray();
    }

    public void Run()
    {
        if (!_initialised || _destroyed) return;
        var run = _run;
        for (int i = 0; i < run.Length; i++)
        {
            run[i].Run(this);
            World.Flush();
        }
    }

    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i] is IEcsDestroySystem d)
            {
                d.Destroy(this);
                World.Flush();
            }
        }
    }
}
