/*
 * Builds the start-up scenes in code. Start makes the engine current, registers a builder for each
 * scene name, then loads one scene by name. The builders create a root object with its children
 * and attach the Splash or Main component that takes over from there.
 */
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
        // Must come first: per-run state such as the object pool is looked up through the engine
        // current on this thread.
        context.MakeCurrent();
        RegisterScenes(context);
        context.Scenes.LoadScene(withSplash ? SplashSceneName : MainSceneName);
    }

    public static void RegisterScenes(EngineContext context)
    {
        context.Scenes.Register(SplashSceneName, BuildSplash);
        context.Scenes.Register(MainSceneName, BuildMain);
    }

    private static void BuildSplash(SceneInstance scene)
    {
        var root = new SceneObject("Splash");
        Child(root, "Loading").AddComponent<CanvasGroup>();
        // Added after the "Loading" child, so the component finds it already in place.
        root.AddComponent<Splash>();
        _ = new SceneObject("SplashCamera2d");
    }

    private static void BuildMain(SceneInstance scene)
    {
        var root = new SceneObject("Main");
        Child(root, "BackPlane");
        Child(root, "FrontPlane");
        Child(root, "Image").SetActive(false);
        Child(root, "TopLogo").SetActive(false);
        root.AddComponent<Main>();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // With false, the child keeps its local placement relative to the parent instead of its
        // world position.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
