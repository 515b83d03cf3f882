using System;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The windows that nothing in the game opens, one row each: the class, how it is opened, its template and
/// the data its set-up needs. The developer tool asks for one by name and the map opens it once idle.
/// </summary>
public static class DeveloperWindows
{
    public sealed class Entry
    {
        public required string Name { get; init; }
        public required WndType Kind { get; init; }
        public required Func<SceneObject> Template { get; init; }
        public required Action RegisterClass { get; init; }
        public required Func<WindowMgr, BaseWindow?> Open { get; init; }
    }

    private static Entry Row<T>(WndType kind, Func<SceneObject> template, Action<T>? prepare = null) where T : BaseWindow, new() => new()
    {
        Name = typeof(T).Name,
        Kind = kind,
        Template = template,
        RegisterClass = WindowClassRegistry.Register<T>,
        Open = mgr =>
        {
            var w = mgr.CreateWindow<T>(kind);
            if (w != null) prepare?.Invoke(w);
            return w;
        },
    };

    public const SalonCards SpreadCard = SalonCards.CARD_FOOL;
    public const string SpreadKey = "seance_beatrix_1_11";

    public static readonly Entry[] All =
    [
        Row<NoInternet>(WndType.window, ConnectionTemplates.BuildNoInternet, w => w.SetOpenAction(NoInternet.OpenAction.playerteam)),
        Row<RateUs>(WndType.window, ConnectionTemplates.BuildRateUs),
        Row<RateUsOld>(WndType.window, ConnectionTemplates.BuildRateUsOld),
        Row<DailyBonus_Old>(WndType.window, DailyBonusOldTemplates.BuildOld),
        Row<DailyBonus_Old2>(WndType.window, DailyBonusOldTemplates.BuildOld2),
        Row<LevelCompleteStars>(WndType.dialog, LevelCompleteStarsTemplate.Build, w =>
            w.SetResults(3, WorldModelLocator.GetModelInstance<DataMgr>()?.GetPlayerLevelInfo().level_num ?? 1)),
        Row<SalonSeanceCard>(WndType.window, SalonSeanceCardTemplate.Build, w => w.SetCardPos(null, new System.Numerics.Vector2(0, -60), SpreadCard, SpreadKey)),
        Row<SlotDisactive>(WndType.window, SlotDisactiveTemplate.Build),
    ];

    public static Entry? Find(string? name) => Array.Find(All, e => e.Name == name);

    /// <summary>The window asked for by the developer tool; opened once the map is idle. Set by the boot from its settings.</summary>
    public static string? Requested => Run.Requested;

    /// <summary>This run's developer request.</summary>
    public sealed class RunOptions { public string? Requested; }

    public static RunOptions Run => RunState<RunOptions>.Current;

    public static void Register(EngineContext context)
    {
        foreach (var e in All)
        {
            e.RegisterClass();
            string path = WindowMgr.GetWndResPath(e.Name);
            if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, e.Template);
        }
        if (!context.Resources.HasTemplate(DailyBonus_Old.ParticlePath)) context.Resources.RegisterTemplate(DailyBonus_Old.ParticlePath, DailyBonusOldTemplates.BuildParticle);
    }

    /// <summary>Opens the asked window; true when one was asked for (it is asked for once).</summary>
    public static bool TryOpen(WindowMgr? wndMgr)
    {
        if (Requested == null || wndMgr == null) return false;
        string name = Requested;
        Run.Requested = null;
        CDebug.LogFormat("developer entry: window {0}", name);
        // a window the game opens itself comes up plainly, without the data its own opener would give
        if (Find(name) is { } entry) entry.Open(wndMgr);
        else wndMgr.CreateWindow(name, WndType.window);
        return true;
    }
}
