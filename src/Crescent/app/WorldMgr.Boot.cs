/*
 * Boots the root object and drives the game's systems. Awake hooks Tick into the engine's loop,
 * but Tick does nothing until Init has set the log, frame rate and notifications, and CreateWorld
 * has made the world, its managers and the initialised system list. The init flag, raised last,
 * links the two: once it is up, the list exists. OnDestroy takes the list down, and ResetForNewRun
 * clears the static state before another engine boots.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// The root object: sets the process-wide options once, owns the world, creates the managers and the
/// ordered system list, and runs that list once per frame.
/// </summary>
public partial class WorldMgr
{
    /// <summary>
    /// Null until CreateWorld; Tick relies on init, not on a null test, to know that it is there.
    /// </summary>
    private EcsSystems? _systems;
    internal DataMgr? dataMgr;
    internal WindowMgr? wndMgr;
    /// <summary>
    /// Guards against a second Awake: two registrations would run the whole list twice per frame.
    /// </summary>
    private bool _tickRegistered;

    /// <summary>
    /// May be called repeatedly: both the splash and the main scene do so, and whichever comes
    /// second finds init set and returns. Without a root object it does nothing.
    /// </summary>
    public static void Init()
    {
        var root = Instance;
        if (root == null || root.init) return;
        // a developer run (the desktop's --log) keeps both logs open instead of silencing them at start
        if (!GameApp.Settings.Log)
        {
            CDebug.SetLogLevel(LogLevel.nolog);
            EngineLog.SetFilter(EngineLogType.Exception);
        }
        CDebug.ShowColor(false);
        EngineContext.Current.Clock.TargetFrameRate = 60;
        // Reminders still scheduled when the game starts are withdrawn, since the player is
        // already back.
        if (PlatformServices.HasCurrent) PlatformServices.Current.Notifications.CancelAll();
        root.CreateWorld();
        // Set only after the world is complete. If CreateWorld throws, the flag stays down and
        // Tick never touches a half-built list.
        root.init = true;
    }


    /// <summary>The running system list, in run order.</summary>
    internal static EcsSystems? GetSystems() => Instance?._systems;

    public static void EnableEnergySave() => EngineContext.Current.Clock.TargetFrameRate = 60;

    protected override void Awake()
    {
        // the system list runs in the frame's game stage, after the behaviours' updates
        if (_tickRegistered) return;
        _tickRegistered = true;
        EngineContext.Current.Loop.OnTick(Tick);
    }

    private void Tick()
    {
        // The IsDestroyed test stops a tick that arrives after OnDestroy from running a list
        // already destroyed.
        if (init && !IsDestroyed) _systems!.Run();
    }

    protected override void OnDestroy()
    {
        _systems?.Destroy();
        base.OnDestroy();
    }

    private void CreateWorld()
    {
        // Held in a local so that the log's time stamps keep reading this engine's clock,
        // whichever engine is current later.
        var clock = EngineContext.Current.Clock;
        CDebug.UseClock(() => clock.RealtimeSinceStartup);
        CDebug.Log("create world singleton");
        _world = new EcsWorld();
        // Managers come before the systems, and Init comes after the last Add, so every system is
        // initialised with the managers already in the registry.
        InitWorldManagers(_world);
        _systems = BuildSystems(_world);
        _systems.Init();
        Crescent.Engine.Diagnostics.StartTrace.Mark("systems inited");
    }

    private void InitWorldManagers(EcsWorld world)
    {
        WorldModelLocator.InitModelInstance<LoadMgr>(world);
        WorldModelLocator.InitModelInstance<EventMgr>(world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(world);
        WorldModelLocator.InitModelInstance<TweenMgr>(world);
        WorldModelLocator.InitModelInstance<LocationMgr>(world);
        WorldModelLocator.InitModelInstance<SoundMgr>(world);
        WorldModelLocator.InitModelInstance<LocalizationMgr>(world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(world);
        WorldModelLocator.InitModelInstance<MatchMgr>(world);
        WorldModelLocator.InitModelInstance<AnalyticMgr>(world);
        WorldModelLocator.InitModelInstance<VibrationMgr>(world);
        WorldModelLocator.InitModelInstance<DownloadMgr>(world);
        // Present in every run; the setting only decides whether it is enabled, and its lines go
        // to the error stream when no writer is given.
        var bot = WorldModelLocator.InitModelInstance<BotPlayRun>(world);
        bot.Enabled = GameApp.Settings.Bot;
        bot.Out = GameApp.Settings.BotOut ?? Console.Error;
        BotMetaSteps.AddTo(bot);
    }

    /// <summary>
    /// Takes the world as a parameter and touches no field, so it can be called without a root
    /// object. Systems run in the order added: the field is shown, played and hidden in that
    /// sequence, and EventProcessing closes the pass.
    /// </summary>
    internal static EcsSystems BuildSystems(EcsWorld world)
    {
        var game = new GameProcessing();
        game.Add(new ViewChildProcessing()).Add(new MoveChildProcessing()).Add(new TouchChildProcessing()).Add(new BlurLevelChildProcessing());
        var showField = new ShowFieldProcessing();
        showField.Add(new ShowFieldChildProcessing());
        var hideField = new HideFieldProcessing();
        hideField.Add(new HideFieldChildProcessing());

        return new EcsSystems(world)
            .Add(new LoadProcessing())
            .Add(new LocationProcessing())
            .Add(new CameraScrollProcessing())
            .Add(showField)
            .Add(game)
            .Add(hideField)
            .Add(new LocalizationProcessing())
            .Add(new WndProcessing())
            .Add(new SoundProcessing())
            .Add(new TweenProcessing())
            .Add(new DataProcessing())
            .Add(new AnalyticProcessing())
            .Add(new VibrationProcessing())
            .Add(new DownloadProcessing())
            .Add(new EventProcessing());
    }

    /// <summary>Forgets the root object and the managers so a fresh engine can build the world again.</summary>
    public static void ResetForNewRun()
    {
        // Both steps are needed: a manager left in the registry would still belong to the old
        // world when the next one is built.
        ResetForNewEngine();
        WorldModelLocator.Cleanup();
    }
}
