/*
 * Forwards static calls to the scene graph of the current engine context and keeps no state of its
 * own. The context is looked up on each call, so once another one is current, the same calls reach
 * its scenes and its registered builders.
 */
namespace Crescent.Engine.Scene;

/// <summary>The current context's scenes.</summary>
public static class SceneManager
{
    private static SceneGraph Graph => EngineContext.Current.Scenes;

    public static void Register(string name, Action<SceneInstance> builder) => Graph.Register(name, builder);
    public static SceneInstance? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Graph.LoadScene(name, mode);
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Graph.LoadSceneAsync(name, mode);
    public static SceneOperation UnloadSceneAsync(string name) => Graph.UnloadSceneAsync(name);
    public static SceneOperation UnloadSceneAsync(SceneInstance scene) => Graph.UnloadSceneAsync(scene);
    /// <summary>
    /// Can change state: with no active scene, the graph adds an empty one, raising SceneCount by
    /// one.
    /// </summary>
    public static SceneInstance GetActiveScene() => Graph.ActiveScene;
    public static bool SetActiveScene(SceneInstance scene) => Graph.SetActiveScene(scene);
    public static SceneInstance? GetSceneByName(string name) => Graph.GetSceneByName(name);
    public static int SceneCount => Graph.SceneCount;
    public static SceneInstance GetSceneAt(int index) => Graph.GetSceneAt(index);
    public static SceneObject? Find(string path) => Graph.Find(path);
}
