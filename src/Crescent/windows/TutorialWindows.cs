using Crescent.Engine;

/// <summary>The dialogue balloons, the tutorial tip overlay and the map's notices, with their templates and art.</summary>
public static class TutorialWindows
{
    public static void Register(EngineContext context)
    {
        TutorialArt.Register(context);
        WindowClassRegistry.Register<Baloon>();
        WindowClassRegistry.Register<CustomTips>();
        Template(context, nameof(Baloon), BaloonTemplate.Build);
        Template(context, CustomTips.AssetName, CustomTipsTemplate.Build);
        BaloonTemplate.RegisterElements(context);
    }

    private static void Template(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
