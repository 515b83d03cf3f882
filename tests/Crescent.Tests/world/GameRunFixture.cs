using Crescent.Engine.Backend;
using Crescent.Engine.Scene;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Kit.Utilites;
using Kit.Utilites.ThreadJob;
using Crescent.Testing;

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
    /// Runs one frame in lockstep with the worker threads: a job still running when the frame's pump looks at it
    /// is waited for, so loads end on the same frame however busy the machine is, and a wait counted in frames
    /// waits on the game's own progress.
    /// </summary>
    public void Step()
    {
        bool outer = Lockstep.Enabled;
        Lockstep.Enabled = true;
        try { Context.RunFrame(); }
        finally { Lockstep.Enabled = outer; }
    }

    /// <summary>Frames a wait on a load may take: a quiet boot reaches the map in a few hundred.</summary>
    public const int LoadFrames = 6000;

    /// <summary>Runs frames (in lockstep, see <see cref="Step"/>) until the condition holds; false when it did not within that many frames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        var hang = HangGuard.Start();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            hang.Check(i);
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames until the condition holds, for waits on the loads that run on worker threads.</summary>
    public bool RunUntilLoaded(Func<bool> condition) => RunUntil(condition, LoadFrames);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Step();
    }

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

    /// <summary>
    /// Boots a new profile into its first level and waits for the deal to land: the model and a face-up field
    /// card that can be played now, if there is one.
    /// </summary>
    public (GameFieldInfo Model, Cell? Playable) BootToDealtLevel()
    {
        Boot();
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame()), "no level record was made");
        var starts = WorldMgr.GetWorld()!.Filter<ShowGameComponent>();
        Assert.True(RunUntil(() => Match.GetFieldInfo() != null && starts.Count > 0 && starts.Get<ShowGameComponent>(0).state == ShowGameState.showgamepanel, 3000));
        Assert.True(RunUntil(() => starts.Count == 0, 240));
        var model = Match.GetFieldInfo()!;
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var c = model.cardarr[i]!;
            if (c.is_up && model.IsFieldCard(c) && model.IsPutCard(c)) return (model, c);
        }
        return (model, null);
    }

    /// <summary>The field's transform and the 2D camera that shows it.</summary>
    public static (Transform Field, Camera Camera) FieldView() =>
        (SceneObject.Find(SceneCameras.Camera2dName + "/" + SceneCameras.FieldMainName)!.Transform,
         SceneObject.Find(SceneCameras.Camera2dName)!.GetComponent<Camera>()!);

    /// <summary>Where a point of the field shows on the screen, in pixels from the top-left.</summary>
    public static System.Numerics.Vector2 FieldScreenPoint(float x, float y)
    {
        var (field, cam) = FieldView();
        var p = cam.WorldToScreenPoint(field.TransformPoint(new System.Numerics.Vector3(x, y, 0)));
        return new System.Numerics.Vector2(p.X, cam.PixelHeight - p.Y);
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
        Assert.True(RunUntilLoaded(OnMap), "the map with its panel never showed");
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
