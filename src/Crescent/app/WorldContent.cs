using Crescent.Engine;

/// <summary>
/// The game's own windows and scenes: the start-up loading window, the main panel, the quit question,
/// their templates and the map locations' bundles. Registered once per engine before the game boots.
/// </summary>
public static class WorldContent
{
    public static void RegisterAll() => RegisterAll(EngineContext.Current);

    public static void RegisterAll(EngineContext context)
    {
        WindowClassRegistry.Register<Loading>();
        WindowClassRegistry.Register<MainPanel>();
        WindowClassRegistry.Register<ConfirmQuit>();
        Register(context, nameof(Loading), LoadingTemplate.Build);
        Register(context, nameof(MainPanel), MainPanelTemplate.Build);
        Register(context, nameof(ConfirmQuit), ConfirmQuitTemplate.Build);
        LevelFlowWindows.Register(context);
        LocationWindows.Register(context);
        MetaWindows.Register(context);
        MainPanelFlightTemplates.Register(context);
        SalonWindows.Register(context);
        SalonLoopWindows.Register(context);
        DeveloperWindows.Register(context);
        // after the meta windows, so a card template of theirs wins over the plain one here
        FeatureScenes.Register(context);
        WorldSprites.Register(context);
        LocationScenes.Register(context);
    }

    private static void Register(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
