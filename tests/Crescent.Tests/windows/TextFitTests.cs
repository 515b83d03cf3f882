using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The game's texts in English and in Russian, laid out by each label's own wrap rule with the window's font:
/// every shown text fits its box, draws only glyphs the font has and shows no localisation key raw. Every window
/// of the registry is opened over the idle map; the texts that change with the content (tips, dialogue lines)
/// are put one by one into the label that shows them.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class TextFitTests : GameRunFixture
{
    // a pixel of rounding either way is not an overflow
    private const float Slack = 1f;

    private static readonly FontMetrics? Font = FontMetrics.Find();

    /// <summary>Windows that cannot be opened over the map, their templates, and why; the templates' texts are checked instead.</summary>
    private static readonly Dictionary<string, (string Asset, string Why)> TemplateOnly = new()
    {
        [nameof(DownloadContent)] = (nameof(DownloadContent), "it closes at once when nothing is to be downloaded"),
        [nameof(TLELevels)] = (TLELocation.LevelsAsset, "a console of the event location"),
        [nameof(TLEPanel)] = (TLELocation.PanelAsset, "a console of the event location"),
        [nameof(TLETalisman)] = (TLETalisman.AssetName, "a window of the event location"),
    };

    /// <summary>Tips of the table that nothing in this build opens, and why.</summary>
    private static readonly Dictionary<int, string> NeverShown = new()
    {
        [30] = "the piggy bank's: the game has no piggy bank (no purchases)",
        [31] = "the piggy bank's", [32] = "the piggy bank's", [33] = "the piggy bank's", [34] = "the piggy bank's",
        [37] = "the piggy bank's", [38] = "the store's: the game has no store", [39] = "a store offer on the briefing: no code opens it",
    };

    private static ITextMeasurer Measurer(GameRunFixture run) => (ITextMeasurer?)Font ?? new HeadlessMeasurer(run.Backend);

    /// <summary>Lays out one label with the font and says what of it does not fit, or nothing.</summary>
    public static IEnumerable<string> Faults(Text text, ITextMeasurer font)
    {
        string content = text.Content;
        var rect = text.RectTransform.Rect;
        var runs = RichText.Parse(content);
        if (text.Bold) for (int i = 0; i < runs.Count; i++) runs[i] = runs[i] with { Bold = true };
        var layout = TextLayout.Build(runs, text.FontSize, rect.Width, text.Wrap, font);
        float height = (layout.Lines.Count - 1) * text.FontSize * 1.2f * text.LineSpacing + text.FontSize;
        if (height > rect.Height + Slack)
            yield return $"{layout.Lines.Count} line(s) need {height:0} high, the box is {rect.Width:0}x{rect.Height:0}";
        if (!text.Wrap && layout.Width > rect.Width + Slack)
            yield return $"{layout.Width:0} wide, the box is {rect.Width:0}";
        if (text.Wrap)
            foreach (var run in runs)
            foreach (var word in run.Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
                if (word.Length > 1 && font.Width(word, text.FontSize, run.Bold) > rect.Width + Slack)
                    yield return $"the word \"{word}\" is cut: {font.Width(word, text.FontSize, run.Bold):0} wide, the box is {rect.Width:0}";
        if (font is FontMetrics ttf)
            foreach (var r in RichText.Strip(content).EnumerateRunes())
                if (r.Value > ' ' && !ttf.HasGlyph(r.Value))
                    yield return $"U+{r.Value:X4} has no glyph";
        if (LocalizationUtility.Has(content) && LocalizationUtility.Get(content) != content)
            yield return "the key is shown raw";
        if (LocalizationUtility.GetSelectedLang() == "RU")
            foreach (System.Text.RegularExpressions.Match m in LatinWord.Matches(RichText.Strip(content)))
                if (!RomanNumeral.IsMatch(m.Value) && !LatinInRussian.Contains(m.Value))
                    yield return $"\"{m.Value}\" is English in the Russian texts";
    }

    private static readonly System.Text.RegularExpressions.Regex LatinWord = new("[A-Za-z]{2,}");
    private static readonly System.Text.RegularExpressions.Regex RomanNumeral = new("^[IVXLCDM]+$");

    // the title and the social networks' marks stay in Latin letters in every language
    private static readonly HashSet<string> LatinInRussian = ["Crescent", "in", "vk"];

    private static string PathOf(SceneObject o, SceneObject root)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null && t.SceneObject != root; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Short(string s) => (s.Length > 40 ? s[..40] + "…" : s).ReplaceLineEndings(" ");

    private static void Check(string where, SceneObject root, ITextMeasurer font, List<string> faults, bool inactive = false)
    {
        foreach (var text in root.GetComponentsInChildren<Text>(inactive))
        {
            if (!text.Enabled || text.Content.Length == 0) continue;
            foreach (var f in Faults(text, font))
                faults.Add($"{where}: {PathOf(text.SceneObject, root)} \"{Short(text.Content)}\" ({text.FontSize:0}): {f}");
        }
    }

    /// <summary>Puts each of the contents into the label in turn and checks it.</summary>
    private static void CheckContents(string where, Text label, IEnumerable<(string Key, string Text)> contents, ITextMeasurer font, List<string> faults)
    {
        string keep = label.Content;
        foreach (var (key, content) in contents)
        {
            if (content.Length == 0) continue;
            label.Content = content;
            foreach (var f in Faults(label, font)) faults.Add($"{where} [{key}] \"{Short(content)}\" ({label.FontSize:0}): {f}");
        }
        label.Content = keep;
    }

    /// <summary>
    /// Every window class of the game with a template of its own name or in <see cref="TemplateOnly"/>, registered on
    /// the way (other tests register their own classes in the same process, and the game registers some on first use).
    /// Left out: the developer demo's windows, the map's own panel (checked first), the start-up loading window, the
    /// location curtains (they show the plain curtain's template, checked as <see cref="ChangeNight"/>) and the tip
    /// overlay (every tip's text is checked in its balloon).
    /// </summary>
    private IEnumerable<string> WindowClasses() => WindowClasses(Context);

    /// <summary>The window classes that open over the idle map, as <see cref="WindowClasses()"/> finds them.</summary>
    public static IEnumerable<string> OpenableWindows(Crescent.Engine.EngineContext context) =>
        WindowClasses(context).Where(n => !TemplateOnly.ContainsKey(n));

    private static IEnumerable<string> WindowClasses(Crescent.Engine.EngineContext context)
    {
        var ensure = typeof(WindowClassRegistry).GetMethod(nameof(WindowClassRegistry.Ensure))!;
        foreach (var type in typeof(BaseWindow).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseWindow)) && !t.IsAbstract
                     && t.GetConstructor(Type.EmptyTypes) != null).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            if (type.Name.StartsWith("Demo", StringComparison.Ordinal) || type == typeof(MainPanel) || type == typeof(Loading)) continue;
            if (!TemplateOnly.ContainsKey(type.Name) && !context.Resources.HasTemplate(WindowMgr.GetWndResPath(type.Name))) continue;
            ensure.MakeGenericMethod(type).Invoke(null, null);
            yield return type.Name;
        }
    }

    private void Start(SystemLanguage system, string lang)
    {
        Services.Environment.SystemLanguage = system;
        BootToMap();
        Assert.Equal(lang, LocalizationUtility.GetSelectedLang());
    }

    private static void AssertNone(List<string> faults) =>
        Assert.True(faults.Count == 0, $"{faults.Count} fault(s), measured with {Font?.Path ?? "the headless measure"}:\n" + string.Join("\n", faults));

    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Russian, "RU")]
    public void Every_window_s_texts_fit_their_boxes(SystemLanguage system, string lang)
    {
        Start(system, lang);
        var font = Measurer(this);
        var faults = new List<string>();
        var panel = Windows.GetWindowObj<MainPanel>()!;
        Check("MainPanel", panel.SceneObject, font, faults, inactive: true);
        // a text the panel sets while it runs, in the label that shows it
        CheckContents("MainPanel slot bubble", panel.slot_bubble_text!, [("slot_end", string.Format(LocalizationUtility.Get("slot_end"), 99))], font, faults);
        var canvas = SceneObject.Find(UiRoot.CanvasName)!.Transform;
        foreach (var name in WindowClasses())
        {
            if (TemplateOnly.TryGetValue(name, out var only))
            {
                var copy = EngineObject.Instantiate(Context.Resources.Load<SceneObject>(WindowMgr.GetWndResPath(only.Asset))!, canvas);
                Check(name + " (template)", copy, font, faults, inactive: true);
                EngineObject.Destroy(copy);
                continue;
            }
            var type = WindowClassRegistry.Find(name)!;
            var w = Windows.CreateWindow(name, WndType.window);
            Assert.True(RunUntil(() => w is { IsDestroyed: false, acttype: WndActType.show }, 300), $"{name} did not show ({w?.acttype})");
            Frames(30);
            Check(name, w!.SceneObject, font, faults, inactive: true);
            Windows.ClearWndAct(type);
            Windows.DestroyWindow(w.wndId);
            Assert.True(RunUntil(() => !Windows.IsWndActive(type), 100), $"{name} did not go");
        }
        AssertNone(faults);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Russian, "RU")]
    public void Every_tip_and_every_dialogue_line_fits_its_balloon(SystemLanguage system, string lang)
    {
        Start(system, lang);
        var font = Measurer(this);
        var faults = new List<string>();
        var canvas = SceneObject.Find(UiRoot.CanvasName)!.Transform;

        var tip = EngineObject.Instantiate(Context.Resources.Load<SceneObject>(PanelEffectTemplates.TipsBaloon)!, canvas);
        var tipText = tip.Transform.Find("body/baloon/Text")!.SceneObject.GetComponent<Text>()!;
        var tipKeys = new List<(string, string)>();
        for (int id = 0; id < 2000; id++)
        {
            if (CustomTipsData.GetTipsData(id) is not { lockey.Length: > 0 } data) continue;
            if (NeverShown.ContainsKey(id)) continue;
            if (!LocalizationUtility.Has(data.lockey)) faults.Add($"tip {id}: no text for \"{data.lockey}\"");
            tipKeys.Add((data.lockey, LocalizationUtility.Get(data.lockey)));
        }
        Assert.True(tipKeys.Count > 20, "the tip table was not found");
        // the shipped levels' own steps show the same balloon
        foreach (var key in LevelTutorials.Keys.Distinct())
        {
            if (!LocalizationUtility.Has(key)) faults.Add($"level step: no text for \"{key}\"");
            tipKeys.Add((key, LocalizationUtility.Get(key)));
        }
        CheckContents("tip", tipText, tipKeys, font, faults);
        EngineObject.Destroy(tip);

        var balloon = Windows.CreateWindow(nameof(Baloon), WndType.window)!;
        Assert.True(RunUntil(() => balloon.acttype == WndActType.show, 300), "the dialogue balloon did not show");
        var back = balloon.GetWidget("Bottom/Back")!.Transform;
        var line = back.Find("Text")!.SceneObject.GetComponent<Text>()!;
        var plate = back.Find("PersLeftName/Text")!.SceneObject.GetComponent<Text>()!;
        var rows = (Data.GetMainDialog().mdarr ?? []).SelectMany(d => d?.darr ?? []).ToList();
        Assert.True(rows.Count > 10, "the dialogue table was not found");
        CheckContents("dialogue line", line, rows.Select(r => (r.lk, LocalizationUtility.Get(r.lk))), font, faults);
        CheckContents("name plate", plate, rows.SelectMany(r => new[] { r.pl, r.pr }).Where(k => k.Length > 0).Distinct()
            .Select(k => (k, LocalizationUtility.Get(k))), font, faults);
        AssertNone(faults);
    }

    private sealed class HeadlessMeasurer(Crescent.Engine.Backend.IBackend backend) : ITextMeasurer
    {
        public float Width(string text, float size, bool bold) => backend.MeasureText(text, size).X + (bold ? MathF.Max(1, size / 24) : 0);
        public float LineHeight(float size) => size * 1.2f;
    }
}
