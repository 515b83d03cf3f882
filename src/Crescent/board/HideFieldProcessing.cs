/*
 * Watches for a HideGameFiled request and drives the HideFieldChildProcessing children with it.
 * The first frame passes them the exit result, which decides their delay, and later frames pass
 * them the frame time until they have cleared the cards. Progress is kept in the request's own
 * init flag, so a new request binds afresh.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>Clears the field's card objects while a clear-out request exists: binds on its first frame, clears after.</summary>
public class HideFieldProcessing : ParentProcessing
{
    private EcsFilter? _hide, _exit;

    public override void Init(EcsSystems systems)
    {
        var world = systems.World;
        WorldModelLocator.InitModelInstance<LoadMgr>(world);
        WorldModelLocator.InitModelInstance<EventMgr>(world);
        WorldModelLocator.InitModelInstance<WindowMgr>(world);
        WorldModelLocator.InitModelInstance<MatchMgr>(world);
        _hide = world.Filter<HideGameFiled>();
        _exit = world.Filter<ExitGameComponent>();
        base.Init(systems);
    }

    /// <summary>The result of the first exit request; a win when there is none.</summary>
    public int GetExitStart()
    {
        if (_exit == null || _exit.Count == 0) return 1;
        CDebug.Log("found _exitFilter");
        return (int)_exit.Get<ExitGameComponent>(0).showlevelcomplete;
    }

    public override void Run(EcsSystems systems)
    {
        if (_hide == null || _hide.Count == 0) return;
        // Taken by reference, because the flag set below must land in the stored component; on a
        // copy the children would be bound again each frame.
        ref var hide = ref _hide.Get<HideGameFiled>(0);
        if (!hide.init)
        {
            int result = GetExitStart();
            foreach (var child in Children)
                if (child is HideFieldChildProcessing clear) clear.InitField(result);
            hide.init = true;
            return;
        }
        float dt = EngineContext.Current.Clock.DeltaTime;
        foreach (var child in Children)
            if (child is HideFieldChildProcessing clear) clear.Run(dt);
    }
}
