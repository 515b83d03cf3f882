/*
 * Guards the rule that icons are pictures and not letters, at three levels. LetterIcons decides
 * whether a text reads as a letter icon. UiSymbolSpriteTests bakes sprites to pixels and measures
 * how much they cover and how far they differ from one another. ButtonSymbolTests opens the map
 * panel and the windows it can find by reflection, and gathers offending texts and sprites into
 * one list, so that a single run reports them together.
 */
using System.Text.RegularExpressions;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>What a button or a counter icon must not be: a lone letter, a roman numeral or a font glyph standing in for a picture.</summary>
internal static class LetterIcons
{
    /// <summary>
    /// Matches the whole text: one Latin letter, one to five capitals from the roman numeral set,
    /// one of the listed glyphs, or three dots. "IV" matches, while "OK" does not, since neither O
    /// nor K is a roman digit.
    /// </summary>
    private static readonly Regex Letters = new(@"^\s*([A-Za-z]|[IVXLCDM]{1,5}|[≡✕×★$^]|\.\.\.)\s*$");

    // the social networks' own marks are their names' letters in every language
    private static readonly HashSet<string> Marks = ["f", "in", "vk"];

    /// <summary>
    /// Markup is stripped before the match, so "&lt;b&gt;W&lt;/b&gt;" is judged as "W". The exempt
    /// marks are compared case-sensitively: "f" passes, but "F" counts as a letter icon. Null is no
    /// icon.
    /// </summary>
    public static bool IsLetterIcon(string? text)
    {
        if (text == null) return false;
        string plain = RichText.Strip(text).Trim();
        return !Marks.Contains(plain) && Letters.IsMatch(plain);
    }

    /// <summary>The texts drawn into a sprite that read as letter icons.</summary>
    public static IEnumerable<string> LetterLabels(SpriteDescriptor d) =>
        d.Layers.Where(l => l.Shape == SpriteShape.Label && IsLetterIcon(l.Text)).Select(l => l.Text!);
}

public sealed class UiSymbolSpriteTests
{
    private const int Size = 48;

    /// <summary>
    /// Bakes the sprite and keeps one value from 0 to 1 per pixel. The baked buffer has four bytes
    /// a pixel with alpha last, hence i * 4 + 3.
    /// </summary>
    private static float[] Alpha(SpriteDescriptor d)
    {
        var px = SpriteBaker.Bake(d, new BitmapGlyphSource());
        var a = new float[d.Width * d.Height];
        for (int i = 0; i < a.Length; i++) a[i] = px[i * 4 + 3] / 255f;
        return a;
    }

    /// <summary>
    /// Keeps all four channels, alpha included, so the result is four times as long as Alpha's and
    /// has to be compared with a stride of 4.
    /// </summary>
    private static float[] Rgb(SpriteDescriptor d)
    {
        var px = SpriteBaker.Bake(d, new BitmapGlyphSource());
        var c = new float[px.Length];
        for (int i = 0; i < px.Length; i++) c[i] = px[i] / 255f;
        return c;
    }

    // share of pixels that differ clearly between two equal-sized buffers of channels
    private static float Differing(float[] a, float[] b, int stride)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i += stride)
        {
            float d = 0;
            // A pixel's difference is that of its most changed channel, so a strong change of hue
            // counts even when the other channels agree.
            for (int k = 0; k < stride; k++) d = MathF.Max(d, MathF.Abs(a[i + k] - b[i + k]));
            if (d > 0.4f) n++;
        }
        // Divides by pixels, not by channels, so shares from stride 1 and stride 4 are on the same
        // scale.
        return n / (float)(a.Length / stride);
    }

    [Fact]
    public void Every_symbol_is_drawn_from_shapes_and_fills_a_fair_part_of_its_square()
    {
        foreach (var s in UiSymbols.All)
        {
            var bare = UiSymbols.Bare(s, Size, UiPalette.Cream);
            Assert.DoesNotContain(bare.Layers, l => l.Shape == SpriteShape.Label);
            Assert.DoesNotContain(UiSymbols.Icon(s, Size).Layers, l => l.Shape == SpriteShape.Label);
            // Of the 2304 pixels in a 48 by 48 square, at least 139 and at most 2073 must be more
            // than half opaque. This catches both a nearly empty drawing and one that is a solid
            // block.
            float covered = Alpha(bare).Count(a => a > 0.5f) / (float)(Size * Size);
            Assert.True(covered is > 0.06f and < 0.9f, $"{s} covers {covered:P0} of its square");
        }
    }

    [Fact]
    public void Distinct_symbols_have_distinct_outlines_and_distinct_icons()
    {
        // Baked once per symbol up front, because the loop below compares every pair.
        var outlines = UiSymbols.All.ToDictionary(s => s, s => Alpha(UiSymbols.Bare(s, Size, UiPalette.Cream)));
        var icons = UiSymbols.All.ToDictionary(s => s, s => Rgb(UiSymbols.Icon(s, Size)));
        var alike = new List<string>();
        foreach (var a in UiSymbols.All)
        foreach (var b in UiSymbols.All.Where(b => b > a))
        {
            float shape = Differing(outlines[a], outlines[b], 1), look = Differing(icons[a], icons[b], 4);
            // Both measures must pass. Two symbols with one outline in different colours still
            // count as alike, and so do different outlines whose finished icons look nearly the
            // same. At this size the limits mean at least 116 differing pixels for outlines and
            // 185 for icons.
            if (shape < 0.05f || look < 0.08f) alike.Add($"{a} and {b}: outlines {shape:P0}, icons {look:P0} apart");
        }
        Assert.True(alike.Count == 0, string.Join("\n", alike));
    }

    /// <summary>The interface's item, booster and suit sprites: each thing its own picture, none a letter.</summary>
    [Fact]
    public void Item_and_suit_sprites_are_pictures_and_tell_the_things_apart()
    {
        // A fresh registry holds just what the two Register calls add, so a name found here is
        // drawn by one of them.
        var reg = new SpriteRegistry();
        UiAtlasArt.Register(reg);
        FieldArt.Register(reg);
        var names = new List<string> { "ButtonClose", "Perk1", "Perk2", "Perk3", "Perk4" };
        // Some items have no sprite in one of the tables and return an empty name; those are left
        // out instead of being reported as undrawn.
        foreach (var item in Enum.GetValues<PlayerItemType>())
            names.AddRange(new[] { WindowMgr.GetUIPlayerItemSpriteName(item), WindowMgr.GetUIPlayerItem74SpriteName(item) }.Where(n => n != ""));
        names.AddRange(UiSymbols.All.Select(UiSymbols.SpriteName));
        names = names.Distinct().ToList();
        foreach (var name in names)
        {
            var d = reg.Descriptor(name);
            Assert.True(d != null, name + " is not drawn");
            Assert.Empty(LetterIcons.LetterLabels(d!));
        }
        string[] things = ["Star_M", "Coins_M", "Chips_M", "UI_Score", "Wild_M", "Undo_M", "Free_M", "Extra_M", "Perk1", "Perk2", "Perk3", "Perk4"];
        var baked = things.ToDictionary(n => n, n =>
        {
            var d = reg.Descriptor(n)!;
            // The sprites differ in size, but Differing needs buffers of equal length, so each is
            // rebuilt at 48 by 48. Border and corner widths are divided by the same ratio: a
            // 96-pixel-wide sprite has ratio 2, and its 8-pixel border becomes 4. A crescent keeps
            // its CornerRadius unchanged.
            return Rgb(new SpriteDescriptor(Size, Size, d.Layers.Select(l => Scale(l, d.Width / (float)Size)).ToList()));
        });
        // The ordinal comparison visits each pair once and never compares a sprite with itself.
        foreach (var a in things)
        foreach (var b in things.Where(b => string.CompareOrdinal(b, a) > 0))
            Assert.True(Differing(baked[a], baked[b], 4) > 0.08f, $"{a} and {b} look alike");
    }

    // pixel measures of a layer drawn at a smaller size
    private static SpriteLayer Scale(SpriteLayer l, float k) => l with { BorderWidth = l.BorderWidth / k, CornerRadius = l.Shape == SpriteShape.Crescent ? l.CornerRadius : l.CornerRadius / k };

    /// <summary>
    /// The false rows mark the border of the rule: counts, whole words and the exempt "f" must
    /// pass, in Cyrillic as well as in Latin script.
    /// </summary>
    [Theory]
    [InlineData("IV", true)]
    [InlineData("T", true)]
    [InlineData("v", true)]
    [InlineData("≡", true)]
    [InlineData("<b>W</b>", true)]
    [InlineData("+5", false)]
    [InlineData("16", false)]
    [InlineData("SLOT", false)]
    [InlineData("OK", false)]
    [InlineData("f", false)]
    [InlineData("Играть", false)]
    public void A_letter_icon_is_told_from_a_count_or_a_word(string text, bool letter) => Assert.Equal(letter, LetterIcons.IsLetterIcon(text));
}

/// <summary>
/// Every button and counter of the map's panel and of every window, in English and in Russian, shows a drawn symbol
/// or a word: no text on a button is a lone letter, a roman numeral or a glyph, and no sprite shown is drawn from one.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class ButtonSymbolTests : GameRunFixture
{
    /// <summary>
    /// Walks up from the object to root, both included, and looks for a BaseButton on the way. The
    /// button test comes before the root test, so a root that is itself a button counts. Ancestors
    /// above root are not looked at.
    /// </summary>
    private static bool OnButton(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<BaseButton>() != null) return true;
            if (t.SceneObject == root) break;
        }
        return false;
    }

    /// <summary>
    /// Collects names from the object upwards and then reverses them, which gives a path relative
    /// to root with root's own name left out.
    /// </summary>
    private static string PathOf(SceneObject o, SceneObject root)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null && t.SceneObject != root; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// Adds to faults instead of asserting, so one bad window does not hide the next. The searches
    /// pass true to take in inactive objects as well, since a hidden icon may be shown later. Each
    /// sprite name also goes into shown, which the caller uses for the daily bonus check.
    /// </summary>
    private static void Check(string where, SceneObject root, List<string> faults, HashSet<string> shown)
    {
        var sprites = Presentation.Current.Sprites;
        foreach (var image in root.GetComponentsInChildren<Image>(true))
            if (image.Sprite is { } sprite) shown.Add(sprite.Name);
        foreach (var text in root.GetComponentsInChildren<Text>(true))
            if (OnButton(text.SceneObject, root) && LetterIcons.IsLetterIcon(text.Content))
                faults.Add($"{where}: {PathOf(text.SceneObject, root)} reads \"{text.Content}\"");
        // Unlike the texts above, sprites are checked wherever they sit, on a button or not.
        // Sprites without a descriptor have no layers to read and are passed over.
        foreach (var image in root.GetComponentsInChildren<Image>(true))
            if (image.Sprite is { } s && !IsCardNumeral(s.Name) && sprites.Descriptor(s.Name) is { } d)
                foreach (var label in LetterIcons.LetterLabels(d))
                    faults.Add($"{where}: {PathOf(image.SceneObject, root)} shows {s.Name} drawn as \"{label}\"");
    }

    // a tarot card carries its own roman number, as a printed card does; it is no icon (the salon's cards too)
    private static bool IsCardNumeral(string sprite) =>
        sprite.StartsWith("TarotFace", StringComparison.Ordinal) || sprite.StartsWith("Tarot_Number", StringComparison.Ordinal)
        || sprite.StartsWith("CARD_", StringComparison.Ordinal);

    /// <summary>
    /// Finds concrete window classes that have a public parameterless constructor and a template,
    /// in ordinal name order so that runs are repeatable. MainPanel is left out because the test
    /// checks it separately.
    /// </summary>
    private IEnumerable<string> WindowClasses()
    {
        var ensure = typeof(WindowClassRegistry).GetMethod(nameof(WindowClassRegistry.Ensure))!;
        foreach (var type in typeof(BaseWindow).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseWindow)) && !t.IsAbstract
                     && t.GetConstructor(Type.EmptyTypes) != null).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            if (type.Name.StartsWith("Demo", StringComparison.Ordinal) || type == typeof(MainPanel) || type == typeof(Loading)) continue;
            if (!Context.Resources.HasTemplate(WindowMgr.GetWndResPath(type.Name))) continue;
            // The type is known only at run time, so the generic Ensure has to be called by
            // reflection. It runs before the name is yielded, because the caller looks the class
            // up by that name straight away.
            ensure.MakeGenericMethod(type).Invoke(null, null);
            yield return type.Name;
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Russian, "RU")]
    public void No_button_of_the_map_or_of_a_window_is_a_letter(SystemLanguage system, string lang)
    {
        // The language is set before booting, and the assertion after it confirms that the boot
        // picked it up; otherwise both rows could test the same language.
        Services.Environment.SystemLanguage = system;
        BootToMap();
        Assert.Equal(lang, LocalizationUtility.GetSelectedLang());
        var faults = new List<string>();
        var shown = new HashSet<string>();
        var panel = Windows.GetWindowObj<MainPanel>()!;
        Check("MainPanel", panel.SceneObject, faults, shown);
        // free coins are more than the coin counter's coin: a word says they are a gift
        var freeCoins = panel.GetWidget("BottomRight/Container/Grid/ButtonFreeCoins/Button/Active")!;
        Assert.Contains(freeCoins.GetComponentsInChildren<Text>(true), t => t.Content == LocalizationUtility.Get("booster_free"));
        Assert.DoesNotContain(freeCoins.GetComponentsInChildren<Image>(true), i => i.Sprite?.Name == "Coins_M");
        int windows = 0;
        foreach (var name in WindowClasses())
        {
            var type = WindowClassRegistry.Find(name)!;
            var w = Windows.CreateWindow(name, WndType.window);
            // A window that is null, destroyed or not shown within the limit is skipped and not
            // counted.
            if (!RunUntil(() => w is { IsDestroyed: false, acttype: WndActType.show }, 300)) continue;
            Frames(10);
            Check(name, w!.SceneObject, faults, shown);
            windows++;
            Windows.ClearWndAct(type);
            Windows.DestroyWindow(w.wndId);
            // The next window is opened only once this one is gone, so its act cannot overlap with
            // the following check.
            Assert.True(RunUntil(() => !Windows.IsWndActive(type), 100), $"{name} did not go");
        }
        // Keeps the test from passing with hardly anything checked, since windows that do not open
        // are skipped above.
        Assert.True(windows > 20, $"only {windows} windows were opened");
        // the daily bonus has no button of its own: its window shows its gift
        Assert.True(shown.Contains(UiSymbols.SpriteName(UiSymbol.DailyBonus)) || shown.Contains(UiSymbols.BareName(UiSymbol.DailyBonus)),
            "the daily bonus's gift is shown nowhere");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
