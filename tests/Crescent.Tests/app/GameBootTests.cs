/*
 * Boots the whole game through GameApp and follows it from the splash to the main scene. The tests
 * send the messages of the later start-up stages themselves over the event bus and count or
 * inspect what follows. Others check that the settings given to Start reach the static members
 * that read them, that Reset restores the defaults, and that settings belong to the engine they
 * were started in. The last one runs the idle-map benchmark.
 */
using System.Globalization;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class GameBootTests : RootFixture
{
    private readonly Dictionary<EventMsgType, int> _seen = new();

    /// <summary>
    /// Looked up on each use, because the bus belongs to the world that a boot creates; it can be
    /// used only after GameApp.Start.
    /// </summary>
    private EventMgr Bus => WorldModelLocator.GetModelInstance<EventMgr>()!;

    private void Watch(params EventMsgType[] types)
    {
        foreach (var t in types)
        {
            // The zero entry must exist before the receiver is called, since the increment reads
            // it. It also lets a message that never came compare as 0.
            _seen[t] = 0;
            Bus.AddReceiver(null, t, (_, _) => _seen[t]++);
        }
    }

    /// <summary>Boots, then plays the two messages the later start-up stages send.</summary>
    private void BootThroughLoading(bool withSplash)
    {
        GameApp.Start(Context, new GameSettings { Mode = RunMode.Test, WithSplash = withSplash });
        Context.RunFrames(5);
        Assert.True(WorldMgr.IsInit());
        // Registered once the world exists and before the messages that cause these two, so none
        // is missed.
        Watch(EventMsgType.LoadingSceneInit, EventMsgType.SplashSceneDestroy);
        Bus.AddSender(null, EventMsgType.NewLocalizationReady);
        Context.RunFrames(2);
        // The localization message is sent twice, with frames between, and the test still expects
        // just one loading request.
        Bus.AddSender(null, EventMsgType.NewLocalizationReady);
        Bus.AddSender(null, EventMsgType.LoadingSceneComplete);
        Context.RunFrames(120);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_up_leads_to_one_loading_request_and_one_splash_destroyed_message(bool withSplash)
    {
        BootThroughLoading(withSplash);
        // A count of exactly 1 catches both a missing message and a repeated one, with or without
        // the splash.
        Assert.Equal(1, _seen[EventMsgType.LoadingSceneInit]);
        Assert.Equal(1, _seen[EventMsgType.SplashSceneDestroy]);
        Assert.Null(Context.Scenes.GetSceneByName(GameBoot.SplashSceneName));
        Assert.NotNull(Context.Scenes.GetSceneByName(GameBoot.MainSceneName));
        Assert.Single(Context.Scenes.Persistent.RootObjects, o => o.Name == "(singleton) WorldMgr");
    }

    [Fact]
    public void The_splash_loading_panel_fades_out_before_its_scene_unloads()
    {
        GameApp.Start(Context, new GameSettings { Mode = RunMode.Test });
        Context.RunFrames(5);
        var loading = Context.Scenes.GetSceneByName(GameBoot.SplashSceneName)!.RootObjects
            .Single(o => o.Name == "Splash").FindChild("Loading")!.GetComponent<Crescent.Engine.Ui.CanvasGroup>()!;
        // Completion is sent while the splash is still up, which is what starts the fade.
        Bus.AddSender(null, EventMsgType.LoadingSceneComplete);
        // the splash showed for 5 frames, so the fade waits as long before it starts
        Context.RunFrames(3);
        // Fully opaque after 3 frames, because the delay equals the 5 frames the splash has shown.
        Assert.Equal(1f, loading.Alpha);
        Context.RunFrames(12);
        // The range leaves out both ends, so the panel must be partly faded here and not simply
        // switched off.
        Assert.InRange(loading.Alpha, 0.01f, 0.99f);
        Context.RunFrames(30);
        Assert.Null(Context.Scenes.GetSceneByName(GameBoot.SplashSceneName));
    }

    [Fact]
    public void What_the_game_makes_while_the_splash_shows_outlives_the_splash_s_unload()
    {
        GameApp.Start(Context, new GameSettings { Mode = RunMode.Test });
        Context.RunFrames(5);
        Assert.NotNull(Context.Scenes.GetSceneByName(GameBoot.MainSceneName));
        // a window's object waiting for its template, made after the main scene loaded and before the splash went
        var made = new Crescent.Engine.Scene.SceneObject("window made during the splash");
        // This ends the splash, and the 45 frames leave time for the fade and the unload.
        Bus.AddSender(null, EventMsgType.LoadingSceneComplete);
        Context.RunFrames(45);
        Assert.Null(Context.Scenes.GetSceneByName(GameBoot.SplashSceneName));
        Assert.True(Crescent.Engine.Scene.EngineObject.IsAlive(made));
        // Being alive is not enough: the object must belong to the main scene, or unloading the
        // splash would have taken it along.
        Assert.Same(Context.Scenes.GetSceneByName(GameBoot.MainSceneName), made.Scene);
    }

    [Fact]
    public void Main_shows_the_loading_picture_and_makes_the_narrow_space_the_group_separator()
    {
        GameApp.Start(Context, new GameSettings { Mode = RunMode.Test, WithSplash = false });
        Context.RunFrames(3);
        var main = Context.Scenes.GetSceneByName(GameBoot.MainSceneName)!.RootObjects.Single(o => o.Name == UiRoot.CanvasName);
        // the scene's root object is itself the root canvas, with its two planes in front of the windows
        Assert.NotNull(main.GetComponent<Crescent.Engine.Ui.Canvas>());
        Assert.NotNull(main.GetComponent<Main>());
        Assert.Equal([UiRoot.BackPlaneName, UiRoot.FrontPlaneName], new[] { main.Transform.GetChild(0).SceneObject.Name, main.Transform.GetChild(1).SceneObject.Name });
        Assert.True(main.FindChild("Image")!.ActiveSelf);
        Assert.True(main.FindChild("TopLogo")!.ActiveSelf);
        // The default culture for threads is checked as well as the current one, so that numbers
        // formatted on other threads look the same.
        Assert.Equal("\u202F", CultureInfo.DefaultThreadCurrentCulture!.NumberFormat.NumberGroupSeparator);
        Assert.Equal("1\u202F234", 1234.ToString("N0", CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Below one second the delay is the time shown, so 0.4 stays 0.4. From exactly 1 second on it
    /// is 0.3, so a long splash adds no long wait.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 0.3f)]
    [InlineData(1f, 0.3f)]
    public void The_splash_fade_waits_as_long_as_the_splash_showed_but_at_most_briefly_after_a_second(float elapsed, float delay) =>
        Assert.Equal(delay, Splash.FadeDelay(elapsed));

    /// <summary>What each setting is, as the parts of the game that read it see it.</summary>
    private static object?[] Seen() =>
    [
        GameApp.Settings, MatchMgr.ModelSeed, WindowMgr.Screen.CurrentResolution,
        DeveloperWindows.Requested, DeveloperEntry.EventRequested, GameProcessing.LevelStartTimeout, Loading.WaitTimeout,
        LocationProcessing.LoadTimeout, GameQuit.SaveTimeout, GameQuit.Handler, DataProcessing.ShutdownDrainTimeout,
        AnalyticsConfig.Override, AnalyticsConfig.SdkOverride, SocialGenerals.HostPageUrl, GlobalUtilites.Now().Year,
    ];

    [Fact]
    public void A_boot_hands_every_setting_to_its_reader_and_a_reset_puts_the_defaults_back()
    {
        // Read before the boot, so these are the defaults that Reset must bring back.
        var fresh = Seen();
        var lines = new StringWriter();
        // Each value differs from its default, which the loop after the boot relies on. A new
        // setting belongs here and in Seen, or this test will not notice when it is lost.
        var other = new GameSettings
        {
            Mode = RunMode.Test, ModelSeed = 7, Bot = true, BotOut = lines, Screen = new ScreenModeRecord(2560, 1440),
            DeveloperWindow = "Shop", DeveloperEvent = true, LevelStartTimeout = 1, LoadingWaitTimeout = 2, LocationLoadTimeout = 3,
            QuitSaveTimeout = 4, QuitHandler = () => { }, ShutdownDrainTimeout = TimeSpan.FromSeconds(1),
            Analytics = new AnalyticsConfig(), AnalyticsSdk = new RecordingAnalyticsSdk(), HostPageUrl = "https://host.test/",
            LocalNow = () => new DateTime(2001, 1, 1), WithSplash = false,
        };
        GameApp.Start(Context, other);
        var booted = Seen();
        // every one of them changed, so the comparison after the reset means something
        for (int i = 0; i < fresh.Length; i++) Assert.NotEqual(fresh[i], booted[i]);

        GameApp.Reset();
        Assert.Equal(fresh, Seen());
    }

    [Fact]
    public void A_run_s_settings_and_its_quit_stay_with_its_engine_and_a_new_engine_starts_from_the_defaults()
    {
        GameApp.Start(Context, new GameSettings
        {
            Mode = RunMode.Test, ModelSeed = 7, LevelStartTimeout = 1, DeveloperWindow = "Shop", QuitHandler = () => { }, WithSplash = false,
        });
        // The empty QuitHandler takes the place of a real exit, so the test goes on with Requested
        // set.
        GameQuit.QuitNow();
        // A local function, so that the statics are read anew at each call, under whichever engine
        // is current then.
        object?[] Run() => [GameApp.Settings.ModelSeed, MatchMgr.ModelSeed, GameProcessing.LevelStartTimeout, DeveloperWindows.Requested, GameQuit.Requested];
        object?[] booted = [7u, 7u, 1f, "Shop", true];
        Assert.Equal(booted, Run());
        // The headless engine is current only inside this using. Its defaults show that nothing
        // leaks in, and the check after it that the first engine's values return once it is
        // disposed.
        using (Crescent.Engine.EngineContext.CreateHeadless())
            Assert.Equal([null, null, 30f, null, false], Run());
        Assert.Equal(booted, Run());
    }

    [Fact]
    public void The_core_bench_measures_the_map_with_its_tables_and_location_loaded()
    {
        var result = CoreBench.MeasureIdleMap(30);
        // The lower bound rules out a boot that took no frames, and the upper one a boot that ran
        // on far too long before the map was ready.
        Assert.InRange(result.BootFrames, 1, 20_000);
        Assert.True(result.SystemPassBytesPerFrame >= 0);
        Assert.Contains("idle map", result.ToString());
    }
}
