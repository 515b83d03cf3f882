using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;

public partial class TweenProcessing : IEcsInitSystem, IEcsRunSystem
{
    private TweenMgr? _mgr;

    public void Init(EcsSystems systems) => _mgr = WorldModelLocator.GetModelInstance<TweenMgr>();

    public void Run(EcsSystems systems)
    {
        if (_mgr == null || _mgr.cgAlphas.Count == 0) return;
        float dt = EngineContext.Current.Clock.DeltaTime;
        var list = _mgr.cgAlphas;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var t = list[i];
            t.time += dt;
            float moved = t.time - t.tmDelay;
            if (moved < 0) continue;
            float k = t.tmMove <= 0 ? 1 : Math.Min(1, moved / t.tmMove);
            if (t.cg is { IsGone: false } cg) cg.Alpha = t.fromAlpha + (t.toAlpha - t.fromAlpha) * k;
            if (k < 1) continue;
            list.RemoveAt(i);
            if (t.calloncomplete && (!t.checkgooncomplete || EngineObject.IsAlive(t.gocallback))) t.callback?.Invoke();
        }
    }
}
