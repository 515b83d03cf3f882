/*
 * Runs the per-frame work on locations: their lifecycle, the switches between them, the
 * after-level marker and the timers, in that order. Init must come first, as it builds the
 * filters, finds the managers and subscribes to the start and end interactive events. Those events
 * reach the locations through SetInteractive, outside the normal run. After a level, RunAfterPlay
 * waits until the scene is free and then wakes the locations through OnCheckInteractive. Destroy
 * ends the subscriptions.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// Drives the locations through load, show and unload, forwards the scene's interactive changes,
/// ends the after-level marker and reports the time-spent timers.
/// </summary>
public sealed partial class LocationProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    /// <summary>How long a location may wait for its resources before the wait panel shows. Set by the boot from its settings.</summary>
    public static float LoadTimeout => RunState<RunOptions>.Current.LoadTimeout;

    /// <summary>This run's settings of location loads.</summary>
    public sealed class RunOptions { public float LoadTimeout = 60f; }

    private EcsWorld _world = null!;
    private EcsFilter _cameras = null!;
    private EcsFilter _locations = null!;
    private EcsFilter _afterPlay = null!;
    private EcsFilter _games = null!;
    private EcsFilter _timers = null!;
    private LocationMgr? locMgr;
    private EventMgr? eventMgr;
    private DataMgr? dataMgr;
    private WindowMgr? wndMgr;
    private AnalyticMgr? analyticMgr;
    private SoundMgr? soundMgr;
    /// <summary>
    /// Handles of the two subscriptions. They are registered with no owner object, so Destroy
    /// removes them by handle.
    /// </summary>
    private ReceiverEventComponent startR;
    private ReceiverEventComponent endR;
    /// <summary>
    /// Seconds spent loading without success, counted by WatchLoading and reset on show, on timeout
    /// or when nothing is loading.
    /// </summary>
    private float loadingFor;

    /// <summary>
    /// Zero when there is no engine context, so timers and waits stand still then.
    /// </summary>
    private static float FrameDelta => EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;

    public void Init(EcsSystems systems)
    {
        _world = systems.World;
        _cameras = _world.Filter<CameraComponent>();
        _locations = _world.Filter<LocationComponent>();
        _afterPlay = _world.Filter<AfterPlayMoveComponent>();
        _games = _world.Filter<GameComponent>();
        _timers = _world.Filter<AnalyticTimerComponent>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        wndMgr = WorldModelLocator.GetModelInstance<WindowMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        soundMgr = WorldModelLocator.GetModelInstance<SoundMgr>();
        if (eventMgr == null) return;
        startR = eventMgr.AddReceiver(null, EventMsgType.StartLocationInteractive, (_, _) => SetInteractive(InteractiveState.start));
        endR = eventMgr.AddReceiver(null, EventMsgType.EndLocationInteractive, (_, _) => SetInteractive(InteractiveState.end));
    }

    public void Destroy(EcsSystems systems)
    {
        eventMgr?.RemoveReceiver(startR);
        eventMgr?.RemoveReceiver(endR);
    }

    public void Run(EcsSystems systems)
    {
        // Without the location manager nothing here runs, which lets the methods below use locMgr
        // without a check.
        if (locMgr == null) return;
        RunLocations();
        RunSwitches();
        RunAfterPlay();
        RunTimers();
    }

    private void SetInteractive(InteractiveState state)
    {
        for (int i = _locations.Count - 1; i >= 0; i--)
        {
            ref var c = ref _locations.Get<LocationComponent>(i);
            if (Alive.Is(c.obj)) c.obj.SetInteractive(state);
            // The record takes the state even if the object is gone. Locations created later start
            // at end and wait for the next event.
            c.interactiveState = state;
        }
    }

    /// <summary>The locations take the scene being usable again after a level.</summary>
    public void OnCheckInteractive()
    {
        for (int i = _locations.Count - 1; i >= 0; i--)
        {
            ref var c = ref _locations.Get<LocationComponent>(i);
            if (c.interactiveState == InteractiveState.start)
            {
                // SetInteractive would ignore an unchanged state, so the start hook is run again
                // directly.
                if (Alive.Is(c.obj)) c.obj.CheckInteractive();
            }
            else
            {
                if (Alive.Is(c.obj)) c.obj.SetInteractive(InteractiveState.start);
                c.interactiveState = InteractiveState.start;
            }
        }
    }

    private void RunAfterPlay()
    {
        if (_afterPlay.Count == 0) return;
        ref var m = ref _afterPlay.Get<AfterPlayMoveComponent>(0);
        if (m.start_interactive)
        {
            m.curtmstart_interactive += FrameDelta;
            // Free means no game entity, no active window and no active window type. Without a
            // window manager the comparison with false fails, so the scene does not count as free.
            bool free = _games.Count == 0 && wndMgr?.IsAnyActWndExists() == false && wndMgr.GetActiveWndType() == WndType.none;
            // Time keeps adding up while the scene is busy, so once the delay has passed the
            // wake-up comes on the first free run.
            if (m.curtmstart_interactive <= m.tmstart_interactive || !free) return;
            // Cleared before the hooks run, so the wake-up happens once per request.
            m.start_interactive = false;
            OnCheckInteractive();
            // The hooks may clear the marker, so it is checked and fetched again before further
            // use.
            if (_afterPlay.Count == 0) return;
            m = ref _afterPlay.Get<AfterPlayMoveComponent>(0);
        }
        // After a win the marker stays until ClearCheckAfterPlay is called elsewhere. Other
        // results remove it here once the window show time has passed.
        if (m.result == ExitGameResult.win) return;
        m.curtmmove += FrameDelta;
        if (m.curtmmove > WindowMgr.GetWndShowTime()) locMgr!.ClearCheckAfterPlay();
    }

    private void RunTimers()
    {
        bool removed = false;
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            ref var t = ref _timers.Get<AnalyticTimerComponent>(i);
            if (t.is_active)
            {
                t.cur_time += FrameDelta;
                continue;
            }
            var info = dataMgr?.GetLevelInfo() ?? default;
            // The cast drops the fraction: 42.6 s counted with a start wait of 3 and an end wait
            // of 0 gives 39.
            int amount = (int)(t.cur_time - t.tm_wait_start + t.tm_wait_end);
            // The level index is raised by one, so index 0 is reported as 1.
            analyticMgr?.D2DTimeSpend(info.loc_level_index + 1, info.level_table_id, t.timer_type, amount);
            // Removed whether or not an analytics manager took the report, so a stopped timer is
            // handled only once.
            _timers.GetEntity(i).Destroy();
            removed = true;
        }
        if (removed) _world.Flush();
    }
}
