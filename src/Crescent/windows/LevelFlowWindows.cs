/*
 * Makes the level-flow windows known to the engine, in two halves: the window class goes to
 * WindowClassRegistry, and the method that builds its object tree goes to the context's resources
 * under the window's path. Register ends by handing the same context to TutorialWindows, so one
 * call covers both sets.
 */
using Crescent.Engine;

/// <summary>The windows on a level's road: briefing, level end, free coins, lock screen and jackpot.</summary>
public static class LevelFlowWindows
{
    public static void Register(EngineContext context)
    {
        WindowClassRegistry.Register<LevelComplete>();
        WindowClassRegistry.Register<LevelLose>();
        WindowClassRegistry.Register<LevelQuit>();
        WindowClassRegistry.Register<Briefing>();
        Template(context, nameof(Briefing), BriefingTemplate.Build);
        WindowClassRegistry.Register<FreeCoins>();
        WindowClassRegistry.Register<LockScreen>();
        WindowClassRegistry.Register<Jackpot>();
        Template(context, nameof(FreeCoins), SmallWindowTemplates.BuildFreeCoins);
        Template(context, nameof(LockScreen), SmallWindowTemplates.BuildLockScreen);
        Template(context, nameof(Jackpot), SmallWindowTemplates.BuildJackpot);
        Template(context, nameof(LevelComplete), LevelCompleteTemplate.Build);
        Template(context, nameof(LevelLose), LevelEndTemplates.BuildLose);
        Template(context, nameof(LevelQuit), LevelEndTemplates.BuildQuit);
        TutorialWindows.Register(context);
    }

    /// <summary>
    /// Keeps the first template registered for a path: if one is there already, the builder is
    /// ignored, so Register can run again without replacing templates.
    /// </summary>
    private static void Template(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
