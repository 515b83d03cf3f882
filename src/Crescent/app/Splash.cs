using Crescent.Engine.Ui;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>Start-up of the first scene: builds the world, loads "MainScene" and fades itself out.</summary>
public class Splash : Behaviour
{
    private EventMgr? eventMgr;
    private float time_start;
    private SceneObject? splash_cam;

    protected override void Start()
    {
        Crescent.Engine.Diagnostics.StartTrace.Mark("splash start");
        WorldMgr.Init();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        eventMgr?.AddReceiver(SceneObject, EventMsgType.LoadingSceneComplete, OnLoadingSceneComplete);
        // what the game makes from then on belongs to the main scene: the splash's unload takes the splash's own
        // objects only, not a window or a location backdrop made meanwhile and not yet put in its place
        SceneManager.LoadSceneAsync(GameBoot.MainSceneName, LoadSceneMode.Additive).Completed += MakeMainActive;
        splash_cam = SceneObject.Find("SplashCamera2d");
        time_start = (float)EngineContext.Current.Clock.RealtimeSinceStartup;
    }

    private static void MakeMainActive(AsyncOperation op)
    {
        if (op is SceneOperation { Scene: { } main }) SceneManager.SetActiveScene(main);
    }

    /// <summary>Seconds the fade waits: as long as the splash has shown, but no more than 0.3 once a second has passed.</summary>
    internal static float FadeDelay(float elapsed) => elapsed < 1f ? elapsed : 0.3f;

    private void OnLoadingSceneComplete(object? from, object? data)
    {
        float elapsed = (float)EngineContext.Current.Clock.RealtimeSinceStartup - time_start;
        var cg = SceneObject.FindChild("Loading")?.GetComponent<CanvasGroup>();
        WorldModelLocator.GetModelInstance<TweenMgr>()?
            .CGAlpha(cg, 1f, 0f, 0.3f, true)
            .OnComplete(SceneObject, () => SceneManager.UnloadSceneAsync(GameBoot.SplashSceneName))
            .SetDelay(FadeDelay(elapsed));
        if (splash_cam != null)
        {
            CDebug.Log("set camera floag on hide");
            // stop the splash camera drawing over the main scene
            splash_cam.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        eventMgr?.AddSender(null, EventMsgType.SplashSceneDestroy);
        eventMgr?.RemoveReceiver(SceneObject);
    }
}
