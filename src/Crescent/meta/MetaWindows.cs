/*
 * Registers the Wipe window class and its template, then passes the same context to the slot and
 * event registrars; the helper here skips a path that already has a template, so the earlier one
 * stays.
 */
using Crescent.Engine;

/// <summary>The small meta-game windows and the tarot collection, with their templates.</summary>
public static class MetaWindows
{
    public static void Register(EngineContext context)
    {
        WindowClassRegistry.Register<Wipe>();
        Template(context, nameof(Wipe), WipeTemplate.Build);
        SlotConsoleTemplates.Register(context);
        EventTemplates.Register(context);
    }

    private static void Template(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
