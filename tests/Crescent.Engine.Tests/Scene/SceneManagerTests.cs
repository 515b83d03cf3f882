/*
 * Covers loading, unloading and searching scenes, and the objects that outlive them. Scenes are
 * registered as builder callbacks under a name; LoadScene runs one at once, whereas the async
 * calls take effect in a later frame, so those tests advance the TestEngine before looking at
 * results. Objects passed to DontDestroyOnLoad survive scene changes but not the shutdown of the
 * context.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public class SceneManagerTests
{
    /// <summary>
    /// Looks up an object by name during Awake, so Found shows whether that object existed by then.
    /// </summary>
    private sealed class FindsSibling : Behaviour
    {
        public SceneObject? Found;
        protected override void Awake() => Found = SceneManager.Find("SplashCamera2d");
    }

    /// <summary>
    /// Registers the two scenes without building them; their probes write to the log once a scene
    /// is loaded.
    /// </summary>
    private static void RegisterScenes(List<string> log)
    {
        SceneManager.Register("Splash", _ =>
        {
            var loading = new SceneObject("Loading");
            Probe.On(loading, log);
            loading.AddComponent<FindsSibling>();
            // Created after the object that searches for it. If Awake ran as soon as a component
            // was added, the search would come too early and Found would be null.
            new SceneObject("SplashCamera2d");
        });
        SceneManager.Register("MainScene", _ =>
        {
            var main = new SceneObject("Main");
            Probe.On(main, log);
            new SceneObject("Image").Transform.SetParent(main.Transform);
        });
    }

    [Fact]
    public void SceneObjectsWakeOnlyAfterTheWholeSceneIsBuilt()
    {
        using var engine = new TestEngine();
        RegisterScenes(new List<string>());

        var scene = SceneManager.LoadScene("Splash")!;

        var finder = scene.FindRoot("Loading")!.GetComponent<FindsSibling>()!;
        Assert.Same(scene.FindRoot("SplashCamera2d"), finder.Found);
        Assert.Same(scene, SceneManager.GetActiveScene());
    }

    [Fact]
    public void AdditiveAsyncLoadAndUnloadCompleteInLaterFramesAndKeepSurvivors()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        RegisterScenes(log);
        var splash = SceneManager.LoadScene("Splash")!;
        var root = new SceneObject("(singleton) WorldMgr");
        EngineObject.DontDestroyOnLoad(root);

        var load = SceneManager.LoadSceneAsync("MainScene", LoadSceneMode.Additive);
        Assert.False(load.IsDone);
        // The builder has not run yet; requesting the load does not create objects.
        Assert.Null(SceneManager.Find("Main"));
        engine.Frames(1);

        Assert.True(load.IsDone);
        // Splash and MainScene make two; the object kept by DontDestroyOnLoad does not add a scene
        // to the count.
        Assert.Equal(2, SceneManager.SceneCount);
        // An additive load leaves the active scene as it was.
        Assert.Same(splash, SceneManager.GetActiveScene());
        Assert.NotNull(SceneManager.Find("Main/Image"));

        var unload = SceneManager.UnloadSceneAsync("Splash");
        // Unloading waits for a frame too, so the scene's objects can still be found here.
        Assert.NotNull(SceneManager.Find("Loading"));
        engine.Frames(1);

        Assert.True(unload.IsDone);
        Assert.False(splash.IsLoaded);
        Assert.Null(SceneManager.Find("Loading"));
        Assert.Contains("Loading.OnDestroy", log);
        // With the active scene gone, the remaining loaded scene takes its place.
        Assert.Equal("MainScene", SceneManager.GetActiveScene().Name);
        Assert.Same(root, SceneManager.Find("(singleton) WorldMgr"));

        // Without a mode argument the load replaces what is there: Main disappears, and only the
        // kept object lives on.
        SceneManager.LoadScene("Splash");
        Assert.Null(SceneManager.Find("Main"));
        Assert.True(root.Alive);
        Assert.Same(root, SceneManager.Find("(singleton) WorldMgr"));
    }

    [Fact]
    public void UnknownSceneLoadsNothingAndSaysSo()
    {
        using var engine = new TestEngine();

        Assert.Null(SceneManager.LoadScene("Nowhere"));
        var op = SceneManager.LoadSceneAsync("Nowhere", LoadSceneMode.Additive);
        engine.Frames(1);

        // A failed load still completes, so code waiting on it is not stuck; the null Scene and
        // the warning tell that it failed.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Assert.Contains(engine.Warnings, w => w.Contains("'Nowhere'"));
    }

    [Fact]
    public void FindObjectOfTypeSearchesLoadedScenesAndSurvivors()
    {
        using var engine = new TestEngine();
        var keeper = new SceneObject("Keeper");
        var probe = keeper.AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(keeper);

        Assert.Same(probe, EngineObject.FindObjectOfType<Probe>());
        keeper.SetActive(false);
        // Inactive objects are left out unless asked for, even when they are kept across scenes.
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.Same(probe, EngineObject.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void ShutdownTellsBehavioursAndDestroysSurvivorsToo()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = new SceneObject("(singleton) WorldMgr");
        Probe.On(root, log);
        EngineObject.DontDestroyOnLoad(root);
        var plain = new SceneObject("Plain");

        engine.Context.Shutdown();

        Assert.True(root.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        // Shutdown calls OnDisable and then OnDestroy directly, with no frame run after it.
        Assert.Equal(["(singleton) WorldMgr.OnDisable", "(singleton) WorldMgr.OnDestroy"], log[^2..]);
    }

    [Fact]
    public void HeadlessContextRunsScenesWithoutAWindow()
    {
        using var ctx = EngineContext.CreateHeadless();
        SceneManager.Register("Splash", _ => new SceneObject("Loading").AddComponent<Probe>());
        SceneManager.LoadScene("Splash");

        ctx.RunFrames(3);

        Assert.Same(ctx, EngineContext.Current);
        Assert.Equal(3, ctx.Clock.FrameCount);
        // The leading dot matters: "Loading.LateUpdate" ends with "Update" but not with ".Update",
        // so just the three Update calls count.
        Assert.Equal(3, EngineObject.FindObjectOfType<Probe>()!.Log.Count(l => l.EndsWith(".Update")));
    }
}
