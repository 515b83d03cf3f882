/*
 * Builds the scene objects for the event's play console, level row, talisman window and flying
 * coin text in code. Register ties window classes and builder methods to the resource registry;
 * the builders are handed over as delegates, so sprites and localized text are looked up when one
 * runs, not at registration. Each builder creates a root, then nests nodes, panels, labels and
 * icons through the small helpers, which place everything by anchor, offset and size. Amounts and
 * timers start as placeholders such as "0" or an empty string, and taps are wired by handler name.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The event's consoles and talisman window: the play button at the bottom, the coin counter at the top,
/// the talisman at the lower right, the offer at the top left, options and leave at the top right, and
/// the level path across the middle of the screen.
/// </summary>
public static class EventTemplates
{
    /// <summary>
    /// The row's geometry in BuildLevels is fitted to this count: a ninth icon would land at -787 +
    /// 225 * 8 = 1013, past the container's half width of 900, so change the start offset, step and
    /// width along with it.
    /// </summary>
    public const int PathIcons = 8;

    /// <summary>
    /// The two consoles take their asset names from TLELocation, and the talisman window carries
    /// its own. The fly text is no window, so its path goes in as it stands, without GetWndResPath.
    /// </summary>
    public static void Register(EngineContext context)
    {
        WindowClassRegistry.Register<TLEPanel>();
        WindowClassRegistry.Register<TLELevels>();
        WindowClassRegistry.Register<TLETalisman>();
        Template(context, WindowMgr.GetWndResPath(TLELocation.PanelAsset), BuildPanel);
        Template(context, WindowMgr.GetWndResPath(TLELocation.LevelsAsset), BuildLevels);
        Template(context, WindowMgr.GetWndResPath(TLETalisman.AssetName), BuildTalisman);
        Template(context, TLEPanel.FlyTextPath, BuildFlyText);
    }

    /// <summary>
    /// The first template registered for a path wins: a later call with the same path does nothing,
    /// so a template set up beforehand overrides the one built here.
    /// </summary>
    private static void Template(EngineContext context, string path, System.Func<SceneObject> build)
    {
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, build);
    }

    /// <summary>
    /// Checks the name before fetching it, so an unknown sprite gives null and the image is built
    /// without one instead of asking for a missing entry.
    /// </summary>
    private static Sprite? Ui(string name) => Presentation.Current.Sprites.Contains(name) ? Presentation.Current.Sprites.GetSprite(name) : null;

    /// <summary>
    /// The anchor is a fraction of the parent with y pointing up: (0.5, 0) is the bottom middle and
    /// (1, 1) the top right. Offsets from a top or right edge are therefore negative to move
    /// inward.
    /// </summary>
    private static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rt = UiBuild.Object(name, parent).Rect();
        rt.Place(anchor, at, size);
        return rt;
    }

    /// <summary>
    /// A Vector2 other than its default can't be a constant default argument, so null stands for
    /// the centre anchor (0.5, 0.5).
    /// </summary>
    private static Image Panel(string name, Transform parent, Vector2 at, Vector2 size, string sprite = "Panel", Vector2? anchor = null)
    {
        var img = UiBuild.Image(name, parent, Color.White, Ui(sprite));
        // Slicing keeps the sprite's borders unstretched, which lets one sprite serve panels of
        // very different proportions.
        img.Type = ImageType.Sliced;
        img.RectTransform.Place(anchor ?? new Vector2(0.5f, 0.5f), at, size);
        return img;
    }

    /// <summary>
    /// Returns the text so that a caller can go on to set Bold or place it again; the anchor is
    /// fixed at the parent's centre.
    /// </summary>
    private static Text Label(string name, Transform parent, string text, float size, Color color, Vector2 at, Vector2 box)
    {
        var t = UiBuild.Text(name, parent, text, size, color);
        t.RectTransform.Place(new Vector2(0.5f, 0.5f), at, box);
        return t;
    }

    /// <summary>
    /// The handler is stored as a string, so the compiler can't check it here. Pass it with nameof,
    /// as the callers do, so that renaming the method carries through.
    /// </summary>
    private static void Click(SceneObject go, string handler)
    {
        var b = go.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = handler;
    }

    /// <summary>
    /// Places a square picture at an offset from the parent's centre; unlike Panel it doesn't
    /// switch the image to slicing.
    /// </summary>
    private static void Icon(string name, Transform parent, string sprite, Vector2 at, float size) =>
        UiBuild.Image(name, parent, Color.White, Ui(sprite)).RectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(size, size));

    private static SceneObject BuildPanel()
    {
        var root = UiBuild.Object("TLEPanelBody");
        root.Rect().StretchToParent();
        // Each console corner is a chain of nested nodes, here Bottom/Container/ButtonPlay.
        // Windows reach children by slash-separated paths through GetWidget, so renaming or
        // dropping a level can break a lookup.
        var bottom = Node("Bottom", root.Transform, new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(520, 220));
        var bc = Node("Container", bottom, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 220));
        var play = Panel("ButtonPlay", bc, Vector2.Zero, new Vector2(480, 190), "ButtonGold");
        Click(play.SceneObject, nameof(TLEPanel.OnPlayFist));
        Label("Text", play.Transform, LocalizationUtility.Get("tle_play"), 60, UiPalette.Ink, new Vector2(0, 30), new Vector2(440, 90)).Bold = true;
        // The free and coin icons share the spot (-60, 0) and their numbers nearly overlap, so
        // just one pair can be readable at a time. Both are left active here.
        var cost = Node("Cost", play.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -45), new Vector2(300, 70));
        Icon("iconFree", cost, "Free_M", new Vector2(-60, 0), 64);
        Label("textFree", cost, "1", 44, UiPalette.Ink, new Vector2(30, 0), new Vector2(160, 64));
        Icon("iconCoin", cost, "Coins_M", new Vector2(-60, 0), 64);
        Label("textCoin", cost, "0", 44, UiPalette.Ink, new Vector2(40, 0), new Vector2(180, 64));

        var top = Node("Top", root.Transform, new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(480, 130));
        var tc = Node("Container", top, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 130));
        var tp = Node("Panel", tc, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 130));
        var body = Node("Body", tp, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 130));
        var coin = Panel("Coin", body, Vector2.Zero, new Vector2(440, 110));
        Icon("Icon", coin.Transform, "Coins_M", new Vector2(-160, 0), 96);
        Label("Text", coin.Transform, "0", 50, UiPalette.Cream, new Vector2(40, 0), new Vector2(300, 90)).Bold = true;

        var br = Node("BottomRight", root.Transform, new Vector2(1f, 0f), new Vector2(-200, 200), new Vector2(300, 260));
        var brc = Node("Container", br, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 260));
        var grid = Node("Grid", brc, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 260));
        var talisman = Node("ButtonTalisman", grid, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 240));
        // The click goes on the outer node, which has no image of its own; the visible panel is
        // its child "Button". The offer below is built the same way.
        Click(talisman.SceneObject, nameof(TLEPanel.OnFreeCoins));
        var tb = Panel("Button", talisman, Vector2.Zero, new Vector2(240, 240), "SalonPanel");
        Icon("Amulet", tb.Transform, "Star_M", new Vector2(0, 30), 130);
        // Full and NotFull occupy the same rectangle, one for an amount and the other for a timer,
        // and neither is hidden by this builder.
        var full = Node("Full", tb.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(220, 60));
        Label("Text", full, "0", 40, UiPalette.Gold, Vector2.Zero, new Vector2(220, 60)).Bold = true;
        var notFull = Node("NotFull", tb.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(220, 60));
        Label("TextTimer", notFull, "", 36, UiPalette.Cream, Vector2.Zero, new Vector2(220, 60));

        var tl = Node("TopLeft", root.Transform, new Vector2(0f, 1f), new Vector2(200, -200), new Vector2(260, 240));
        var tlc = Node("Container", tl, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 240));
        var tlg = Node("Grid", tlc, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 240));
        var offer = Node("ButtonOffer1", tlg, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
        Click(offer.SceneObject, nameof(TLEPanel.OnStore));
        var ob = Panel("Button", offer, Vector2.Zero, new Vector2(200, 200), "Button");
        var timer = Node("Timer", ob.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(200, 50));
        Label("Text", timer, "", 32, UiPalette.Cream, Vector2.Zero, new Vector2(200, 50));

        var close = UiBuild.Image("ButtonClose", root.Transform, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-110, -110), new Vector2(130, 130));
        Click(close.SceneObject, nameof(TLEPanel.OnTLEClose));
        // Shares the corner anchor and height of the close button: centres 160 apart with 130-wide
        // buttons leave a gap of 30.
        var options = Panel("ButtonOptions", root.Transform, new Vector2(-270, -110), new Vector2(130, 130), "ButtonGrey", new Vector2(1f, 1f));
        Icon("Symbol", options.Transform, UiSymbols.BareName(UiSymbol.Menu), Vector2.Zero, 80);
        Click(options.SceneObject, nameof(TLEPanel.OnOptions));
        return root;
    }

    private static SceneObject BuildLevels()
    {
        var root = UiBuild.Object("TLELevelsBody");
        root.Rect().StretchToParent();
        // The with expression copies the palette colour and changes the copy's alpha, so the
        // shared Night colour stays as it is.
        var back = UiBuild.Image("backForClick", root.Transform, UiPalette.Night with { A = 0.4f });
        back.RectTransform.StretchToParent();
        var levels = Node("Levels", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(1800, 260));
        for (int i = 0; i < PathIcons; i++)
        {
            // Names and numbers count from 1 while i counts from 0. Offsets run from -787 (Level1)
            // to -787 + 225 * 7 = 788 (Level8), nearly symmetrical about the centre, and alternate
            // between 30 below and 30 above it. The step of 225 leaves 45 between 180-wide tiles.
            var icon = Panel("Level" + (i + 1), levels, new Vector2(-787 + 225 * i, i % 2 == 0 ? -30 : 30), new Vector2(180, 180), "SalonPanel");
            Label("Number", icon.Transform, (i + 1).ToString(), 64, UiPalette.Gold, Vector2.Zero, new Vector2(170, 170)).Bold = true;
            var active = UiBuild.Image("Active", icon.Transform, UiPalette.Gold with { A = 0.35f }, Ui("Circle"));
            active.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
            // The glow is 220 wide over a 180-wide tile, so it must not catch taps meant for the
            // tile's button.
            active.RaycastTarget = false;
            // a tap on a level still locked says which level comes first
            var tile = icon.SceneObject.AddComponent<BaseButton>();
            // This action type differs from the one Click sets, so the button is set up by hand.
            // All tiles share one handler.
            tile.clickActionType = BaseButton.ClickActionType.sendmeswobj;
            tile.messName = nameof(TLELevels.OnLevelTile);
            tile.playSound = false;
        }
        var lockHint = UiBuild.Object("LockHint", root.Transform);
        lockHint.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(1100, 120));
        // The hint and its backing let taps through to whatever lies behind them, and the hint
        // starts inactive with an empty text.
        lockHint.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Panel("Back", lockHint.Transform, Vector2.Zero, new Vector2(1100, 120), "SalonPanel").RaycastTarget = false;
        Label("Text", lockHint.Transform, "", 44, UiPalette.Cream, Vector2.Zero, new Vector2(1040, 100));
        lockHint.SetActive(false);
        // Centred on the same point as the level row and added after it, so it covers the middle
        // tiles when shown.
        var prediction = Panel("Prediction", root.Transform, new Vector2(0, 60), new Vector2(1100, 320), "PanelLight");
        prediction.SceneObject.AddComponent<CanvasGroup>();
        Label("Text", prediction.Transform, "", 48, UiPalette.Ink, Vector2.Zero, new Vector2(1000, 280));
        // Fully transparent but stretched over the whole parent, so a tap anywhere on it closes
        // the prediction, not just one on the hint text.
        var tap = UiBuild.Image("TapToClose", root.Transform, Color.Clear);
        tap.RectTransform.StretchToParent();
        tap.SceneObject.AddComponent<CanvasGroup>();
        Click(tap.SceneObject, nameof(TLELevels.OnPredictionClose));
        var hint = Label("Text", tap.Transform, LocalizationUtility.Get("tap_to_close"), 40, UiPalette.Cream, new Vector2(0, -240), new Vector2(900, 70));
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(900, 70));
        return root;
    }

    private static SceneObject BuildTalisman()
    {
        var root = UiBuild.Object("TLETalismanBody");
        root.Rect().StretchToParent();
        UiBuild.Image("Dim", root.Transform, UiPalette.Night with { A = 0.7f }).RectTransform.StretchToParent();
        var body = Panel("Body", root.Transform, Vector2.Zero, new Vector2(1000, 640), "SalonPanel");
        Icon("Amulet", body.Transform, "Star_M", new Vector2(0, 170), 200);
        // The four grade blocks are stacked on one spot, so they are alternatives, not a list. The
        // grade number fills {0} in the localized title, which needs that placeholder to tell them
        // apart.
        for (int g = 1; g <= 4; g++)
        {
            var grade = Node("Grade" + g, body.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(900, 120));
            Label("Title", grade, string.Format(LocalizationUtility.Get("talisman_grade"), g), 44, UiPalette.Gold, new Vector2(0, 40), new Vector2(880, 60));
            Label("Text", grade, "", 34, UiPalette.Cream, new Vector2(0, -10), new Vector2(880, 50));
            // Grades 1 to 3 get an extra pair of texts side by side; Grade4 has none, so code that
            // fills Text1 and Text2 must skip it.
            if (g <= 3)
            {
                Label("Text1", grade, "", 36, UiPalette.Cream, new Vector2(-200, -60), new Vector2(300, 50));
                Label("Text2", grade, "", 36, UiPalette.Gold, new Vector2(200, -60), new Vector2(300, 50));
            }
        }
        // Active (the coin amount) and NoActive (the waiting hint and timer) share one rectangle,
        // and both are built switched on.
        var active = Node("Active", body.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(900, 200));
        var coins = Node("Coins", active, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 110));
        Icon("iconCoin", coins, "Coins_M", new Vector2(-150, 0), 100);
        Label("textCoin", coins, "+0", 60, UiPalette.Gold, new Vector2(60, 0), new Vector2(320, 100)).Bold = true;
        var noActive = Node("NoActive", body.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(900, 200));
        Label("Hint", noActive, LocalizationUtility.Get("talisman_wait"), 36, UiPalette.Cream, new Vector2(0, 40), new Vector2(880, 60));
        Label("TextTimer", noActive, "", 52, UiPalette.Gold, new Vector2(0, -30), new Vector2(500, 80)).Bold = true;
        var close = UiBuild.Image("ButtonX", body.Transform, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(100, 100));
        // Uses the button's own close action, so no handler name is needed.
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
        return root;
    }

    /// <summary>
    /// The "+0" is a placeholder for the amount; the text sits under an Icon node of the same size
    /// as the root.
    /// </summary>
    private static SceneObject BuildFlyText()
    {
        var root = UiBuild.Object("FlyCoins_Text");
        root.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        var icon = Node("Icon", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        Label("Text", icon, "+0", 56, UiPalette.Gold, Vector2.Zero, new Vector2(300, 100)).Bold = true;
        return root;
    }
}
