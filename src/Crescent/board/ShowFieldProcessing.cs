using Crescent.Engine;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>Runs the deal-in of a level: binds in the start state 14, deals in state 15 and moves the start on to 16 when done.</summary>
public class ShowFieldProcessing : ParentProcessing
{
    private EcsFilter? _show, _waitLoading;
    private MatchMgr? matchMgr;

    public override void Init(EcsSystems systems)
    {
        var world = systems.World;
        WorldModelLocator.InitModelInstance<LoadMgr>(world);
        WorldModelLocator.InitModelInstance<EventMgr>(world);
        WorldModelLocator.InitModelInstance<WindowMgr>(world);
        matchMgr = WorldModelLocator.InitModelInstance<MatchMgr>(world);
        _show = world.Filter<ShowGameComponent>();
        _waitLoading = world.Filter<WaitLoadingCloseComponent>();
        base.Init(systems);
    }

    public override void Run(EcsSystems systems)
    {
        if (_show == null || _show.Count == 0 || _waitLoading!.Count > 0) return;
        ref var show = ref _show.Get<ShowGameComponent>(0);
        if (show.state == ShowGameState.startshowfield)
        {
            foreach (var child in Children)
                if (!child.InitField()) EngineLog.Error(string.Format("deal-in: {0} could not bind the level", child.GetType().Name));
            show.state = ShowGameState.showfield;
            return;
        }
        if (show.state != ShowGameState.showfield) return;
        float dt = EngineContext.Current.Clock.DeltaTime;
        bool done = true;
        foreach (var child in Children)
        {
            if (child is not ShowFieldChildProcessing deal) continue;
            // a deal-in that could not bind in state 14 tries again rather than holding the start for ever
            if (!deal.IsBound && !deal.InitField()) { done = false; continue; }
            deal.Run(dt);
            done &= deal.complete;
        }
        if (!done) return;
        show.state = ShowGameState.showgamepanel;
        show.curTime = 0;
        matchMgr?.OnGameStart(0.5f);
    }
}
