using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// How a screen reads: text large enough, standing out from what is drawn under it, and no text or icon drawn
// over another element's text or icon. The colours under a text come from a drawn frame of the screen.
public sealed partial class LayoutTests
{
    /// <summary>The least height of a line of text at 1280x800, in pixels; larger screens scale it.</summary>
    public const float MinTextPixels = 12f;

    /// <summary>The least contrast of a text's colour against what it is drawn on.</summary>
    public const float MinContrast = 3f;

    // an image counts as an icon when it is no larger than this share of the screen either way
    private const float IconShare = 0.3f;

    /// <summary>A text or an icon as it shows: its box on the screen, the image it is baked in (a worded sprite) and its draw position.</summary>
    private readonly record struct Mark(string What, Graphic Owner, RectF Box, bool IsText, int Order);

    // a window still open, not one closed before this one that is still going
    private bool Live(BaseWindow w) => !w.IsDestroyed && w.acttype == WndActType.show && Windows.GetWindowObj(w.GetType().Name) == w;

    /// <summary>Two images of one drawing: the parts of one object (a chest's lid and box), or copies of one sprite laid as a pile or a fan.</summary>
    private static bool OneDrawing(Graphic a, Graphic b) =>
        a.Transform.Parent == b.Transform.Parent && a.Transform.Parent?.SceneObject.GetComponent<Graphic>() == null
        || a is Image { Sprite: { } sa } && b is Image { Sprite: { } sb } && sa.Name == sb.Name;

    // the button a graphic belongs to: its nearest ancestor a tap reaches
    private static SceneObject? TappableOf(Graphic g)
    {
        for (var t = g.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Selectable>() != null || t.SceneObject.GetComponent<EventTrigger>() != null) return t.SceneObject;
        return null;
    }

    /// <summary>A badge on its own button's icon (a notice dot, a count).</summary>
    private static bool SameTappable(Graphic a, Graphic b) => TappableOf(a) is { } t && TappableOf(b) == t;

    /// <summary>A state laid over the whole of its own button (the off veil): what it covers is the button's own.</summary>
    private static bool StateMark(Graphic mark, Graphic under)
    {
        if (TappableOf(mark) is not { } button || TappableOf(under) != button || button.Transform is not RectTransform rt) return false;
        var (m, whole) = (ScreenBox(mark.RectTransform), ScreenBox(rt));
        return Overlap(m, whole) is { } o && o.Width * o.Height >= 0.8f * whole.Width * whole.Height;
    }

    private static bool Catches(RectF b, int width, int height) => b.X <= Slack && b.Y <= Slack && b.Right >= width - Slack && b.Bottom >= height - Slack;

    private static float MinPixels(int width, int height) => MinTextPixels * MathF.Min(width / 1280f, height / 800f);

    /// <summary>The pixels of the screen drawn once with its texts left out: what each text stands on.</summary>
    private byte[] Underlay()
    {
        var hidden = new List<Text>();
        foreach (var g in DrawnInOrder())
            if (g is Text { Enabled: true } t) { t.Enabled = false; hidden.Add(t); }
        Backend.Rasterize = true;
        Frames(1);
        var pixels = Backend.ReadSurface()!;
        Backend.Rasterize = false;
        foreach (var t in hidden) t.Enabled = true;
        return pixels;
    }

    private static double Luminance(float r, float g, float b)
    {
        static double Lin(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(r) + 0.7152 * Lin(g) + 0.0722 * Lin(b);
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// <summary>The median contrast of a colour against the pixels of a box, over a grid of samples.</summary>
    private static double ContrastIn(byte[] rgba, int width, int height, RectF box, Color color)
    {
        var ratios = new List<double>();
        float alpha = Math.Clamp(color.A, 0, 1);
        const int Steps = 12;
        for (int sy = 0; sy < Steps; sy++)
        for (int sx = 0; sx < Steps; sx++)
        {
            int x = (int)(box.X + (sx + 0.5f) * box.Width / Steps), y = (int)(box.Y + (sy + 0.5f) * box.Height / Steps);
            if (x < 0 || y < 0 || x >= width || y >= height) continue;
            int i = (y * width + x) * 4;
            float r = rgba[i] / 255f, g = rgba[i + 1] / 255f, b = rgba[i + 2] / 255f;
            double under = Luminance(r, g, b);
            double ink = Luminance(color.R * alpha + r * (1 - alpha), color.G * alpha + g * (1 - alpha), color.B * alpha + b * (1 - alpha));
            ratios.Add(Contrast(ink, under));
        }
        if (ratios.Count == 0) return double.MaxValue;
        ratios.Sort();
        return ratios[ratios.Count / 2];
    }

    private static bool Visible(Image img) =>
        img.Sprite != null && img.Color.A * GroupState.At(img.SceneObject).Alpha >= 0.3f;

    /// <summary>The words baked into an image's sprite, each with its box on the screen and the height its letters are drawn at.</summary>
    private IEnumerable<(string Text, RectF Box, float Pixels)> BakedWords(Image img, RectF box) => BakedWords(img.Sprite, box);

    private IEnumerable<(string Text, RectF Box, float Pixels)> BakedWords(Sprite? sprite, RectF box)
    {
        if (sprite == null || Crescent.Engine.Render.Presentation.Of(Context).Sprites.Descriptor(sprite.Name) is not { } d) yield break;
        foreach (var layer in d.Layers)
        {
            if (layer.Shape != SpriteShape.Label || string.IsNullOrWhiteSpace(layer.Text)) continue;
            var a = layer.Area;
            var area = new RectF(box.X + a.X * box.Width, box.Y + a.Y * box.Height, a.Width * box.Width, a.Height * box.Height);
            // the baker fits the line into its area: the narrower fit sets the letters' height
            float pixels = area.Height;
            if (Font != null && Font.Width(layer.Text, area.Height, false) is var w and > 0 && w > area.Width) pixels = area.Height * area.Width / w;
            yield return (layer.Text, area, pixels);
        }
    }

    /// <summary>
    /// What of the screen under the root does not read, one line each: a text or a baked word under the least
    /// height, a text too close in colour to what it is drawn on, and a text or icon drawn over another's.
    /// </summary>
    public IEnumerable<string> LookFaults(SceneObject root, int width, int height, bool sample = true)
    {
        var order = DrawnInOrder();
        var window = WindowOf(root);
        float least = MinPixels(width, height);
        var screen = new RectF(0, 0, width, height);
        var marks = new List<Mark>();
        var faults = new List<string>();
        for (int i = 0; i < order.Count; i++)
        {
            var g = order[i];
            if (!Holds(root, g.SceneObject) || WindowOf(g.SceneObject) != window || Scrolled(g.SceneObject)) continue;
            var box = ScreenBox(g.RectTransform);
            if (g is Text t)
            {
                if (!Shown(t) || GroupState.At(t.SceneObject).Alpha < 0.05f || Drawn(t, box) is not { } drawn || Unmasked(t.SceneObject, drawn) is not { } ink || Overlap(ink, screen) is null) continue;
                string what = $"{PathOf(t.SceneObject, root)} \"{t.Content}\"";
                float pixels = t.FontSize * box.Height / t.RectTransform.Rect.Height;
                if (pixels < least - 0.05f) faults.Add($"{what} is {pixels:0.0} px high ({least:0.0} needed)");
                marks.Add(new Mark(what, t, ink, true, i));
            }
            else if (g is Image img && Visible(img) && Unmasked(img.SceneObject, box) is { } seen && Overlap(seen, screen) is not null)
            {
                foreach (var (word, area, pixels) in BakedWords(img, box))
                {
                    string what = $"{PathOf(img.SceneObject, root)} baked \"{word}\"";
                    if (pixels < least - 0.05f) faults.Add($"{what} is {pixels:0.0} px high ({least:0.0} needed)");
                    marks.Add(new Mark(what, img, area, true, i));
                }
                bool icon = img.Sprite!.Border == System.Numerics.Vector4.Zero && !img.Sprite.IsBackdrop
                    && box.Width <= width * IconShare && box.Height <= height * IconShare;
                if (icon) marks.Add(new Mark(PathOf(img.SceneObject, root), img, seen, false, i));
            }
        }
        // another window's graphic drawn over one of the window's panels shows through it
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is not Image { Sprite: not null } panel || !Holds(root, panel.SceneObject) || panel.Color.A * GroupState.At(panel.SceneObject).Alpha < 0.3f
                || Scrolled(panel.SceneObject) || Unmasked(panel.SceneObject, ScreenBox(panel.RectTransform)) is not { } back || Catches(back, width, height)
                || panel.Sprite.Border == System.Numerics.Vector4.Zero && back.Width < width * IconShare && back.Height < height * IconShare) continue;
            // a see-through panel lets the icons and texts under it show
            bool seeThrough = panel.Color.A * GroupState.At(panel.SceneObject).Alpha < 0.95f;
            for (int j = seeThrough ? 0 : i + 1; j < order.Count; j++)
            {
                var g = order[j];
                if (j == i) continue;
                if (j < i && (g is Image under && (under.Sprite?.Border != System.Numerics.Vector4.Zero || ScreenBox(under.RectTransform) is var ub && (ub.Width > width * IconShare || ub.Height > height * IconShare)))) continue;
                if (Holds(root, g.SceneObject) || WindowOf(g.SceneObject) is { } other && (other == window || !Live(other))) continue;
                if (g is Image img ? !Visible(img) : g is not Text t || !Shown(t)) continue;
                var box = ScreenBox(g.RectTransform);
                if (Catches(box, width, height)) continue;
                if (Overlap(box, back) is { } o)
                    faults.Add($"{g.SceneObject.Name} of {WindowOf(g.SceneObject)?.GetType().Name ?? "the scene"} at {box} {(j < i ? "shows through" : "is drawn over")} the panel {PathOf(panel.SceneObject, root)} at {back} by {o.Width:0}x{o.Height:0}");
            }
        }
        // what is drawn later lies over what is drawn earlier; an icon wholly under a later mark is its backdrop
        for (int j = 0; j < marks.Count; j++)
        for (int i = 0; i < j; i++)
        {
            var (under, over) = (marks[i], marks[j]);
            if (under.Owner == over.Owner || Overlap(under.Box, over.Box) is not { } o) continue;
            if (!under.IsText && Contains(under.Box, over.Box)) continue;
            if (!under.IsText && !over.IsText && (OneDrawing(under.Owner, over.Owner) || SameTappable(under.Owner, over.Owner))) continue;
            if (!over.IsText && StateMark(over.Owner, under.Owner)) continue;
            faults.Add($"{over.What} at {over.Box} is drawn over {under.What} at {under.Box} by {o.Width:0}x{o.Height:0}");
        }
        // the colours do not change with the size: they are sampled at the smaller one
        if (sample && width <= 1280)
        {
            var pixels = Underlay();
            foreach (var m in marks)
            {
                if (m.Owner is not Text t) continue;
                double c = ContrastIn(pixels, width, height, m.Box, t.Color with { A = t.Color.A * GroupState.At(t.SceneObject).Alpha });
                if (c < MinContrast) faults.Add($"{m.What} has a contrast of {c:0.0}:1 against what is under it ({MinContrast}:1 needed)");
            }
        }
        return faults;
    }
}

public sealed partial class LayoutTests
{
    public static IEnumerable<object[]> TutorialLevels() =>
        from level in new[] { 1, 2, 3 }
        from size in new[] { (1280, 800), (1920, 1200) }
        select new object[] { level, size.Item1, size.Item2 };

    /// <summary>The first levels' tip balloons stand clear of the field's cards they talk about.</summary>
    [Theory]
    [MemberData(nameof(TutorialLevels))]
    public void A_tutorial_level_s_tip_balloon_covers_no_field_card(int level, int width, int height)
    {
        Start(SystemLanguage.English, "EN", width, height);
        Data.SetPlayerLevelIndex(level - 1);
        ref var start = ref Match.ShowGame();
        start.fast_play_level_num = Data.GetPlayerLevelInfo().level_num;
        start.checklife = false;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntilLoaded(() => Match.IsGame() && Match.GetFieldInfo() is { baloon_tips_table.Count: > 0 } f && f.baloon_tips_table[0]!.tr != null), "the level's first tip never showed");
        Frames(120);
        var cam = Windows.GetCameraCmp()!.Value.camera2d!;
        var field = SceneObject.Find(SceneCameras.Camera2dName + "/" + SceneCameras.FieldMainName)!;
        var cards = new List<Crescent.Engine.Render.SpriteRenderer>();
        field.GetComponentsInChildren(cards);
        var faults = new List<string>();
        var tip = Match.GetFieldInfo()!.baloon_tips_table[0]!.tr!;
        var balloon = ScreenBox((RectTransform)tip.Find("body/baloon")!);
        int seen = 0;
        foreach (var sr in cards)
        {
            if (!sr.SceneObject.ActiveInHierarchy || sr.Sprite == null || sr.SceneObject.Name != "Body" || sr.Transform.Parent?.SceneObject.Name != "Card") continue;
            seen++;
            var card = ScreenRects.Of(sr, cam, height);
            if (Overlap(card, balloon) is { } o) faults.Add($"the balloon at {balloon} covers card {sr.Transform.Parent!.SceneObject.Name} at {card} by {o.Width:0}x{o.Height:0}");
        }
        Assert.True(seen > 5, $"only {seen} cards were found");
        AssertNone(faults);
    }
}

public sealed partial class LayoutTests
{
    /// <summary>A shown pointer lies on the widget its tip points at: the first of its arrow's widgets, else of its buttons.</summary>
    private static IEnumerable<string> PointerOffTarget(CustomTips tip, BaseWindow window, CustomTipsData data)
    {
        if (tip.arrow_tr is not { } arrow || !arrow.SceneObject.ActiveInHierarchy) yield break;
        string? path = data.path_to_arrow_obj?.FirstOrDefault() ?? data.path_to_btn_obj?.FirstOrDefault();
        if (path == null || window.GetWidget(path)?.Transform is not RectTransform target) yield break;
        var marks = arrow.SceneObject.GetComponentsInChildren<Graphic>(false).Where(g => g.IsActiveAndEnabled && g.Color.A > 0).Select(g => ScreenBox(g.RectTransform)).ToList();
        if (marks.Count == 0) yield break;
        var aim = ScreenBox(target);
        // the pointer stands at the target's edge: within half its own size of it
        static RectF Grown(RectF m) { float d = MathF.Max(m.Width, m.Height) / 2; return new RectF(m.X - d, m.Y - d, m.Width + 2 * d, m.Height + 2 * d); }
        if (!marks.Any(m => Overlap(Grown(m), aim) is not null))
            yield return $"tip {data.id}'s pointer at {string.Join(", ", marks)} misses its target {path} at {aim}";
    }
}

public sealed partial class LayoutTests
{
    /// <summary>The salon's lobby, and a seance over it: each reads, and the seance covers what it covers.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_salon_lobby_and_a_seance_over_it_read(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        foreach (int id in PointerTips(nameof(SalonLobby))) Data.SetCustomTipsActive(id);
        Locations.StartSalonLocation();
        Assert.True(RunUntil(() => Locations.GetCurrentLocObj<SalonLocation>() is { init: true } && Windows.GetWindowObj<SalonLobby>() is { acttype: WndActType.show }, 900), "the salon never showed");
        Frames(120);
        var lobby = Windows.GetWindowObj<SalonLobby>()!;
        var faults = LookFaults(lobby.SceneObject, width, height).Select(f => "SalonLobby: " + f).ToList();
        if (Environment.GetEnvironmentVariable("LOOK_DEBUG") is { } dbg) { Backend.Rasterize = true; Frames(1); Backend.CaptureSurface($"{dbg}/lobby-{lang}-{width}.png"); Backend.Rasterize = false; }
        lobby.StartPersSeance();
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonSeance>() is { acttype: WndActType.show }, 600), "the seance never showed");
        Frames(240);
        // the tap hint pulses once it has come in: it is read at the least alpha of its pulse
        var hint = Windows.GetWindowObj<SalonSeance>()!.Transform.Find("SalonSeanceBody/SafeAria/Center/TapToContinueText")?.SceneObject.GetComponent<CanvasGroup>();
        Assert.True(hint != null && RunUntil(() => hint.Alpha > 0.39f && hint.Alpha < 0.42f, 900), "the seance's tap hint never came in");
        faults.AddRange(LookFaults(Windows.GetWindowObj<SalonSeance>()!.SceneObject, width, height).Select(f => "SalonSeance: " + f));
        if (Environment.GetEnvironmentVariable("LOOK_DEBUG") is { } dbg2) { Backend.Rasterize = true; Frames(1); Backend.CaptureSurface($"{dbg2}/seance-{lang}-{width}.png"); Backend.Rasterize = false; }
        AssertNone(faults);
    }
}

public sealed partial class LayoutTests
{
    /// <summary>The slot machine's reels and sign: every word baked into their sprites is drawn at a readable height.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_slot_machine_s_words_are_drawn_large_enough(SystemLanguage system, string lang, int width, int height)
    {
        Start(system, lang, width, height);
        Data.SetCustomTipsActive(7);
        Data.SetCustomTipsComplete(8);
        SetItem(PlayerItemType.chips, 5);
        Windows.GetWindowObj<MainPanel>()!.OnSlot();
        Assert.True(RunUntil(() => !Locations.IsSlotLocation() && Locations.GetCurrentLocObj<SlotLocation>() is { init: true }, 900), "the slot machine never showed");
        Frames(60);
        var cam = Windows.GetCameraCmp()!.Value.camera2d!;
        float least = MinPixels(width, height);
        var screen = new RectF(0, 0, width, height);
        var faults = new List<string>();
        int words = 0;
        foreach (var sr in Locations.GetCurrentLocObj<SlotLocation>()!.SceneObject.GetComponentsInChildren<Crescent.Engine.Render.SpriteRenderer>(false))
        {
            if (!sr.SceneObject.ActiveInHierarchy || sr.Sprite == null || sr.Color.A < 0.3f) continue;
            var box = ScreenRects.Of(sr, cam, height);
            if (Overlap(box, screen) is null) continue;
            foreach (var (word, _, pixels) in BakedWords(sr.Sprite, box))
            {
                words++;
                if (pixels < least - 0.05f) faults.Add($"{sr.SceneObject.Name} baked \"{word}\" is {pixels:0.0} px high ({least:0.0} needed)");
            }
        }
        Assert.True(words > 0, "no worded sprite of the slot machine was found");
        AssertNone(faults.Distinct().ToList());
    }
}

public sealed partial class LayoutTests
{
    /// <summary>The briefing with each bet chosen: the chosen marks and the others read on their slots.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_briefing_reads_with_each_bet_chosen(int bet)
    {
        Start(SystemLanguage.English, "EN", 1280, 800);
        // past the bets' tutor levels, with every bet open
        Data.GetPlayerGeneralInfo().player_level = Briefing.X4UnlockLevel + 3;
        var w = (Briefing)Windows.CreateWindow(nameof(Briefing), WndType.window)!;
        Assert.True(RunUntil(() => w is { IsDestroyed: false, acttype: WndActType.show }, 300), "the briefing did not show");
        w.SetBet(bet);
        Frames(30);
        Assert.Equal(bet, w.xbt_index);
        AssertNone(LookFaults(w.SceneObject, 1280, 800).ToList());
    }
}
