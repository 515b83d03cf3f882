/*
 * Registers the tutorial art, the balloon and tip windows and the notice windows with their
 * template builders. LevelFlowWindows.Register calls it with its own context, so it needs no
 * separate call after that one.
 */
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
        // Filed under CustomTips.AssetName, unlike the other templates here, which go by their
        // class name.
        Template(context, CustomTips.AssetName, CustomTipsTemplate.Build);
        BaloonTemplate.RegisterElements(context);
        WindowClassRegistry.Register<Gift>();
        WindowClassRegistry.Register<RewardedVideoError>();
        WindowClassRegistry.Register<Reward>();
        WindowClassRegistry.Register<DailyBonus>();
        Template(context, nameof(Gift), NoticeTemplates.BuildGift);
        Template(context, nameof(RewardedVideoError), NoticeTemplates.BuildRewardedVideoError);
        Template(context, nameof(Reward), NoticeTemplates.BuildReward);
        Template(context, nameof(DailyBonus), DailyBonusTemplate.Build);
    }

    /// <summary>
    /// Turns the name into the window's resource path and adds the builder only if that path is
    /// still free, so an earlier template wins.
    /// </summary>
    private static void Template(EngineContext context, string name, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        string path = WindowMgr.GetWndResPath(name);
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
