/*
 * Static shortcuts that forward to the ResourceStore of the current EngineContext, which does the
 * loading and caching; no state is kept here.
 */
namespace Crescent.Engine.Scene;

/// <summary>The current context's resource store.</summary>
public static class Resources
{
    /// <summary>
    /// Looked up on each call, so a change of current context takes effect at once.
    /// </summary>
    private static ResourceStore Store => EngineContext.Current.Resources;

    public static EngineObject? Load(string path) => Store.Load(path);
    public static T? Load<T>(string path) where T : EngineObject => Store.Load<T>(path);
    public static ResourceRequest LoadAsync(string path) => Store.LoadAsync(path);
    public static void RegisterTemplate(string path, Func<SceneObject> builder) => Store.RegisterTemplate(path, builder);
    public static bool Unload(string path) => Store.Unload(path);
    public static bool UnloadAsset(EngineObject asset) => Store.UnloadAsset(asset);
}
