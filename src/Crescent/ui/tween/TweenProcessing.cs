using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// Advances every tween by the frame's scaled delta, kind by kind in a fixed order and each kind from
/// its last record to its first, then finishes, loops or removes the sequences.
/// </summary>
public sealed partial class TweenProcessing : IEcsInitSystem, IEcsRunSystem
{
    private TweenMgr? _mgr;
    private Clock? _clock;

    public TweenProcessing() { }

    internal TweenProcessing(TweenMgr mgr, Clock clock)
    {
        _mgr = mgr;
        _clock = clock;
    }

    public void Init(EcsSystems systems)
    {
        _mgr ??= WorldModelLocator.GetModelInstance<TweenMgr>();
    }

    public void Run(EcsSystems systems)
    {
        if (_mgr == null) return;
        var clock = _clock ?? EngineContext.CurrentOrNull?.Clock;
        if (clock == null) return;
        float dt = clock.DeltaTime;
        foreach (var kind in _mgr.kinds) RunKind(kind, dt);
        RunSequences();
    }

    private void RunKind(ITweenList kind, float dt)
    {
        int count = kind.Count;
        for (int i = count - 1; i >= 0; i--)
        {
            var t = kind.GetAt(i);
            if (t == null)
            {
                EngineLog.Error(string.Format("TweenProcessing OnRunTween entity is null type: {0}", kind.KindName));
                continue;
            }
            if (t.kill)
            {
                kind.Remove(t);
                continue;
            }
            if (t.seq != null)
            {
                RunMember(t, dt);
                continue;
            }
            t.OnMove(dt);
            if (t.IsComplete()) t.kill = true;
        }
    }
}
