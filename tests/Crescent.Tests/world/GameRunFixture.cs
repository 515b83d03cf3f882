using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Kit.Utilites;

/// <summary>
/// The whole game booted on the headless backend with an empty data folder, stepped frame by frame
/// the way the desktop runs it.
/// </summary>
public class GameRunFixture : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crescent-game-").FullName;
    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;

    public PlatformServices Services { get; }
    public Crescent.Engine.EngineContext Context { get; }
    public string DataFolder => _folder;

    public GameRunFixture() : this(rasterize: false) { }

    /// <summary>With <paramref name="rasterize"/> the frames are drawn into a surface the test can read (slow).</summary>
    protected GameRunFixture(bool rasterize)
    {
        GameApp.Reset();
        Services = PlatformServices.CreateForTests(_folder);
        PlatformServices.Current = Services;
        var backend = new HeadlessBackend(rasterize: rasterize);
        backend.Open("Crescent", out _);
        Context = Crescent.Engine.EngineContext.CreateHeadless(backend);
        GameApp.Register(Context);
        WaitErrorPanel.Reset();
        LaterWindows.ResetReports();
    }

    public HeadlessBackend Backend => (HeadlessBackend)Context.Backend;
    public DataMgr Data => WorldModelLocator.GetModelInstance<DataMgr>()!;
    public WindowMgr Windows => WorldModelLocator.GetModelInstance<WindowMgr>()!;
    public LocationMgr Locations => WorldModelLocator.GetModelInstance<LocationMgr>()!;
    public MatchMgr Match => WorldModelLocator.GetModelInstance<MatchMgr>()!;
    public EventMgr Events => WorldModelLocator.GetModelInstance<EventMgr>()!;

    /// <summary>
    /// Tests that meet the scripted dialogues set this before booting; the others play a profile that has seen
    /// every dialogue, so no balloon stands between them and the map or a level.
    /// </summary>
    protected bool ShowDialogues { get; set; }

    /// <summary>What the game boots with: the defaults of a test run unless a test asks for others before booting.</summary>
    protected GameSettings Settings { get; set; } = new() { Mode = RunMode.Test };

    public void Boot()
    {
        GameApp.Start(Context, Settings);
        if (ShowDialogues) return;
        Assert.True(RunUntilLoaded(() => Loaded && WorldModelLocator.GetInstance<EventMgr>() != null), "the player's file was never read");
        Events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) => MarkDialoguesSeen());
    }

    /// <summary>Every dialogue of the table counts as shown.</summary>
    public void MarkDialoguesSeen()
    {
        int count = System.Math.Max(Data.GetMainDialog().mdarr?.Length ?? 0, 32);
        for (int i = 0; i < count; i++) Data.SetDialogComplete(i);
    }

    /// <summary>
    /// Runs frames until the condition holds; false when it did not within the limit. Loads run on worker
    /// threads, so each frame also gives them a moment, and a limit reached while a worker job is still running
    /// (a busy machine's doing) is stretched until the workers are idle or <see cref="DataHarness.JobTimeout"/> passes.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; ; i++)
        {
            if (condition()) return true;
            if (i >= maxFrames && (Kit.Utilites.ThreadJob.JobQueue.WaitForWorkers(TimeSpan.Zero) || clock.Elapsed > DataHarness.JobTimeout))
                return false;
            Context.RunFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs frames until the condition holds or <see cref="DataHarness.JobTimeout"/> passes: for waits on the
    /// loads that run on worker threads, which a loaded machine may keep for a while.
    /// </summary>
    public bool RunUntilLoaded(Func<bool> condition) => RunUntilLoaded(condition, DataHarness.JobTimeout);

    public bool RunUntilLoaded(Func<bool> condition, TimeSpan limit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) return condition();
            Context.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    public void Frames(int n) => Context.RunFrames(n);

    public bool Loaded => WorldModelLocator.GetInstance<DataMgr>() != null;

    /// <summary>
    /// Boots and, once the player's file is read, gives the profile that many wins; past the first levels it
    /// has taken the salon's invitation unless <paramref name="salonInvited"/> is false.
    /// </summary>
    public void BootWithWins(int wins, bool salonInvited = true)
    {
        Boot();
        bool local = false;
        Assert.True(RunUntilLoaded(() => Loaded && WorldModelLocator.GetInstance<EventMgr>() != null), "the player's file was never read");
        Events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) =>
        {
            local = true;
            Data.SetPlayerWin(wins);
            // the invitation covers the map until the salon is entered
            if (salonInvited && wins >= 3) Data.SetPlayerSalonSeanceShowOpen();
        });
        Assert.True(RunUntil(() => local), "the player's data never loaded");
    }

    /// <summary>Boots an empty profile and returns the loading window once it exists.</summary>
    public Loading BootToLoading()
    {
        Boot();
        Assert.True(RunUntil(() => WorldModelLocator.GetInstance<WindowMgr>() != null && Windows.IsWndExists<Loading>()));
        return Windows.GetWindowObj<Loading>()!;
    }

    /// <summary>
    /// Boots a profile past the first levels (the salon's invitation taken) and waits until the idle map
    /// with its panel shows.
    /// </summary>
    public void BootToMap()
    {
        BootWithWins(3);
        // the first boot of a test process compiles the whole game as it goes: on a machine busy with the
        // other test processes that alone can take longer than a load's time-out
        Assert.True(RunUntilLoaded(OnMap, 3 * DataHarness.JobTimeout), "the map with its panel never showed");
        Frames(30);
    }

    /// <summary>Sets the player's count of an item.</summary>
    public void SetItem(PlayerItemType type, int count)
    {
        int have = Data.GetPlayerItemCount(type);
        if (count > have) Data.AddPlayerItem(type, count - have, false, false, false);
        else if (count < have) Data.RemovePlayerItem(type, have - count, false, false);
    }

    public bool OnMap() => Windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show } && !Windows.IsWndExists<Loading>();

    /// <summary>Presses and releases the escape key over two frames.</summary>
    public void PressEscape()
    {
        Backend.SetKey(KeyCode.Escape, true);
        Context.RunFrame();
        Backend.SetKey(KeyCode.Escape, false);
        Context.RunFrame();
    }

    public Rgba Pixel(int x, int y)
    {
        var pixels = Backend.ReadSurface()!;
        int i = (y * Backend.SurfaceWidth + x) * 4;
        return new Rgba(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public virtual void Dispose()
    {
        WaitErrorPanel.Reset();
        GameApp.Reset();
        // window classes are found by name across runs: the window tests bring their own "Loading"
        foreach (var type in new[] { typeof(Loading), typeof(MainPanel), typeof(ConfirmQuit) })
            WindowClassRegistry.Unregister(type);
        Context.Dispose();
        PlatformServices.Current = null!;
        Services.Dispose();
        RootFixture.RestoreProcessSettings(_culture);
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
