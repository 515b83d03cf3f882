/*
 * Sets up the seance side of the salon: first the sprites, then window classes with the templates
 * stored under their names, and last the host for flights. The class list and the template list
 * must name the same windows, since one supplies the behaviour and the other the object tree.
 */
using Crescent.Engine;

/// <summary>The salon's windows, their templates and sprites, and the host that takes the seance flights.</summary>
public static class SalonWindows
{
    public static void Register(EngineContext context)
    {
        SalonArt.Register(context);
        WindowClassRegistry.Register<SalonSeance>();
        WindowClassRegistry.Register<SalonComplete>();
        WindowClassRegistry.Register<SalonConfirmQuit>();
        WindowClassRegistry.Register<SalonClientInfo>();
        WindowClassRegistry.Register<SalonClose>();
        Template(context, nameof(SalonSeance), SalonSeanceTemplate.Build);
        Template(context, nameof(SalonComplete), SalonWindowTemplates.BuildComplete);
        Template(context, nameof(SalonConfirmQuit), SalonWindowTemplates.BuildConfirmQuit);
        Template(context, nameof(SalonClientInfo), SalonWindowTemplates.BuildClientInfo);
        Template(context, nameof(SalonClose), SalonWindowTemplates.BuildClose);
        // Only an empty slot is filled, so a host that was set earlier for this context stays.
        RunState<WndProcessing.FlightHosts>.Of(context).Seance ??= SeanceFlightHost.Instance;
    }

    private static void Template(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        // The first template registered for a path wins; a later call leaves it alone.
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
