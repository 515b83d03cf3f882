/*
 * Works through the sign-in and achievement requests that GameCenterMgr queues. Init waits for the
 * GDPR confirmation, whose handler either queues a sign-in or reports at once that there is no
 * connection. Run then takes the sign-in up by stamping its start time, and it stays pending until
 * a failure or disconnect callback ends it through ClearInit. Achievement requests last only until
 * the next Run.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;

namespace Kit.Utilites;

/// <summary>
/// Takes sign-in requests up and drops achievement requests after logging them. Not in the
/// game's system list: it exists without an active path.
/// </summary>
public class GameCenterProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    private EcsWorld? _world;
    private EcsFilter? _initFilter;
    private EcsFilter? _achievFilter;
    private GameCenterMgr? gcMgr;
    private EventMgr? eventMgr;
    private WindowMgr? wndMgr;
    private DataMgr? dataMgr;
    private ReceiverEventComponent? loadingInitR;
    /// <summary>
    /// Loop counter shared by Run and ClearInit. Run calls ClearInit only before its own loop sets
    /// the counter; a call from inside that loop would upset the walk.
    /// </summary>
    private int i;

    /// <summary>Opens and closes the input-lock window; the window manager's lock-screen calls go here.</summary>
    public Action<WindowMgr?>? openLockScreen;
    public Action<WindowMgr?>? closeLockScreen;

    public void Init(EcsSystems systems)
    {
        _world = systems.World;
        _initFilter = _world.Filter<InitGCComponent>();
        _achievFilter = _world.Filter<AchievGCComponent>();
        gcMgr = WorldModelLocator.InitModelInstance<GameCenterMgr>(_world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(_world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        loadingInitR = eventMgr.AddReceiver(null, EventMsgType.GDPRConfirm, OnStartLoading);
    }

    public void Destroy(EcsSystems systems) { }

    public void Run(EcsSystems systems)
    {
        var inits = _initFilter!;
        // Looking at the first request is enough, since GameCenterMgr adds none while one is
        // pending.
        if (inits.Count > 0)
        {
            // Taken by reference so that the start time is stored in the component itself. A
            // request at -1 stamped with 12.5 is skipped by later runs; at clock 0 the smallest
            // positive float keeps it above the test.
            ref var request = ref inits.Get<InitGCComponent>(0);
            if (request.tmStrt <= 0)
            {
                // a request taken up in the very first instant still counts as taken up
                request.tmStrt = Math.Max(float.Epsilon, (float)(EngineContext.CurrentOrNull?.Clock.RealtimeSinceStartup ?? 0));
                // A request that does not ask to connect, or is not allowed to, ends in this same
                // run. The lock screen opens only on the connecting path.
                if (request.connect && (dataMgr?.IsCanGameCenterConnect() ?? false))
                {
                    CDebug.Log("connect GAME_SERVICE");
                    if (request.showLockScreen) openLockScreen?.Invoke(wndMgr);
                }
                else ClearInit();
            }
        }
        var achievs = _achievFilter!;
        // Walks backwards so that destroying an entity does not shift the ones still to be
        // visited.
        for (i = achievs.Count - 1; i >= 0; i--)
        {
            CDebug.LogFormat("GAME_SERVICE: send  achievement id={0}", achievs.Get<AchievGCComponent>(i).achievId);
            achievs.GetEntity(i).Destroy();
        }
    }

    /// <summary>
    /// Runs for one confirmation only, as it removes its own receiver at the end. When connecting
    /// is allowed, no result is sent here; the queued request is left for Run.
    /// </summary>
    public void OnStartLoading(object? sender, object? data)
    {
        bool allowed = dataMgr?.IsCanGameCenterConnect() ?? false;
        CDebug.LogFormat("Loading: InitGameCenter CanGameCenterConnect={0}", allowed);
        if (allowed) gcMgr?.InitGameCenter(true, false, null, null);
        else eventMgr?.AddSender(null, EventMsgType.GameCenterConnected, false);
        if (loadingInitR is { } rec) eventMgr?.RemoveReceiver(rec);
        loadingInitR = null;
    }

    /// <summary>
    /// The pending check must come before ClearInit, which empties the filter: the failure event is
    /// sent only if a sign-in was waiting.
    /// </summary>
    public void OnGameServiceConnectFailed(string? error)
    {
        if (!string.IsNullOrEmpty(error)) CDebug.LogFormat("GAME_SERVICE Connect FAILED (OnGameServiceConnectFailed) [{0}]", error);
        if (_initFilter!.Count > 0)
        {
            if (!string.IsNullOrEmpty(error)) EngineLog.Error(error);
            eventMgr?.AddSender(null, EventMsgType.GameCenterConnected, false);
        }
        ClearInit();
        // An error text containing 12501 also turns connecting off and saves that, so the
        // permission checks in OnStartLoading and Run then refuse further sign-ins.
        if (error != null && error.Contains("12501"))
        {
            dataMgr?.SetCanGameCenterConnect(false);
            dataMgr?.SaveSettings();
        }
    }

    /// <summary>
    /// Unlike a failed connection, a disconnect turns connecting off whatever the result text says.
    /// The event again depends on a request still pending, so it is sent before ClearInit.
    /// </summary>
    public void OnGameServiceDisconnected(string? result)
    {
        CDebug.LogFormat("Game Service Disconnect {0}", result);
        dataMgr?.LogoutDBServer();
        if (_initFilter!.Count > 0) eventMgr?.AddSender(null, EventMsgType.GameCenterDisconnected, false);
        dataMgr?.SetCanGameCenterConnect(false);
        dataMgr?.SaveSettings();
        ClearInit();
    }

    /// <summary>
    /// Ends the pending requests without calling their callbacks; the references are dropped before
    /// each entity is destroyed. The lock screen is closed even when nothing was pending, so
    /// closeLockScreen must cope with a window that was never opened.
    /// </summary>
    public void ClearInit()
    {
        var inits = _initFilter!;
        for (i = inits.Count - 1; i >= 0; i--)
        {
            ref var request = ref inits.Get<InitGCComponent>(i);
            request.callback = null;
            request.callbackgo = null;
            inits.GetEntity(i).Destroy();
        }
        _world!.Flush();
        closeLockScreen?.Invoke(wndMgr);
    }
}
