/*
 * Checks how WorldMgr.Init brings up the game and how the root object then drives it. Init
 * registers the managers, builds the system list, sets the log levels and the frame rate, and
 * leaves one root object in the persistent scene. From then on each engine frame runs the systems
 * through that object, and destroying it ends the pass for good. The base fixture gives every test
 * a fresh engine and platform, so each one starts without a world and calls Init itself where it
 * needs one.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class WorldMgrTests : RootFixture
{
    /// <summary>
    /// Sorts the registered managers by the given sequence number, either the one of their creation
    /// or the one of their completion, and returns their type names.
    /// </summary>
    private static string[] ManagersBy(Func<BaseMgr, int> order) =>
        WorldModelLocator.Registered.OrderBy(order).Select(m => m.GetType().Name).ToArray();

    /// <summary>
    /// The two orders differ because a manager can be created early and completed only after
    /// others. LoadMgr is created first but completed sixth, after DataMgr and DownloadMgr;
    /// LocationMgr is created before SoundMgr and completed after it.
    /// </summary>
    [Fact]
    public void Managers_are_constructed_and_completed_in_the_order_their_links_dictate()
    {
        WorldMgr.Init();
        Assert.Equal(
            ["LoadMgr", "DataMgr", "LocalizationMgr", "EventMgr", "AnalyticMgr", "DownloadMgr",
             "WindowMgr", "TweenMgr", "LocationMgr", "SoundMgr", "MatchMgr", "VibrationMgr", "BotPlayRun"],
            ManagersBy(m => m.CreatedAs));
        Assert.Equal(
            ["LocalizationMgr", "EventMgr", "AnalyticMgr", "DataMgr", "DownloadMgr", "LoadMgr",
             "WindowMgr", "TweenMgr", "SoundMgr", "LocationMgr", "MatchMgr", "VibrationMgr", "BotPlayRun"],
            ManagersBy(m => m.CompletedAs));
        var data = WorldModelLocator.GetModelInstance<DataMgr>()!;
        // DataMgr completes before LoadMgr, so its link points to an instance that was not
        // complete at that moment. LocationMgr even links to itself.
        Assert.Same(WorldModelLocator.GetModelInstance<LoadMgr>(), data.loadMgr);
        Assert.Same(WorldModelLocator.GetModelInstance<LocationMgr>(), WorldModelLocator.GetModelInstance<LocationMgr>()!.locMgr);
    }

    /// <summary>
    /// Leaves out Init on purpose: the lookup gives null and an error record rather than an
    /// exception, so callers have to expect null.
    /// </summary>
    [Fact]
    public void Asking_for_a_manager_before_the_world_exists_logs_to_the_platform_log_and_yields_nothing()
    {
        Assert.Null(WorldModelLocator.GetModelInstance<DataMgr>());
        Assert.Contains(Services.Log.Records, e => e.Type == LogEntryType.Error && e.Text == "WorldModel Manager:DataMgr not init");
    }

    /// <summary>
    /// The second Init must be a no-op. World and managers stay the same objects, and the count of
    /// one shows that pending notifications are cancelled by the first call alone.
    /// </summary>
    [Fact]
    public void Init_runs_once_and_leaves_exactly_one_root_object()
    {
        WorldMgr.Init();
        var world = WorldMgr.GetWorld();
        var loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
        WorldMgr.Init();
        Assert.True(WorldMgr.IsInit());
        Assert.Same(world, WorldMgr.GetWorld());
        Assert.Same(loadMgr, WorldModelLocator.GetModelInstance<LoadMgr>());
        var roots = EngineObjectNames().Where(n => n == "(singleton) WorldMgr").ToList();
        Assert.Single(roots);
        Assert.Equal(1, Services.Notifications.CancelAllCount);
        var root = Context.Scenes.Persistent.RootObjects.Single(o => o.Name == "(singleton) WorldMgr");
        Assert.Same(WorldMgr.Instance, root.GetComponent<WorldMgr>());
    }

    [Fact]
    public void Init_silences_the_log_keeps_only_exception_reports_and_targets_sixty_frames()
    {
        // Starts from another value, so that the 60 below can only come from Init.
        Context.Clock.TargetFrameRate = 30;
        WorldMgr.Init();
        Assert.Equal(LogLevel.nolog, CDebug.GetLogLevel());
        Assert.Equal(LogEntryType.Exception, Services.Log.Filter);
        Assert.Equal(60, Context.Clock.TargetFrameRate);
        // Drops what start-up itself has logged; the records checked below come from the two calls
        // after this.
        Services.Log.ClearRecords();
        CDebug.Log(LogColor.green, "hidden");
        WorldModelLocator.GetModelInstance<VibrationMgr>();
        Assert.Empty(Services.Log.Records);
    }

    [Fact]
    public void A_debug_run_keeps_both_logs_open()
    {
        // The settings have to be applied before Init, which picks the log levels from them.
        GameApp.Apply(new GameSettings { Mode = RunMode.Test, Log = true });
        WorldMgr.Init();
        Assert.Equal(LogLevel.level0, CDebug.GetLogLevel());
        Assert.Equal(LogEntryType.Log, Services.Log.Filter);
    }

    /// <summary>
    /// The order of this list is the order of work within a frame. Positions 3, 4 and 5 are the
    /// parents with children, so inserting a system before them makes the casts or the child lists
    /// below fail.
    /// </summary>
    [Fact]
    public void The_system_list_holds_the_fifteen_systems_and_the_childrens_order()
    {
        WorldMgr.Init();
        var systems = WorldMgr.GetSystems()!;
        Assert.Equal(
            ["LoadProcessing", "LocationProcessing", "CameraScrollProcessing", "ShowFieldProcessing", "GameProcessing",
             "HideFieldProcessing", "LocalizationProcessing", "WndProcessing", "SoundProcessing", "TweenProcessing",
             "DataProcessing", "AnalyticProcessing", "VibrationProcessing", "DownloadProcessing", "EventProcessing"],
            systems.All.Select(s => s.GetType().Name));
        string[] Children(int at) => ((ParentProcessing)systems.All[at]).Children.Select(c => c.GetType().Name).ToArray();
        Assert.Equal(["ShowFieldChildProcessing"], Children(3));
        Assert.Equal(["ViewChildProcessing", "MoveChildProcessing", "TouchChildProcessing", "BlurLevelChildProcessing"], Children(4));
        Assert.Equal(["HideFieldChildProcessing"], Children(5));
    }

    /// <summary>
    /// A message only waits in the bus until a frame runs. It is delivered once and then gone, so
    /// three more frames leave the count at 1.
    /// </summary>
    [Fact]
    public void The_root_object_runs_the_system_list_once_per_frame_and_delivers_messages_at_its_end()
    {
        WorldMgr.Init();
        var bus = WorldModelLocator.GetModelInstance<EventMgr>()!;
        int calls = 0;
        bus.AddReceiver(null, EventMsgType.GameStart, (_, _) => calls++);
        bus.AddSender(null, EventMsgType.GameStart);
        Context.RunFrame();
        Assert.Equal(1, calls);
        Context.RunFrames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Destroying_the_root_object_stops_the_pass_and_it_is_never_made_again()
    {
        WorldMgr.Init();
        var bus = WorldModelLocator.GetModelInstance<EventMgr>()!;
        int calls = 0;
        bus.AddReceiver(null, EventMsgType.GameStart, (_, _) => calls++);
        // The capture still receives the warning although Init has narrowed the platform log to
        // exceptions.
        using var log = EngineLog.Capture();
        EngineObject.DestroyImmediate(WorldMgr.Instance!.SceneObject);
        bus.AddSender(null, EventMsgType.GameStart);
        Context.RunFrame();
        Assert.Equal(0, calls);
        // Reading Instance after the destruction returns null and logs the warning checked next,
        // instead of creating a new root.
        Assert.Null(WorldMgr.Instance);
        Assert.Equal(["[Singleton] Instance 'WorldMgr' already destroyed on application quit. Won't create again - returning null."],
            log.Texts(EngineLogType.Warning));
        Assert.DoesNotContain(EngineObjectNames(), n => n == "(singleton) WorldMgr");
    }

    /// <summary>
    /// Looks at root objects only, in the persistent scene and in every loaded scene, so a second
    /// root would be found wherever it was made.
    /// </summary>
    private IEnumerable<string> EngineObjectNames()
    {
        foreach (var o in Context.Scenes.Persistent.RootObjects) yield return o.Name;
        for (int i = 0; i < Context.Scenes.SceneCount; i++)
            foreach (var o in Context.Scenes.GetSceneAt(i).RootObjects) yield return o.Name;
    }
}
