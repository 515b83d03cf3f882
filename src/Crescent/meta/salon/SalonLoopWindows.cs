/*
 * Makes the windows of the salon loop available to the window system. Each window takes two
 * entries that belong together: its class in WindowClassRegistry, and a builder stored under the
 * resource path that WindowMgr derives from the class name. A window added here needs both, with
 * nameof of the same class, or the path will not match it.
 */
using Crescent.Engine;

/// <summary>The salon loop's windows: the lobby console, the quiz, the progress path and its pop-ups.</summary>
public static class SalonLoopWindows
{
    public static void Register(EngineContext context)
    {
        WindowClassRegistry.Register<SalonLobby>();
        WindowClassRegistry.Register<SalonBlitz>();
        WindowClassRegistry.Register<SalonBlitz_Old>();
        WindowClassRegistry.Register<SalonProgress>();
        WindowClassRegistry.Register<SalonNotEnough>();
        WindowClassRegistry.Register<SalonOpen>();
        WindowClassRegistry.Register<SalonNewDecor>();
        WindowClassRegistry.Register<SalonNewLevel>();
        WindowClassRegistry.Register<SalonNewPers>();
        Template(context, nameof(SalonLobby), SalonLobbyTemplate.Build);
        Template(context, nameof(SalonBlitz), SalonBlitzTemplate.Build);
        // The older quiz has a class and a path of its own but shares the template class with the
        // newer one, through a separate builder.
        Template(context, nameof(SalonBlitz_Old), SalonBlitzTemplate.BuildOld);
        Template(context, nameof(SalonProgress), SalonProgressTemplates.BuildProgress);
        Template(context, nameof(SalonNotEnough), SalonProgressTemplates.BuildNotEnough);
        Template(context, nameof(SalonOpen), SalonProgressTemplates.BuildOpen);
        Template(context, nameof(SalonNewDecor), SalonProgressTemplates.BuildNewDecor);
        Template(context, nameof(SalonNewLevel), SalonProgressTemplates.BuildNewLevel);
        Template(context, nameof(SalonNewPers), SalonProgressTemplates.BuildNewPers);
    }

    private static void Template(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        // A template already present at the path is kept, which also makes repeated calls harmless
        // for this part. The builder is only stored here, not run.
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
