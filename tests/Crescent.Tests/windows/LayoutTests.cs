using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The game's screens as they lie on the window, in English and in Russian, at the two window sizes: every
/// interactive element and every shown text lies on the screen, and no two interactive elements overlap unless
/// one holds the other or one is a click catcher over the whole screen (a tip's close panel, a tap-to-close
/// back). Every window of the registry is opened over the idle map, and a level with several reward kinds
/// and modifiers is played up to its first tap. The texts' fit in their boxes is <see cref="TextFitTests"/>'.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed partial class LayoutTests : GameRunFixture
{
    // a pixel of rounding either way is not a fault
    private const float Slack = 1f;

    public static IEnumerable<object[]> Screens() =>
        from lang in new[] { (SystemLanguage.English, "EN"), (SystemLanguage.Russian, "RU") }
        from size in new[] { (1280, 800), (1920, 1200) }
        select new object[] { lang.Item1, lang.Item2, size.Item1, size.Item2 };

    private void Start(SystemLanguage system, string lang, int width, int height)
    {
        Backend.Resize(width, height);
        Services.Environment.SystemLanguage = system;
        BootToMap();
        Assert.Equal(lang, LocalizationUtility.GetSelectedLang());
    }

    public readonly record struct Element(string Path, SceneObject Object, RectF Box);

    private static RectF ScreenBox(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var canvas = rt.SceneObject.GetComponentInParent<Canvas>();
        var space = canvas?.Space ?? default;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = space.WorldToSurface(c);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static string PathOf(SceneObject o, SceneObject root)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null && t.SceneObject != root; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static bool Holds(SceneObject outer, SceneObject inner)
    {
        for (var t = inner.Transform; t != null; t = t.Parent)
            if (t.SceneObject == outer) return true;
        return false;
    }

    /// <summary>The elements a tap reaches: an active button or trigger, boxed by the graphics of its tree that take rays.</summary>
    private static List<Element> Interactive(SceneObject root)
    {
        var found = new List<Element>();
        foreach (var rt in root.GetComponentsInChildren<RectTransform>(false))
        {
            var o = rt.SceneObject;
            if (!o.ActiveInHierarchy) continue;
            bool taps = o.GetComponent<Selectable>() is { } s ? s.IsInteractable() : o.GetComponent<EventTrigger>() is { IsActiveAndEnabled: true };
            var state = GroupState.At(o);
            if (!taps || !state.BlocksRaycasts || state.Alpha <= 0) continue;
            // where a tap reaches it: the graphics of its tree that take rays
            var hits = o.GetComponentsInChildren<Graphic>(false).Where(g => g.RaycastTarget && g.IsActiveAndEnabled).Select(g => ScreenBox(g.RectTransform)).ToList();
            if (hits.Count == 0) continue;
            float x0 = hits.Min(b => b.X), y0 = hits.Min(b => b.Y), x1 = hits.Max(b => b.Right), y1 = hits.Max(b => b.Bottom);
            found.Add(new Element(PathOf(o, root), o, new RectF(x0, y0, x1 - x0, y1 - y0)));
        }
        return found;
    }

    // a scroll view's content moves under its viewport: what lies outside it is scrolled away, not misplaced
    private static bool Scrolled(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<ScrollRect>() != null || t.SceneObject.GetComponent<RectMask>() != null) return true;
        return false;
    }

    /// <summary>
    /// The panel a text sits on: its nearest ancestor drawn with an image, or whose first child is an image
    /// spread over most of it (a strip's back, a window's frame).
    /// </summary>
    private static (SceneObject Panel, RectF Box)? PanelOf(Text text, SceneObject root)
    {
        for (var t = text.Transform.Parent; t != null && t.SceneObject != root; t = t.Parent)
        {
            if (t is not RectTransform rt) continue;
            var box = ScreenBox(rt);
            if (box.Width <= 1 || box.Height <= 1) continue;
            if (t.SceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true, Color.A: > 0 }) return (t.SceneObject, box);
            if (t.ChildCount > 0 && t.GetChild(0).SceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true, Color.A: > 0 } back
                && ScreenBox(back.RectTransform) is var b && b.Width >= box.Width * 0.8f && b.Height >= box.Height * 0.8f)
                return (t.SceneObject, b);
        }
        return null;
    }

    private static bool Shown(Text t) =>
        t.IsActiveAndEnabled && t.Content.Trim().Length > 0 && t.Color.A > 0 && GroupState.At(t.SceneObject).Alpha > 0;

    // a text keeps this much of its size clear of the frame of the panel it sits on
    private const float FrameClearance = 0.3f;

    private static readonly FontMetrics? Font = FontMetrics.Find();

    // the ink of a line of capitals and digits, of the font size
    private const float CapHeight = 0.75f;

    /// <summary>Where the text's lines are drawn on the screen, measured with the window's font, aligned in its box.</summary>
    private static RectF? Drawn(Text t, RectF box)
    {
        if (Font == null) return null;
        var rect = t.RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return null;
        var runs = RichText.Parse(t.Content);
        if (t.Bold) for (int i = 0; i < runs.Count; i++) runs[i] = runs[i] with { Bold = true };
        var layout = TextLayout.Build(runs, t.FontSize, rect.Width, t.Wrap, Font);
        float w = MathF.Min(layout.Width, rect.Width), h = MathF.Min((layout.Lines.Count - 1) * t.FontSize * 1.2f * t.LineSpacing + t.FontSize * CapHeight, rect.Height);
        float sx = box.Width / rect.Width, sy = box.Height / rect.Height;
        int col = (int)t.Alignment % 3, row = (int)t.Alignment / 3;
        float x = box.X + col switch { 0 => 0, 1 => (box.Width - w * sx) / 2, _ => box.Width - w * sx };
        float y = box.Y + row switch { 0 => 0, 1 => (box.Height - h * sy) / 2, _ => box.Height - h * sy };
        return new RectF(x, y, w * sx, h * sy);
    }

    /// <summary>
    /// Half the panel's sprite border on the screen, across and down (a stretched sprite's border grows with it):
    /// the frame's line and most of its rounded corner.
    /// </summary>
    private static (float X, float Y) Frame(SceneObject panel, RectF box)
    {
        if (panel.GetComponent<Image>() is not { Sprite: { } sprite } image || sprite.Border == Vector4.Zero) return (0, 0);
        var rect = image.RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return (0, 0);
        var b = sprite.Border;
        float bx = MathF.Max(b.X, b.Z), by = MathF.Max(b.Y, b.W);
        if (image.Type == ImageType.Sliced) (bx, by) = (MathF.Min(bx, rect.Width / 2), MathF.Min(by, rect.Height / 2));
        else (bx, by) = (bx * rect.Width / sprite.Rect.Width, by * rect.Height / sprite.Rect.Height);
        return (FrameShare * bx * box.Width / rect.Width, FrameShare * by * box.Height / rect.Height);
    }

    private const float FrameShare = 0.5f;

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    /// <summary>What of the screen's layout is wrong, one line each.</summary>
    public static IEnumerable<string> Faults(SceneObject root, int width, int height, List<Element>? seen = null)
    {
        var screen = new RectF(0, 0, width, height);
        bool Catcher(RectF b) => b.X <= Slack && b.Y <= Slack && b.Right >= width - Slack && b.Bottom >= height - Slack;
        var tappable = Interactive(root).Where(e => !Scrolled(e.Object)).ToList();
        seen?.AddRange(tappable);
        foreach (var e in tappable)
            if (!Catcher(e.Box) && !Inside(e.Box, screen)) yield return $"{e.Path} lies off the screen at {e.Box}";
        for (int i = 0; i < tappable.Count; i++)
        for (int j = i + 1; j < tappable.Count; j++)
        {
            var (a, b) = (tappable[i], tappable[j]);
            if (Catcher(a.Box) || Catcher(b.Box) || Holds(a.Object, b.Object) || Holds(b.Object, a.Object)) continue;
            float w = MathF.Min(a.Box.Right, b.Box.Right) - MathF.Max(a.Box.X, b.Box.X);
            float h = MathF.Min(a.Box.Bottom, b.Box.Bottom) - MathF.Max(a.Box.Y, b.Box.Y);
            if (w > Slack && h > Slack) yield return $"{a.Path} and {b.Path} overlap by {w:0}x{h:0}";
        }
        // a button's labels and badges are on it, not hanging past its edge
        foreach (var e in tappable)
        {
            if (Catcher(e.Box)) continue;
            foreach (var t in e.Object.GetComponentsInChildren<Text>(false))
            {
                if (!Shown(t) || tappable.Any(o => o.Object != e.Object && Holds(e.Object, o.Object) && Holds(o.Object, t.SceneObject))) continue;
                var box = ScreenBox(t.RectTransform);
                if (!Inside(box, e.Box)) yield return $"{PathOf(t.SceneObject, root)} \"{t.Content}\" at {box} sticks out of its button {e.Path} at {e.Box}";
            }
        }
        foreach (var t in root.GetComponentsInChildren<Text>(false))
        {
            if (!Shown(t) || Scrolled(t.SceneObject)) continue;
            var box = ScreenBox(t.RectTransform);
            string where = $"{PathOf(t.SceneObject, root)} \"{t.Content}\"";
            if (!Catcher(box) && !Inside(box, screen)) yield return $"{where} lies off the screen at {box}";
            else if (PanelOf(t, root) is { } panel && !Catcher(panel.Box))
            {
                if (!Inside(box, panel.Box)) yield return $"{where} at {box} sticks out of its panel {PathOf(panel.Panel, root)} at {panel.Box}";
                else if (Drawn(t, box) is { } drawn)
                {
                    float em = t.FontSize * FrameClearance * (box.Height / t.RectTransform.Rect.Height);
                    var (fx, fy) = Frame(panel.Panel, panel.Box);
                    float mx = MathF.Min(drawn.X - panel.Box.X, panel.Box.Right - drawn.Right), my = MathF.Min(drawn.Y - panel.Box.Y, panel.Box.Bottom - drawn.Bottom);
                    if (mx < MathF.Max(em, fx) || my < MathF.Max(em, fy))
                        yield return $"{where} comes within {MathF.Min(mx, my):0.0} px of its panel {PathOf(panel.Panel, root)}'s frame ({MathF.Max(em, fx):0.0} x {MathF.Max(em, fy):0.0} px needed)";
                }
            }
        }
    }

    private static void AssertNone(List<string> faults) =>
        Assert.True(faults.Count == 0, $"{faults.Count} fault(s):\n" + string.Join("\n", faults));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_window_lies_on_the_screen_with_no_two_buttons_over_each_other(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        var faults = new List<string>();
        var seen = new List<Element>();
        var panel = Windows.GetWindowObj<MainPanel>()!;
        faults.AddRange(Faults(panel.SceneObject, width, height, seen).Select(f => "MainPanel: " + f));
        faults.AddRange(CoveredTexts(panel.SceneObject).Select(f => "MainPanel: " + f));
        faults.AddRange(LookFaults(panel.SceneObject, width, height).Select(f => "MainPanel: " + f));
        foreach (var name in TextFitTests.OpenableWindows(Context))
        {
            // the level panel is checked in a level, where it shows
            if (name == nameof(GameConsole)) continue;
            var type = WindowClassRegistry.Find(name)!;
            var w = Windows.CreateWindow(name, WndType.window);
            Assert.True(RunUntil(() => w is { IsDestroyed: false, acttype: WndActType.show }, 300), $"{name} did not show ({w?.acttype})");
            Frames(30);
            Settle(w!.SceneObject);
            faults.AddRange(Faults(w.SceneObject, width, height, seen).Select(f => name + ": " + f));
            // the windows before it may still be fading out under it: only its own images count here
            faults.AddRange(CoveredTexts(w.SceneObject, overOthers: false).Select(f => name + ": " + f));
            faults.AddRange(LookFaults(w.SceneObject, width, height).Select(f => name + ": " + f));
            Windows.ClearWndAct(type);
            Windows.DestroyWindow(w.wndId);
            // the record goes with the unload; its objects go as a closing window's do, or they pile up under the next
            EngineObject.Destroy(w.SceneObject);
            Assert.True(RunUntil(() => !Windows.IsWndActive(type) && w.IsDestroyed, 100), $"{name} did not go");
        }
        Assert.True(seen.Count > 60, $"only {seen.Count} buttons were found: the check looks at nothing");
        AssertNone(faults);
    }

    /// <summary>Runs until the fades under the root are done (parts that fade in one after another): still for a tenth of a second, a second at most.</summary>
    private void Settle(SceneObject root)
    {
        var groups = root.GetComponentsInChildren<CanvasGroup>(false).ToList();
        var last = groups.Select(g => g.Alpha).ToArray();
        for (int n = 0, still = 0; n < 60 && still < 6; n++)
        {
            Frames(1);
            still++;
            for (int i = 0; i < groups.Count; i++)
                if (groups[i].Alpha != last[i]) (last[i], still) = (groups[i].Alpha, 0);
        }
    }

    /// <summary>A level whose chest counts every reward kind, with the boosters' badges and prices shown.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_level_with_every_reward_kind_lies_on_the_screen_inside_its_panels(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        Data.SetPlayerLevelIndex(9);
        ref var start = ref Match.ShowGame();
        start.fast_play_level_num = Data.GetPlayerLevelInfo().level_num;
        start.play_level_xbt = 1;
        start.checklife = false;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntilLoaded(() => Match.IsGame() && Match.GetFieldInfo() != null
            && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the level never started");
        Frames(120);
        var console = Windows.GetWindowObj<GameConsole>()!;
        foreach (var e in GameConsole.ChestEntries)
            if (e.Type != PlayerItemType.coins) console.GetChestItemTr(e.Type)!.SceneObject.SetActive(true);
        console.LayoutChestEntries();
        foreach (var e in GameConsole.ChestEntries) console.SetChestItemCount(e.Type, 99);
        // the booster row with each of its badges: held count, the tutorial's free mark, the price
        var boosters = new[] { PlayerItemType.wild, PlayerItemType.undo, PlayerItemType.extra }.Select(t => console.GetBoosterInfo(t)!).ToList();
        var faults = new List<string>();
        foreach (var badge in new[] { "free", "tutorial", "coins" })
        {
            foreach (var b in boosters)
            {
                b.main_go!.SetActive(true);
                if (b.cg != null) b.cg.Alpha = 1;
                b.free_go!.SetActive(badge == "free");
                b.tutorial_go!.SetActive(badge == "tutorial");
                b.coins_go!.SetActive(badge == "coins");
                b.free_text!.Content = "99";
                b.coins_text!.Content = "999";
            }
            Frames(2);
            faults.AddRange(Faults(console.SceneObject, width, height).Select(f => badge + ": " + f));
        }
        // the chest with each number of reward kinds a level can have, the price badges shown
        PlayerItemType[] kinds = [PlayerItemType.star, PlayerItemType.pentacles, PlayerItemType.sword, PlayerItemType.cups, PlayerItemType.wands];
        console.SetXbtNum(2);
        for (int n = 1; n <= kinds.Length; n++)
        {
            foreach (var e in GameConsole.ChestEntries)
                if (e.Type != PlayerItemType.coins) console.GetChestItemTr(e.Type)!.SceneObject.SetActive(Array.IndexOf(kinds, e.Type) is >= 0 and var k && k < n);
            console.LayoutChestEntries();
            Frames(2);
            faults.AddRange(Faults(console.SceneObject, width, height).Select(f => $"{n} kinds: " + f));
            faults.AddRange(LookFaults(console.SceneObject, width, height).Select(f => $"{n} kinds: " + f));
        }
        // the jackpot's coins over its card, as it shows when won
        var canvas = SceneObject.Find(UiRoot.CanvasName)!.Transform;
        var jackpot = EngineObject.Instantiate(Context.Resources.Load<SceneObject>(PanelEffectTemplates.FlyJackpot)!, canvas);
        jackpot.Transform.Find("Center/Text")!.SceneObject.GetComponent<Text>()!.Content = "500";
        Frames(1);
        faults.AddRange(LookFaults(jackpot, width, height).Select(f => "jackpot: " + f));
        EngineObject.Destroy(jackpot);
        AssertNone(faults.Distinct().ToList());
    }

    /// <summary>The won level's window with every reward kind: its rows stay inside the frame.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_level_complete_window_with_every_reward_kind_keeps_its_rows_in_the_frame(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        var w = Windows.CreateWindow<LevelComplete>(WndType.dialog)!;
        w.SetResults(3, 3, 12, 250, 100, 3, 4, 5, 6, 2, 4);
        Assert.True(RunUntil(() => w is { IsDestroyed: false, acttype: WndActType.show }, 300), "the window did not show");
        Frames(400);
        var faults = Faults(w.SceneObject, width, height).ToList();
        faults.AddRange(LookFaults(w.SceneObject, width, height));
        Assert.Contains(w.SceneObject.GetComponentsInChildren<Text>(false), t => t.SceneObject.Name == "Text" && t.Transform.Parent?.SceneObject.Name == "Perk4");
        AssertNone(faults);
    }

    /// <summary>
    /// The level tips' balloon and the tip window's, with each tip of the table and each level step in them: the
    /// lines keep clear of the balloon's frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_tip_keeps_clear_of_its_balloon_s_frame(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        var keys = new List<string>();
        for (int id = 0; id < 2000; id++)
            if (CustomTipsData.GetTipsData(id) is { lockey.Length: > 0 } data && LocalizationUtility.Has(data.lockey)) keys.Add(data.lockey);
        keys.AddRange(LevelTutorials.Keys.Where(LocalizationUtility.Has));
        Assert.True(keys.Count > 20, "the tip table was not found");
        var canvas = SceneObject.Find(UiRoot.CanvasName)!.Transform;
        var faults = new List<string>();
        foreach (var template in new[] { PanelEffectTemplates.TipsBaloon, WindowMgr.GetWndResPath(CustomTips.AssetName) })
        {
            var tip = EngineObject.Instantiate(Context.Resources.Load<SceneObject>(template)!, canvas);
            var text = tip.Transform.Find("body/baloon/Text")!.SceneObject.GetComponent<Text>()!;
            foreach (var key in keys.Distinct())
            {
                text.Content = LocalizationUtility.Get(key);
                faults.AddRange(Faults(tip, width, height).Where(f => f.Contains("baloon/Text ")).Select(f => $"{template} [{key}]: {f}"));
            }
            EngineObject.Destroy(tip);
        }
        AssertNone(faults);
    }
    // the texts a tip's pointer is laid over: its window's, but for the tip's own balloon
    private static IEnumerable<string> PointerFaults(CustomTips tip, SceneObject window)
    {
        if (tip.arrow_tr is not { } arrow || !arrow.SceneObject.ActiveInHierarchy) yield break;
        var marks = arrow.SceneObject.GetComponentsInChildren<Graphic>(false).Where(g => g.IsActiveAndEnabled && g.Color.A > 0).Select(g => ScreenBox(g.RectTransform)).ToList();
        foreach (var t in window.GetComponentsInChildren<Text>(false))
        {
            if (!Shown(t) || Holds(arrow.SceneObject, t.SceneObject) || tip.tips_body_tr is { } body && Holds(body.SceneObject, t.SceneObject)) continue;
            var box = ScreenBox(t.RectTransform);
            if (Drawn(t, box) is not { } drawn || Unmasked(t.SceneObject, drawn) is not { } ink) continue;
            foreach (var m in marks)
            {
                float w = MathF.Min(m.Right, ink.Right) - MathF.Max(m.X, ink.X), h = MathF.Min(m.Bottom, ink.Bottom) - MathF.Max(m.Y, ink.Y);
                if (w > Slack && h > Slack)
                {
                    yield return $"tip {tip.GetTipsId()}'s pointer at {m} covers {PathOf(t.SceneObject, window)} \"{t.Content}\" at {ink} by {w:0}x{h:0}";
                    break;
                }
            }
        }
    }

    /// <summary>The part of a box its masks leave to be seen, or null when they hide it all.</summary>
    private static RectF? Unmasked(SceneObject o, RectF box)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() == null || t is not RectTransform rt) continue;
            var m = ScreenBox(rt);
            float x0 = MathF.Max(box.X, m.X), y0 = MathF.Max(box.Y, m.Y), x1 = MathF.Min(box.Right, m.Right), y1 = MathF.Min(box.Bottom, m.Bottom);
            if (x1 - x0 <= Slack || y1 - y0 <= Slack) return null;
            box = new RectF(x0, y0, x1 - x0, y1 - y0);
        }
        return box;
    }

    /// <summary>Opens each tip of the table over its window and checks its pointer is shown and leaves the window's texts readable.</summary>
    private List<string> TipPointerFaults(BaseWindow window, IEnumerable<int> ids, List<int> shown)
    {
        var faults = new List<string>();
        foreach (int id in ids)
        {
            var tip = CustomTips.Open(Windows, id)!;
            bool up = RunUntil(() => tip is { IsDestroyed: false, acttype: WndActType.show, WaitingForTarget: false } && tip.arrowcg is { Alpha: >= 0.99f }, 200);
            if (up)
            {
                shown.Add(id);
                faults.AddRange(PointerFaults(tip, window.SceneObject));
                faults.AddRange(PointerOffTarget(tip, window, CustomTipsData.GetTipsData(id)!));
            }
            if (!tip.IsDestroyed)
            {
                Windows.ClearWndAct(typeof(CustomTips));
                Windows.DestroyWindow(tip.wndId);
            }
            Frames(5);
        }
        return faults;
    }

    private static IEnumerable<int> PointerTips(string window)
    {
        for (int id = 0; id < 200; id++)
            if (CustomTipsData.GetTipsData(id) is { } d && d.wndName == window && (d.enable_arrow || d.enable_finger_left || d.enable_finger_right))
                yield return id;
    }

    /// <summary>The tips that point into the map's panel and the salon's lobby: each pointer lies clear of the texts of the window it points into.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_tip_s_pointer_covers_no_text_of_the_window_it_points_into(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        // the panel as the slot's tip meets it: the slot opened and chips to play, so the button shows its active face
        SetItem(PlayerItemType.chips, 5);
        Data.SetCustomTipsActive(7);
        Windows.GetWindowObj<MainPanel>()!.CheckTipsObjectActive();
        Frames(5);
        var shown = new List<int>();
        var faults = TipPointerFaults(Windows.GetWindowObj<MainPanel>()!, PointerTips(nameof(MainPanel)), shown);
        // the salon's own tips are marked seen, so they come only when asked for here
        foreach (int id in PointerTips(nameof(SalonLobby))) Data.SetCustomTipsActive(id);
        Locations.StartSalonLocation();
        Assert.True(RunUntil(() => Locations.GetCurrentLocObj<SalonLocation>() is { init: true } && Windows.GetWindowObj<SalonLobby>() is { acttype: WndActType.show }, 900), "the salon never showed");
        Frames(120);
        faults.AddRange(TipPointerFaults(Windows.GetWindowObj<SalonLobby>()!, PointerTips(nameof(SalonLobby)), shown));
        Assert.Contains(18, shown);
        Assert.True(shown.Count >= 5, $"only the tips {string.Join(", ", shown)} showed: the check looks at little");
        AssertNone(faults);
    }
    /// <summary>The graphics as the interface draws them, first to last: the canvases in their order, each tree depth first.</summary>
    private List<Graphic> DrawnInOrder()
    {
        var order = new List<Graphic>();
        void Walk(SceneObject o, bool batchRoot)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) return;
            if (!batchRoot && o.GetComponent<Canvas>() is { Enabled: true, OverrideSorting: true }) return;
            if (GroupState.At(o).Alpha <= 0) return;
            foreach (var g in o.GetComponents<Graphic>())
                if (g.IsActiveAndEnabled) order.Add(g);
            for (int k = 0; k < o.Transform.ChildCount; k++) Walk(o.Transform.GetChild(k).SceneObject, false);
        }
        foreach (var canvas in Crescent.Engine.Render.Presentation.Of(Context).Ui.DrawOrder) Walk(canvas.SceneObject, true);
        return order;
    }

    private static BaseWindow? WindowOf(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<BaseWindow>() is { } w) return w;
        return null;
    }

    private static RectF? Overlap(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y), x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return x1 - x0 > Slack && y1 - y0 > Slack ? new RectF(x0, y0, x1 - x0, y1 - y0) : null;
    }

    private static Vector2[] ScreenCorners(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var space = rt.SceneObject.GetComponentInParent<Canvas>()?.Space ?? default;
        var quad = new Vector2[4];
        for (int k = 0; k < 4; k++) quad[k] = space.WorldToSurface(corners[k]);
        return quad;
    }

    /// <summary>Whether a turned rectangle (its four corners in order) reaches into a box by more than the slack: no axis of either separates them.</summary>
    private static bool Reaches(Vector2[] quad, RectF box)
    {
        Span<Vector2> rect = [new(box.X, box.Y), new(box.Right, box.Y), new(box.Right, box.Bottom), new(box.X, box.Bottom)];
        Span<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, Vector2.Normalize(quad[1] - quad[0]), Vector2.Normalize(quad[3] - quad[0])];
        foreach (var axis in axes)
        {
            if (!float.IsFinite(axis.X)) continue;
            float a0 = float.MaxValue, a1 = float.MinValue, b0 = float.MaxValue, b1 = float.MinValue;
            foreach (var p in quad) { float d = Vector2.Dot(p, axis); a0 = MathF.Min(a0, d); a1 = MathF.Max(a1, d); }
            foreach (var p in rect) { float d = Vector2.Dot(p, axis); b0 = MathF.Min(b0, d); b1 = MathF.Max(b1, d); }
            if (MathF.Min(a1, b1) - MathF.Max(a0, b0) <= Slack) return false;
        }
        return true;
    }

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    /// <summary>
    /// Texts of the window that are not seen whole: an image of the same window drawn after the text lies over part of
    /// it, or the text is drawn straight over an image of another window, with no image of its own under it to stand
    /// on (a title over the strip of the window under it). A text's own button or panel is drawn before it and is
    /// what it stands on, so that never counts.
    /// </summary>
    private IEnumerable<string> CoveredTexts(SceneObject root, bool overOthers = true)
    {
        var order = DrawnInOrder();
        var window = WindowOf(root);
        RectF? Seen(Graphic g) => g is Image img && img.Color.A >= 0.3f && GroupState.At(img.SceneObject).Alpha >= 0.3f
            && WindowOf(img.SceneObject) is not { IsDestroyed: true } and not { acttype: not WndActType.show }
            ? Unmasked(img.SceneObject, ScreenBox(img.RectTransform)) : null;
        // a see-through veil, or a state mark laid over the whole of what the text is written on (a button's off state), leaves it readable
        bool Veil(Graphic g, Text t)
        {
            if (g.Color.A * GroupState.At(g.SceneObject).Alpha < 0.9f) return true;
            // the element the label is written on: its button, or the button's image
            if (t.Transform.Parent is not RectTransform rt || !Holds(rt.SceneObject, g.SceneObject)) return false;
            var (mark, whole) = (ScreenBox(g.RectTransform), ScreenBox(rt));
            return Overlap(mark, whole) is { } o && o.Width * o.Height >= 0.8f * whole.Width * whole.Height;
        }
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is not Text t || !Holds(root, t.SceneObject) || !Shown(t)) continue;
            var box = ScreenBox(t.RectTransform);
            if (Drawn(t, box) is not { } drawn || Unmasked(t.SceneObject, drawn) is not { } ink) continue;
            string where = $"{PathOf(t.SceneObject, root)} \"{t.Content}\" at {ink}";
            for (int j = i + 1; j < order.Count; j++)
            {
                if (WindowOf(order[j].SceneObject) != window || Seen(order[j]) is not { } b || Overlap(b, ink) is not { } o
                    || !Reaches(ScreenCorners(order[j].RectTransform), ink) || Veil(order[j], t)) continue;
                yield return $"{where} lies under {PathOf(order[j].SceneObject, root)}, drawn after it, by {o.Width:0}x{o.Height:0}";
                break;
            }
            if (!overOthers) continue;
            // downwards from the text: the first image under each part of it must be the text's own window's
            var under = new List<RectF>();
            for (int j = i - 1; j >= 0; j--)
            {
                if (Seen(order[j]) is not { } b || Overlap(b, ink) is not { } o || !Reaches(ScreenCorners(order[j].RectTransform), ink)) continue;
                var other = WindowOf(order[j].SceneObject);
                if (other != window && !under.Any(u => Contains(u, o)))
                {
                    yield return $"{where} is drawn over {order[j].SceneObject.Name} of {other?.GetType().Name ?? "no window"} at {b}, with nothing of its own under it";
                    break;
                }
                under.Add(b);
            }
        }
    }

    /// <summary>The seance's result over the lobby it returns to: its title and counts stay in sight over the scale's run.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_seance_result_over_the_lobby_keeps_its_title_in_sight(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        foreach (int id in PointerTips(nameof(SalonLobby))) Data.SetCustomTipsActive(id);
        Locations.StartSalonLocation();
        Assert.True(RunUntil(() => Locations.GetCurrentLocObj<SalonLocation>() is { init: true } && Windows.GetWindowObj<SalonLobby>() is { acttype: WndActType.show }, 900), "the salon never showed");
        Frames(60);
        var w = Windows.CreateWindow<SalonComplete>(WndType.dialog)!;
        w.SetData(10, 100, 0, 0, SalonSeanceType.seance);
        Assert.True(RunUntil(() => w is { IsDestroyed: false, acttype: WndActType.show }, 300), "the result did not show");
        var faults = new List<string>();
        // the title fades in at the centre, rises, and the scale fades in under it; the flight starts once it settles
        for (int k = 0; k < 12 && !w.anim_complete; k++)
        {
            Frames(15);
            faults.AddRange(CoveredTexts(w.SceneObject).Select(f => $"{k * 15 + 15} frames in: {f}"));
        }
        AssertNone(faults.Distinct().ToList());
    }
}
