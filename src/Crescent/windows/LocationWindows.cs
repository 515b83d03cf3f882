/*
 * Registers the transition curtains and the download window: the classes with WindowClassRegistry,
 * the template builders with the context's resources.
 */
using Crescent.Engine;

/// <summary>The windows of the location switches: the transition curtains and the content download.</summary>
public static class LocationWindows
{
    public static void Register(EngineContext context)
    {
        WindowClassRegistry.Register<ChangeNight>();
        WindowClassRegistry.Register<ChangeNightToSalon>();
        WindowClassRegistry.Register<ChangeNightToSlot>();
        WindowClassRegistry.Register<ChangeNightToTaro>();
        WindowClassRegistry.Register<ChangeNightToTLE>();
        WindowClassRegistry.Register<DownloadContent>();
        // The only curtain template registered here, filed under ChangeNight.AssetName and not
        // under a class name.
        Template(context, ChangeNight.AssetName, TransitionTemplates.BuildChangeNight);
        Template(context, nameof(DownloadContent), TransitionTemplates.BuildDownloadContent);
    }

    /// <summary>
    /// A path that already has a template keeps it, which makes repeated registration harmless to
    /// it.
    /// </summary>
    private static void Template(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
