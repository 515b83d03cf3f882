/*
 * Builds the level panel's object tree in code and draws most of its sprites from simple shapes.
 * Register adds the sprites and then hands Build to the resources as the template for Path; Build
 * makes the body and fills it through BuildTop, BuildBottom and BuildOptions, which share small
 * helpers for nodes, images, labels, strips and buttons. Object names here are the steps of the
 * paths GameConsole looks up, and button messages are the handler names it registers, so a rename
 * must be made on both sides. Positions follow from a few shared constants, some of which repeat
 * numbers held in GameConsole.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The level panel's object template "Windows/Prefabs/GameConsole", laid out for the landscape root canvas
/// (2600 units wide): coins, chest and combo along the top, the booster row on the hand's line right of the hand,
/// the options column in the top-right corner.
/// </summary>
public static class GameConsoleTemplate
{
    public const string Path = "Windows/Prefabs/GameConsole";

    private static readonly Color Panel = new(0.25f, 0.17f, 0.42f, 0.92f);
    private static readonly Color PanelDark = new(0.13f, 0.09f, 0.25f, 0.92f);
    private static readonly Color Gold = new(0.97f, 0.79f, 0.33f);
    private static readonly Color Cream = new(0.99f, 0.96f, 0.89f);
    private static readonly Color Teal = new(0.2f, 0.64f, 0.58f);

    public static void Register()
    {
        WindowClassRegistry.Ensure<GameConsole>();
        var ctx = EngineContext.CurrentOrNull;
        // Makes repeated calls harmless: once the template is there, neither sprites nor template
        // are registered again. Without an engine context only the window class is ensured, and a
        // later call can still do the rest.
        if (ctx == null || ctx.Resources.HasTemplate(Path)) return;
        var sprites = Presentation.Of(ctx).Sprites;
        // Done before the template is handed over, because Build fetches sprites by name and gets
        // null for those not registered yet.
        RegisterSprites(sprites);
        ctx.Resources.RegisterTemplate(Path, Build);
    }

    private static void RegisterSprites(SpriteRegistry reg)
    {
        const string a = UiAtlasNames.AtlasGameConsole;
        reg.Register(a, "GCPanel", SpriteDescriptor.RoundedRect(64, 64, Panel, 18, PanelDark, Gold, 3));
        reg.Register(a, "GCButton", SpriteDescriptor.RoundedRect(64, 64, new Color(0.36f, 0.25f, 0.58f), 20, new Color(0.2f, 0.13f, 0.38f), Cream, 3));
        // the map's coin, so coins never read as the level's stars
        reg.Register(a, "GCCoin", UiSymbols.Bare(UiSymbol.Coins, 64, Gold));
        // Layer areas are fractions of the sprite, with y counted downward. The upper box covers
        // 0.1 to 0.4 and the lower one 0.3 to 0.9, so they overlap by a tenth and leave no gap.
        // The circle comes last so that it lies over both.
        reg.Register(a, "GCChest", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.62f, 0.38f, 0.18f)) { Area = new Crescent.Engine.Backend.RectF(0.05f, 0.3f, 0.9f, 0.6f), CornerRadius = 6, Border = Gold, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.75f, 0.48f, 0.22f)) { Area = new Crescent.Engine.Backend.RectF(0.05f, 0.1f, 0.9f, 0.3f), CornerRadius = 8, Border = Gold, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Circle, Gold) { Area = new Crescent.Engine.Backend.RectF(0.42f, 0.35f, 0.16f, 0.16f) },
        ]));
        reg.Register(a, "GCStar", SpriteDescriptor.Shape(SpriteShape.Star, 64, 64, Gold, Cream, 2));
        reg.Register(a, "GCPoint", SpriteDescriptor.Shape(SpriteShape.Circle, 32, 32, new Color(0.45f, 0.38f, 0.6f), Cream, 2));
        RegisterComboSprites(reg, a);
        RegisterOptionIcons(reg, a);
        reg.Register(a, "GCBadge", SpriteDescriptor.RoundedRect(76, 48, PanelDark, 22, null, Gold, 3));
        reg.Register(a, "GCGear", UiSymbols.Bare(UiSymbol.Menu, 64, Cream));
    }

    private static RectF R(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>The combo points (empty, red, black) and the five reward icons.</summary>
    private static void RegisterComboSprites(SpriteRegistry reg, string a)
    {
        // One name stands for the whole group: if Combo3_Back is already registered, none of the
        // sprites below is added. A new sprite put in this method therefore depends on that name
        // being absent too.
        if (reg.Contains("Combo3_Back")) return;
        reg.Register(a, "Combo3_Back", SpriteDescriptor.Shape(SpriteShape.Circle, 32, 32, new Color(0.3f, 0.22f, 0.45f), new Color(0.6f, 0.52f, 0.75f), 2));
        reg.Register(a, "Combo3_PointRed", SpriteDescriptor.Shape(SpriteShape.Circle, 32, 32, new Color(0.9f, 0.25f, 0.3f), Cream, 2));
        reg.Register(a, "Combo3_PointBlack", SpriteDescriptor.Shape(SpriteShape.Circle, 32, 32, new Color(0.12f, 0.1f, 0.16f), Cream, 2));
        // Shared by the five reward icons and listed first in each, so their symbols are drawn on
        // top of it.
        var back = new SpriteLayer(SpriteShape.Circle, new Color(0.36f, 0.25f, 0.58f)) { Border = Gold, BorderWidth = 3 };
        reg.Register(a, "Combo_Coins", new SpriteDescriptor(64, 64,
        [
            back,
            new SpriteLayer(SpriteShape.Circle, Gold) { Area = R(0.22f, 0.22f, 0.56f, 0.56f), Border = new Color(0.78f, 0.55f, 0.16f), BorderWidth = 3 },
        ]));
        // The two cards overlap on purpose: the first spans 0.20 to 0.56 across, the second 0.44
        // to 0.80 and sits 0.08 lower. The dark border keeps them apart where they cross.
        reg.Register(a, "Combo_2Plus", new SpriteDescriptor(64, 64,
        [
            back,
            new SpriteLayer(SpriteShape.RoundedRect, Cream) { Area = R(0.2f, 0.22f, 0.36f, 0.5f), CornerRadius = 4, Border = Ink, BorderWidth = 2 },
            new SpriteLayer(SpriteShape.RoundedRect, Cream) { Area = R(0.44f, 0.3f, 0.36f, 0.5f), CornerRadius = 4, Border = Ink, BorderWidth = 2 },
        ]));
        reg.Register(a, "Combo_Wild", new SpriteDescriptor(64, 64,
        [
            back,
            new SpriteLayer(SpriteShape.RoundedRect, Teal) { Area = R(0.3f, 0.2f, 0.4f, 0.6f), CornerRadius = 4, Border = Cream, BorderWidth = 2 },
            new SpriteLayer(SpriteShape.Star, Gold) { Area = R(0.36f, 0.36f, 0.28f, 0.28f) },
        ]));
        reg.Register(a, "Combo_Jackpot", new SpriteDescriptor(64, 64,
        [
            back,
            new SpriteLayer(SpriteShape.Diamond, new Color(0.9f, 0.3f, 0.4f)) { Area = R(0.22f, 0.22f, 0.56f, 0.56f), Border = Gold, BorderWidth = 2 },
        ]));
        reg.Register(a, "Combo_Star", new SpriteDescriptor(64, 64,
        [
            back,
            new SpriteLayer(SpriteShape.Star, Gold) { Area = R(0.16f, 0.16f, 0.68f, 0.68f) },
        ]));
    }

    private static readonly Color Ink = new(0.16f, 0.1f, 0.3f);

    /// <summary>The option buttons' icons (drawn from plain shapes) and the veil with a bar that marks a setting off.</summary>
    private static void RegisterOptionIcons(SpriteRegistry reg, string a)
    {
        // This local is the cream colour, not the dark static Ink that the combo cards use for
        // their borders.
        var ink = Cream;
        // the same speaker as the settings window's
        reg.Register(a, "GCIconSound", new SpriteDescriptor(64, 64, [.. UiSymbols.Layers(UiSymbol.Sound, R(0.06f, 0.06f, 0.88f, 0.88f), ink, 64)]));
        // The stems end flush with the right side of their heads: the left head spans 0.14 to 0.40
        // and its stem 0.32 to 0.40, the right pair ends at 0.84. The beam runs from 0.32 to 0.84
        // and so covers both stems' tops.
        reg.Register(a, "GCIconMusic", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.Circle, ink) { Area = R(0.14f, 0.62f, 0.26f, 0.22f) },
            new SpriteLayer(SpriteShape.Circle, ink) { Area = R(0.58f, 0.54f, 0.26f, 0.22f) },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.32f, 0.18f, 0.08f, 0.56f) },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.76f, 0.12f, 0.08f, 0.54f) },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.32f, 0.12f, 0.52f, 0.12f), CornerRadius = 2 },
        ]));
        // The clear fill leaves just the border of the middle shape visible. The bars beside it
        // are mirrored about 0.5: 0.14 to 0.21 against 0.79 to 0.86, and 0.02 to 0.08 against 0.92
        // to 0.98.
        reg.Register(a, "GCIconVibration", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Color.Clear) { Area = R(0.32f, 0.12f, 0.36f, 0.76f), CornerRadius = 6, Border = ink, BorderWidth = 4 },
            new SpriteLayer(SpriteShape.Circle, ink) { Area = R(0.46f, 0.72f, 0.08f, 0.08f) },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.14f, 0.3f, 0.07f, 0.4f), CornerRadius = 2 },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.79f, 0.3f, 0.07f, 0.4f), CornerRadius = 2 },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.02f, 0.38f, 0.06f, 0.24f), CornerRadius = 2 },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.92f, 0.38f, 0.06f, 0.24f), CornerRadius = 2 },
        ]));
        reg.Register(a, "GCIconEnd", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Color.Clear) { Area = R(0.2f, 0.1f, 0.46f, 0.8f), CornerRadius = 4, Border = ink, BorderWidth = 4 },
            new SpriteLayer(SpriteShape.Circle, ink) { Area = R(0.5f, 0.46f, 0.1f, 0.1f) },
            new SpriteLayer(SpriteShape.RoundedRect, Gold) { Area = R(0.62f, 0.46f, 0.3f, 0.1f), CornerRadius = 2 },
        ]));
        // The parts are centred on 0.5: the gold circles span 0.30 to 0.44 and 0.56 to 0.70, and
        // the thin bar on top ends at 0.3, just where the outlined box begins.
        reg.Register(a, "GCIconBot", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Color.Clear) { Area = R(0.16f, 0.3f, 0.68f, 0.54f), CornerRadius = 8, Border = ink, BorderWidth = 4 },
            new SpriteLayer(SpriteShape.Circle, Gold) { Area = R(0.3f, 0.46f, 0.14f, 0.14f) },
            new SpriteLayer(SpriteShape.Circle, Gold) { Area = R(0.56f, 0.46f, 0.14f, 0.14f) },
            new SpriteLayer(SpriteShape.RoundedRect, ink) { Area = R(0.47f, 0.12f, 0.06f, 0.18f) },
            new SpriteLayer(SpriteShape.Circle, ink) { Area = R(0.43f, 0.06f, 0.14f, 0.12f) },
        ]));
        reg.Register(a, "GCOff", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.05f, 0.03f, 0.1f, 0.6f)) { CornerRadius = 18 },
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.9f, 0.25f, 0.25f)) { Area = R(0.06f, 0.44f, 0.88f, 0.12f), CornerRadius = 3 },
        ]));
    }

    /// <summary>
    /// Gives null for an unknown name instead of failing, and the image is then built without a
    /// sprite. Names that this class doesn't register, such as "Wild" and "Perk1", are found only
    /// if other code registered them before Build runs.
    /// </summary>
    private static Sprite? S(string name) => Presentation.Current.Sprites.Contains(name) ? Presentation.Current.Sprites.GetSprite(name) : null;

    private static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = UiBuild.Object(name, parent).Rect();
        rt.Place(anchor, pos, size);
        return rt;
    }

    private static Image Img(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string sprite, Color? color = null)
    {
        var img = UiBuild.Image(name, parent, color ?? Color.White, S(sprite));
        img.RectTransform.Place(anchor, pos, size);
        return img;
    }

    private static Text Label(string name, Transform parent, Vector2 pos, Vector2 size, string text, float fontSize, Color color)
    {
        var t = UiBuild.Text(name, parent, text, fontSize, color);
        t.RectTransform.Place(new Vector2(0.5f, 0.5f), pos, size);
        return t;
    }

    /// <summary>
    /// A node with a PanelTween that knows two places: startPos is where the strip is seen and
    /// endPos where it is hidden. This is why GameConsole sends strips to their end to clear the
    /// screen and sets them there before a level slides them in. The options strip, for one, goes
    /// from (-90, -90) to (210, -90), past the right edge it is anchored to.
    /// </summary>
    private static PanelTween Strip(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2 offscreen)
    {
        var rt = Node(name, parent, anchor, pos, size);
        var pt = rt.SceneObject.AddComponent<PanelTween>();
        pt.startPos = pos;
        pt.endPos = pos + offscreen;
        return pt;
    }

    private static BaseButton Button(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string label,
        BaseButton.ClickActionType action, string message = "")
    {
        var img = Img(name, parent, anchor, pos, size, "GCButton");
        // sliced: a wide button keeps the corners of a square one, and its label stays clear of them
        img.Type = ImageType.Sliced;
        var b = img.SceneObject.AddComponent<BaseButton>();
        // With sendmes the message must be a name added in GameConsole.RegisterHandlers. The other
        // action kinds used here leave it empty.
        b.clickActionType = action;
        b.messName = message;
        // The name "Label" matters: BoosterButton finds this child by it and then renames it.
        Label("Label", img.Transform, Vector2.Zero, size, label, 32, Cream);
        return b;
    }

    /// <summary>The counters along the top and the options column are drawn this much larger than their layout units.</summary>
    private const float PanelScale = 1.4f;

    // between the strips along the top
    private const float StripGap = 12f;

    /// <summary>
    /// Makes a new tree on each call and returns it without a parent. Its three children Top,
    /// Bottom and Options are the first steps of the widget paths in GameConsole.
    /// </summary>
    public static SceneObject Build()
    {
        var body = UiBuild.Object("GameConsoleBody");
        body.Rect().StretchToParent();
        BuildTop(body.Transform);
        BuildBottom(body.Transform);
        BuildOptions(body.Transform);
        return body;
    }

    private static void BuildTop(Transform body)
    {
        // Anchored to the middle of the top edge with no height of its own, so the y offsets of
        // its children count from that edge.
        var top = Node("Top", body, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 0)).Transform;
        var container = Node("Container", top, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(720, 120)).Transform;
        // The scale also enlarges what lies inside: the container's 120 units of height become
        // 168, which around a centre 90 below the edge leaves 6 free. The strips' way out of 200
        // becomes 280, enough to carry them past the top.
        container.LocalScale = new Vector3(PanelScale, PanelScale, 1);

        // the coins left and the combo right of the widest chest panel
        float chestHalf = GameConsole.ChestPanelMostWidth / 2 + StripGap;
        // The 105 is half the strip's own width, so its right edge ends at -chestHalf. If the
        // widest chest panel were 300, chestHalf would be 150 + 12 = 162, the centre -267 and the
        // strip would span -372 to -162. The combo strip does the same on the other side with 110.
        var coin = Strip("Coin", container, new Vector2(0.5f, 0.5f), new Vector2(-chestHalf - 105, 0), new Vector2(210, 80), new Vector2(0, 200));
        // GameConsole fetches this group as pt_coin_cg to switch the strip's clicks and to fade it
        // as a whole.
        coin.SceneObject.AddComponent<CanvasGroup>();
        Img("Back", coin.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210, 80), "GCPanel");
        // Lies over the back at the same size. GameConsole holds it as pt_coin_img and fades it
        // out alone when the level completes, leaving the panel under it visible.
        Img("IconGreen", coin.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210, 80), "GCPanel", new Color(0.3f, 0.75f, 0.45f, 0.5f));
        Img("Coin", coin.Transform, new Vector2(0.5f, 0.5f), new Vector2(-70, 0), new Vector2(60, 60), "GCCoin");
        Label("Text", coin.Transform, new Vector2(25, 0), new Vector2(130, 60), "0", 34, Cream);

        var chest = Strip("Chest", container, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(200, 80), new Vector2(0, 200));
        Img("Back", chest.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80), "GCPanel");
        // A holder of the same name as the strip and the image inside it, which gives the path
        // Chest/Chest/Chest. The pulse plays on the innermost image, so the holder's place isn't
        // touched by it.
        var chestIcon = Node("Chest", chest.Transform, new Vector2(0.5f, 0.5f), new Vector2(-62, 0), new Vector2(64, 64)).Transform;
        Img("Chest", chestIcon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64), "GCChest");
        Plays(chestIcon.Find("Chest")!.SceneObject, new CodeClip("ChestOpen", CodeMotion.ScalePulse, 0.4f) { Amount = 0.15f });
        var mask = Node("Mask", chest.Transform, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(130, 70)).Transform;
        // GameConsole.UnBlockPanelTweenTop puts the grid back to this same position, so the two
        // must agree.
        var chestGrid = Node("Grid", mask, new Vector2(0.5f, 0.5f), new Vector2(-55, -4.33f), new Vector2(130, 70)).Transform;
        var entries = Node("Grid", chestGrid, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 70)).Transform;
        // an entry is its icon and, right of it, its number at the coin counter's size
        foreach (var (_, name, sprite) in GameConsole.ChestEntries)
        {
            // The entries start at one spot, hidden, so each has to be placed as well as activated
            // before it can be read.
            var entry = Node(name, entries, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(GameConsole.ChestEntryStep, 44)).Transform;
            // The icon covers -42 to -10 and the text box beside it -8 to 44, which leaves 2 units
            // between them.
            Img("Icon", entry, new Vector2(0.5f, 0.5f), new Vector2(-26, 0), new Vector2(32, 32), sprite);
            Label("Text", entry, new Vector2(18, 0), new Vector2(52, 44), "0", 34, Cream).Alignment = TextAnchor.MiddleLeft;
            entry.SceneObject.SetActive(false);
        }

        var combo = Strip("Combo", container, new Vector2(0.5f, 0.5f), new Vector2(chestHalf + 110, 0), new Vector2(220, 80), new Vector2(0, 200));
        Img("Decor", combo.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 80), "GCPanel");
        // This outer grid stays in the panel. The inner one of the same name, holding the points,
        // is detached by GameConsole.FindWidgets and kept as a model for copies.
        var grid = Node("Grid", combo.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 80)).Transform;
        // the bet's "x2" stands under the star, which then rises clear of it (GameConsole.SetXbtNum)
        var icon = Node("Icon", grid, new Vector2(0.5f, 0.5f), new Vector2(-75, 0), new Vector2(60, 60)).Transform;
        Img("Image", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44), "GCStar");
        // Has the same size and place as the star image below it and is hidden, so that its
        // animation can take over without a jump.
        var starAnim = Img("StarAnim", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44), "Combo_Star");
        starAnim.SceneObject.AddComponent<Animator>();
        starAnim.SceneObject.SetActive(false);
        combo.SceneObject.Transform.Find("Decor")!.SceneObject.AddComponent<Animator>();
        Label("Text", icon, new Vector2(0, -24), new Vector2(60, 26), "", 22, Gold);
        var pointGrid = Node("Grid", grid, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(140, 40)).Transform;
        var point = Node("Point (1)", pointGrid, new Vector2(0.5f, 0.5f), new Vector2(-50, 0), new Vector2(24, 24)).Transform;
        Img("Image", point, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22), "Combo3_Back");
        Img("Perk", point, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(18, 18), "Perk1");
        // the combo strip only shows: its icon grows and its points open over the field's top row as a combo
        // fills and completes, and a tap there goes to the card under them
        foreach (var g in combo.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;

        var info = Node("Info", top, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(700, 60)).Transform;
        string[] texts = ["TextLevelID", "TextCostSpent", "TextTableStep", "TextTypeStep", "TextCardInfo", "TextMode"];
        // Six labels, 116 apart, centred on the middle: i = 0 gives -290 and i = 5 gives 290. At
        // 112 wide they leave 4 units between them and stay inside the 700 of their row.
        for (int i = 0; i < texts.Length; i++) Label(texts[i], info, new Vector2(-290 + i * 116, 0), new Vector2(112, 40), "", 16, Cream);
    }

    /// <summary>Height of the hand's line above the bottom edge: the booster row shares it, right of the hand.</summary>
    public const float HandLineY = 210f;
    /// <summary>Centres of the booster buttons right of the screen's middle, where the hand lies.</summary>
    public const float WildX = 300f, UndoX = 525f, Add5X = 715f, LastX = 905f;
    /// <summary>
    /// At this width the buttons stand 20 apart: undo covers 440 to 610, five cards 630 to 800 and
    /// the last place 820 to 990. The wild card ends near 396. A wider button needs new centres as
    /// well.
    /// </summary>
    private static readonly Vector2 BoosterSize = new(170, 150);

    /// <summary>
    /// The row sits in a strip that slides as one piece, while the wild marker and the piggy
    /// counter hang beside it under Bottom and stay where they are.
    /// </summary>
    private static void BuildBottom(Transform body)
    {
        var bottom = Node("Bottom", body, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(WindowMgr.ReferenceWidth, 0)).Transform;
        // Moves 500 down to hide: the centre goes from 210 to -290, so even the wild card, about
        // 137 tall above its centre, ends well below the screen's edge.
        var container = Strip("Container", bottom, new Vector2(0.5f, 0), new Vector2(0, HandLineY), new Vector2(WindowMgr.ReferenceWidth, 200), new Vector2(0, -500)).Transform;
        BuildWild(container);
        // undo is its arrow alone; five cards are drawn cards with their count
        BoosterButton("ButtonUndo", container, UndoX, "", UiSymbol.Undo, "OnBooster1Click");
        BoosterButton("ButtonAdd5Cards", container, Add5X, "+5", UiSymbol.Extra, "OnBooster2Click");
        // This button, the next one and the end-game button share the place at LastX. They are
        // built hidden, and showing two at once would lay one over the other.
        Button("ButtonAdd3Cards", container, new Vector2(0.5f, 0.5f), new Vector2(LastX, 0), BoosterSize, "+3", BaseButton.ClickActionType.sendmes, "OnBoosterAds3Click").SceneObject.SetActive(false);
        Button("ButtonAdd2Cards", container, new Vector2(0.5f, 0.5f), new Vector2(LastX, 0), BoosterSize, "+2", BaseButton.ClickActionType.sendmes, "OnBoosterAds2Click").SceneObject.SetActive(false);
        var end = Button("ButtonEndGame", container, new Vector2(0.5f, 0.5f), new Vector2(LastX, 0), BoosterSize, "", BaseButton.ClickActionType.sendmes, "OnGameExit");
        Img("Icon", end.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), "GCIconEnd").RaycastTarget = false;
        // Hidden in two ways: the alpha is 0 and the object is inactive, so both have to change
        // before the button can be seen.
        end.SceneObject.AddComponent<CanvasGroup>().Alpha = 0;
        end.SceneObject.SetActive(false);
        // the marker sits card_y above this container's origin, so at scale 1 it lies on the hand's line
        var stat = Node("ContainerStatic", bottom, new Vector2(0.5f, 0), new Vector2(0, HandLineY - WildCardY), new Vector2(WindowMgr.ReferenceWidth, 0)).Transform;
        // With the default numbers the container is 210 - 190 = 20 above the bottom edge and the
        // marker 190 above that. GameConsole.SetWildCardFieldScale later sets its height again
        // from card_y.
        Node("ButtonWildCheckObj", stat, new Vector2(0.5f, 0), new Vector2(WildX, WildCardY), new Vector2(10, 10));
        var piggy = Node("PiggyCounter", bottom, new Vector2(0.5f, 0), new Vector2(1100, HandLineY), new Vector2(200, 50)).Transform;
        var counter = Node("Counter", piggy, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50)).Transform;
        Label("TextCoins", counter, Vector2.Zero, new Vector2(200, 50), "0", 30, Gold);
    }

    /// <summary>The panel's default distance from the static container to the wild marker (<see cref="GameConsole.card_y"/>).</summary>
    private const float WildCardY = 190f;

    /// <summary>
    /// The wild button is the wild card itself, at the card size the panel's layout constants assume
    /// (<see cref="GameConsole.card_width"/> by <see cref="GameConsole.card_heigth"/>), with its held-count
    /// badge at the offsets of <see cref="GameConsole.free_x"/> and <see cref="GameConsole.free_y"/>.
    /// </summary>
    private static void BuildWild(Transform container)
    {
        // The same numbers as card_width and card_heigth in GameConsole, whose scaling offsets are
        // right only while they match.
        var size = new Vector2(192.4528f, 273.5849f);
        var wild = Node("ButtonWild", container, new Vector2(0.5f, 0.5f), new Vector2(WildX, 0), size);
        // Put together without the Button helper, so there is no button background or label; the
        // card image in Body is its picture.
        var button = wild.SceneObject.AddComponent<BaseButton>();
        button.clickActionType = BaseButton.ClickActionType.sendmes;
        button.messName = "OnBooster3Click";
        // Kept apart from the button because GameConsole scales just this body to the field. The
        // badges are children of the button and so keep their own size.
        var cardBody = Node("Body", wild.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = UiBuild.Image("Image", cardBody.Transform, Color.White, S("Wild"));
        // Stretched to the body, so the picture needs no size of its own.
        image.RectTransform.StretchToParent();
        var animBody = cardBody.SceneObject.AddComponent<Animator>();
        _ = animBody;
        wild.SceneObject.AddComponent<CanvasGroup>();
        Badges(wild.Transform, size);
    }

    /// <summary>
    /// Undo and five cards: a button with its symbol, its label as "Image" right of it, and the three badges. Both sit
    /// in the band between the held-count badge (top right) and the price (bottom), so no badge covers them.
    /// </summary>
    private static void BoosterButton(string name, Transform container, float x, string label, UiSymbol symbol, string message)
    {
        var b = Button(name, container, new Vector2(0.5f, 0.5f), new Vector2(x, 0), BoosterSize, "", BaseButton.ClickActionType.sendmes, message);
        var text = b.Transform.Find("Label")!.SceneObject;
        // After this the child can't be found as "Label" any more; code that wants the text has to
        // ask for "Image".
        text.Name = "Image";
        var t = (Text)text.GetComponent<Text>()!;
        t.Content = label;
        t.FontSize = 40;
        t.Bold = true;
        ((RectTransform)text.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(36, 0), new Vector2(76, 44));
        // With a label the icon moves left to make room: centred at -34 and 64 wide it ends at -2,
        // where the label's box, 76 wide around 36, begins. Without one it can be larger and
        // closer to the middle.
        var (at, side) = label.Length > 0 ? (new Vector2(-34, 4), 64f) : (new Vector2(-20, 14), 72f);
        // Not a raycast target, so a tap on the symbol reaches the button behind it.
        Img("Icon", b.Transform, new Vector2(0.5f, 0.5f), at, new Vector2(side, side), UiSymbols.BareName(symbol)).RaycastTarget = false;
        b.SceneObject.AddComponent<CanvasGroup>();
        Badges(b.Transform, BoosterSize);
        b.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The held-count badge and the tutorial badge share the top-right corner and the price sits at the bottom,
    /// each inside the button, so none hangs past the card or below the screen's edge.
    /// </summary>
    private static void Badges(Transform button, Vector2 buttonSize)
    {
        var half = buttonSize * 0.5f;
        // Badge centre that leaves BadgeInset free to the top and right edges. On the wild card it
        // is 96.23 - 38 - 6 = 52.23 across and 136.79 - 24 - 6 = 106.79 up, which free_x and
        // free_y in GameConsole repeat as 52 and 106. On a booster of 170 by 150 it is (41, 45).
        var corner = new Vector2(half.X - BadgeSize.X * 0.5f - BadgeInset, half.Y - BadgeSize.Y * 0.5f - BadgeInset);
        // The same inset from the bottom: on a booster -75 + 24 + 6 = -45, so the pill spans -69
        // to -21.
        var below = new Vector2(0, -half.Y + BadgeSize.Y * 0.5f + BadgeInset);
        Badge("Free", button, corner, "");
        var coin = Badge("Coin", button, below, "");
        ((RectTransform)coin.Transform).SizeDelta = new Vector2(120, 48);
        // Makes room for the coin: the text box, 70 wide, now covers -21 to 49, and the coin, 34
        // wide around -38, ends at -21.
        coin.Transform.Find("Text")!.LocalPosition = new Vector3(14, 0, 0);
        Img("Icon", coin.Transform, new Vector2(0.5f, 0.5f), new Vector2(-38, 0), new Vector2(34, 34), "GCCoin").RaycastTarget = false;
        // the tutorial's word is wider than a count: its pill is too, in the same corner
        var tutorial = Badge("FreeTutorial", button, corner - new Vector2((TutorialBadgeWidth - BadgeSize.X) * 0.5f, 0), LocalizationUtility.Get("booster_free"));
        ((RectTransform)tutorial.Transform).SizeDelta = new Vector2(TutorialBadgeWidth, BadgeSize.Y);
        ((RectTransform)tutorial.Transform.Find("Text")!).SizeDelta = new Vector2(TutorialBadgeWidth - 8, 44);
    }

    private static readonly Vector2 BadgeSize = new(76, 48);
    /// <summary>
    /// The tutorial badge is 32 wider than the others, so Badges moves its centre 16 to the left to
    /// keep the right edge: on a booster 25 + 54 = 79, the same as 41 + 38.
    /// </summary>
    private const float BadgeInset = 6f, TutorialBadgeWidth = 108f;

    /// <summary>A small pill with a number, hidden until the booster labels show it.</summary>
    private static SceneObject Badge(string name, Transform parent, Vector2 pos, string text)
    {
        var img = UiBuild.Image(name, parent, Color.White, S("GCBadge"));
        // The literal size equals BadgeSize, from which Badges works out the positions, so change
        // them together. The price and tutorial badges get a wider size afterwards.
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), pos, new Vector2(76, 48));
        img.RaycastTarget = false;
        // The font size is chosen once, from the text given here: more than two characters get 22
        // so a word fits. Badges built empty get 28 and keep it when a number is filled in later.
        Label("Text", img.Transform, Vector2.Zero, new Vector2(70, 44), text, text.Length > 2 ? 22 : 28, Cream);
        img.SceneObject.SetActive(false);
        return img.SceneObject;
    }

    private static void Plays(SceneObject so, CodeClip clip) => so.AddComponent<LegacyAnimation>().AddClip(clip);

    private static void BuildOptions(Transform body)
    {
        var optionsRt = UiBuild.Object("Options", body).Rect();
        // Fills the whole panel so that the veil inside it covers everything, while the strip is
        // anchored to the top-right corner.
        optionsRt.StretchToParent();
        var options = optionsRt.Transform;
        var black = UiBuild.Image("Black", options, new Color(0, 0, 0, 1));
        black.RectTransform.StretchToParent();
        black.Color = new Color(0, 0, 0, 0);
        // Stays off and transparent until ShowOption activates it and fades it to half black.
        black.SceneObject.SetActive(false);
        var container = Strip("Container", options, new Vector2(1, 1), new Vector2(-90, -90), new Vector2(100, 100), new Vector2(300, 0)).Transform;
        // Scales the column's spacing too: 96 units between buttons become 134.4 on the canvas.
        container.LocalScale = new Vector3(PanelScale, PanelScale, 1);
        // bound in code so its lock (btn_enabled) holds while the column animates
        var btn = Button("ButtonOptions", container, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84), "", BaseButton.ClickActionType.callback_only);
        Img("Gear", btn.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56), "GCGear");
        // the column hangs below the options button, one button every 96 units
        var grid = Node("Grid", container, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).Transform;
        (string Name, string Icon, BaseButton.ClickActionType Action, string Msg)[] items =
        [
            ("ButtonVibration", "GCIconVibration", BaseButton.ClickActionType.vabrationpause, ""),
            ("ButtonMusic", "GCIconMusic", BaseButton.ClickActionType.musicpause, ""),
            ("ButtonSound", "GCIconSound", BaseButton.ClickActionType.soundpause, ""),
            ("ButtonEndGame", "GCIconEnd", BaseButton.ClickActionType.sendmes, "OnGameExit"),
            ("ButtonBot", "GCIconBot", BaseButton.ClickActionType.sendmes, "OnEnableBot"),
        ];
        for (int i = 0; i < items.Length; i++)
        {
            // Slots count down from the options button: the first is at -96, the fifth at -480,
            // and 84-unit buttons leave 12 between them. ShowOption moves the holders it shows
            // into consecutive slots, so this order isn't the one seen in play.
            var holder = Node(items[i].Name, grid, new Vector2(0.5f, 0.5f), new Vector2(0, -OptionStep * (i + 1)), new Vector2(84, 84)).Transform;
            // The inner name must be "Button", since ShowOption and HideOption look it up under
            // the holder to scale it.
            var button = Button("Button", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84), "", items[i].Action, items[i].Msg);
            Img("Icon", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60), items[i].Icon).RaycastTarget = false;
            // Named by BaseButton's own constant rather than a literal, so the two can't drift
            // apart. It starts hidden, and letting taps through keeps the button usable while the
            // veil marks its setting as off.
            var off = Img(BaseButton.DisabledChild, button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84), "GCOff");
            off.RaycastTarget = false;
            off.SceneObject.SetActive(false);
            // Hidden at build so that the column is closed until ShowOption activates the buttons
            // it needs.
            holder.SceneObject.SetActive(false);
        }
    }

    /// <summary>Distance between the options button and each button of its column.</summary>
    public const float OptionStep = 96f;
}
