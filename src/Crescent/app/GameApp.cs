using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Diagnostics;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Kit.Utilites;

/// <summary>
/// The one way the game boots: the program, the headless runs, the tools, the benchmarks and the tests all
/// come through here with their <see cref="GameSettings"/>, so they start the same game.
/// </summary>
public static class GameApp
{
    /// <summary>What the running game was booted with; the defaults before a boot and after a reset.</summary>
    public static GameSettings Settings => RunState<Run>.Current.Settings;

    /// <summary>The settings a run was booted with, kept with its engine.</summary>
    public sealed class Run { public GameSettings Settings = GameSettings.Default; }

    /// <summary>The platform's services over the settings' data and content folders.</summary>
    public static PlatformServices OpenServices(GameSettings settings)
    {
        var services = settings.Mode == RunMode.Test && settings.DataDir != null
            ? PlatformServices.CreateForTests(settings.DataDir, settings.ContentDir)
            : PlatformServices.CreateDesktop(settings.DataDir, settings.Log);
        if (settings.Mode != RunMode.Test && settings.ContentDir != null) services.Environment.ContentRoot = settings.ContentDir;
        return services;
    }

    /// <summary>An engine over the settings' backend (a headless one that only counts when none is given), made current.</summary>
    public static EngineContext CreateEngine(GameSettings settings)
    {
        var backend = settings.Backend;
        if (backend == null)
        {
            var headless = new HeadlessBackend(rasterize: false);
            headless.Open(GameInfo.Title, out _);
            backend = headless;
        }
        return new EngineContext(backend).MakeCurrent();
    }

    // the root object builds its world through the game's boot
    static GameApp() => WorldBoot.Register();

    /// <summary>
    /// The whole boot: the game's windows, scenes and templates registered on the engine, then the start with
    /// the settings; the world itself is built by the first frames.
    /// </summary>
    public static void Boot(EngineContext engine, GameSettings settings)
    {
        Register(engine);
        Start(engine, settings);
    }

    /// <summary>
    /// The first half of the boot: the engine's presentation and the game's windows, scenes and templates. A test
    /// that brings its own window in place of one of the game's registers it between the two halves.
    /// </summary>
    public static void Register(EngineContext engine)
    {
        engine.MakeCurrent();
        Presentation.Of(engine);
        StartTrace.Mark("engine");
        WorldContent.RegisterAll(engine);
        StartTrace.Mark("content registered");
    }

    /// <summary>The second half: the settings applied, the clock and seed set, and the start scene opened.</summary>
    public static void Start(EngineContext engine, GameSettings settings)
    {
        engine.MakeCurrent();
        Apply(settings);
        SetClock(engine.Clock, settings);
        if (settings.Seed is uint seed) engine.Random.SetSeed(seed);
        GameQuit.Reset();
        GameBoot.Start(engine, settings.WithSplash);
        // after the game's presentation, so the debug GUI draws on top
        if (settings.Mode == RunMode.Program) AIMGUI.AIMGUIHost.Install(engine, AIMGUI.AIMGUIHost.IsDeveloperRun(settings.Developer));
    }

    /// <summary>Forgets the world and its managers, and puts every setting back to its default, for a fresh run.</summary>
    public static void Reset()
    {
        WorldMgr.ResetForNewRun();
        GameQuit.Reset();
        Apply(GameSettings.Default);
    }

    /// <summary>Sets the clock's step and scale as the settings say.</summary>
    public static void SetClock(Clock clock, GameSettings settings)
    {
        switch (settings.Clock)
        {
            case RunClock.Fixed:
                clock.FixedDelta = 1f / 60f;
                break;
            case RunClock.Wall:
                clock.WallSeconds = () => System.Diagnostics.Stopwatch.GetElapsedTime(WallStart).TotalSeconds;
                break;
        }
        clock.TimeScale = settings.TimeScale;
    }

    private static readonly Func<DateTime> SystemNow = () => DateTime.Now;

    private static readonly long WallStart = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>
    /// Hands each setting to the part of the game that reads it; the boot's start does this, and a test that
    /// builds the root object by hand, without the start scenes, does it alone.
    /// </summary>
    internal static void Apply(GameSettings settings)
    {
        // the run's own settings go to the current engine's run (RunState)
        RunState<Run>.Current.Settings = settings;
        RunState<MatchMgr.RunOptions>.Current.ModelSeed = settings.ModelSeed;
        WindowMgr.Display.Screen = settings.Screen ?? new ScreenModeRecord();
        DeveloperWindows.Run.Requested = settings.DeveloperWindow;
        DeveloperEntry.Run.EventRequested = settings.DeveloperEvent;
        RunState<GameProcessing.RunOptions>.Current.LevelStartTimeout = settings.LevelStartTimeout;
        RunState<Loading.RunOptions>.Current.WaitTimeout = settings.LoadingWaitTimeout;
        RunState<LocationProcessing.RunOptions>.Current.LoadTimeout = settings.LocationLoadTimeout;
        RunState<DataProcessing.RunOptions>.Current.ShutdownDrainTimeout = settings.ShutdownDrainTimeout;
        var quit = GameQuit.Run;
        quit.SaveTimeout = settings.QuitSaveTimeout;
        quit.Handler = settings.QuitHandler;
        var analytics = AnalyticsConfig.Run;
        analytics.Override = settings.Analytics;
        analytics.SdkOverride = settings.AnalyticsSdk;
        SocialGenerals.Run.HostPageUrl = settings.HostPageUrl;
        GlobalUtilites.Now = settings.LocalNow ?? SystemNow;
    }
}
