using Crescent.Engine.Ui;
using Crescent.Engine;
using Crescent.Engine.Scene;

/// <summary>Registers the two start-up scenes on an engine and opens the first one.</summary>
public static class GameBoot
{
    public const string SplashSceneName = "Splash";
    public const string MainSceneName = "MainScene";

    /// <summary>The normal start: "Splash", which loads "MainScene" additively.</summary>
    public static void Start(EngineContext context) => Start(context, withSplash: true);

    /// <summary>Starts from "Splash", or from "MainScene" alone.</summary>
    public static void Start(EngineContext context, bool withSplash)
    {
        context.MakeCurrent();
        RegisterScenes(context);
        context.Scenes.LoadScene(withSplash ? SplashSceneName : MainSceneName);
    }

    public static void RegisterScenes(EngineContext context)
    {
        context.Scenes.Register(SplashSceneName, BuildSplash);
        context.Scenes.Register(MainSceneName, BuildMain);
    }

    /// <summary>
    /// "Splash": its "Loading" panel shows the loading window's first picture from the very first frame, over
    /// everything, while the world and the main scene are built; it fades out over the real window.
    /// </summary>
    private static void BuildSplash(SceneInstance scene)
    {
        var root = new SceneObject("Splash");
        var loading = UiBuild.Object("Loading", root.Transform);
        loading.AddComponent<CanvasGroup>();
        var scaler = loading.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new System.Numerics.Vector2(WindowMgr.ReferenceWidth, WindowMgr.ReferenceHeight);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        loading.AddComponent<Canvas>();
        var look = LoadingTemplate.Build();
        look.Transform.SetParent(loading.Transform, worldPositionStays: false);
        look.Rect().StretchToParent();
        root.AddComponent<Splash>();
        _ = new SceneObject("SplashCamera2d");
    }

    /// <summary>
    /// "MainScene": the root canvas "Canvas" of the interface, holding the back and front planes, the
    /// loading picture and the logo, with <see cref="Main"/> on it; and the scene's cameras.
    /// </summary>
    private static void BuildMain(SceneInstance scene)
    {
        var canvas = UiRoot.Build();
        var root = canvas.SceneObject;
        UiRoot.Ensure(root);
        var picture = UiBuild.Image("Image", root.Transform, UiPalette.Night);
        picture.RectTransform.StretchToParent();
        picture.RaycastTarget = false;
        picture.SceneObject.SetActive(false);
        var logo = UiBuild.Text("TopLogo", root.Transform, GameInfo.Title, 40, UiPalette.Gold);
        logo.Bold = true;
        logo.RaycastTarget = false;
        logo.RectTransform.Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0, -90), new System.Numerics.Vector2(600, 80));
        logo.SceneObject.SetActive(false);
        root.AddComponent<Main>();
        SceneCameras.EnsureAll();
    }
}
