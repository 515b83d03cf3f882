using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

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
        if (ctx == null || ctx.Resources.HasTemplate(Path)) return;
        var sprites = Presentation.Of(ctx).Sprites;
        RegisterSprites(sprites);
        ctx.Resources.RegisterTemplate(Path, Build);
    }

    private static void RegisterSprites(SpriteRegistry reg)
    {
        const string a = "Field/AtlasGameConsole";
        reg.Register(a, "GCPanel", SpriteDescriptor.RoundedRect(64, 64, Panel, 18, PanelDark, Gold, 3));
        reg.Register(a, "GCButton", SpriteDescriptor.RoundedRect(64, 64, new Color(0.36f, 0.25f, 0.58f), 20, new Color(0.2f, 0.13f, 0.38f), Cream, 3));
        reg.Register(a, "GCCoin", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.Circle, Gold) { Border = new Color(0.78f, 0.55f, 0.16f), BorderWidth = 5 },
            new SpriteLayer(SpriteShape.Star, new Color(0.78f, 0.55f, 0.16f)) { Area = new Crescent.Engine.Backend.RectF(0.25f, 0.25f, 0.5f, 0.5f) },
        ]));
        reg.Register(a, "GCChest", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.62f, 0.38f, 0.18f)) { Area = new Crescent.Engine.Backend.RectF(0.05f, 0.3f, 0.9f, 0.6f), CornerRadius = 6, Border = Gold, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.75f, 0.48f, 0.22f)) { Area = new Crescent.Engine.Backend.RectF(0.05f, 0.1f, 0.9f, 0.3f), CornerRadius = 8, Border = Gold, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Circle, Gold) { Area = new Crescent.Engine.Backend.RectF(0.42f, 0.35f, 0.16f, 0.16f) },
        ]));
        reg.Register(a, "GCStar", SpriteDescriptor.Shape(SpriteShape.Star, 64, 64, Gold, Cream, 2));
        reg.Register(a, "GCPoint", SpriteDescriptor.Shape(SpriteShape.Circle, 32, 32, new Color(0.45f, 0.38f, 0.6f), Cream, 2));
        reg.Register(a, "GCGear", new SpriteDescriptor(64, 64,
        [
            new SpriteLayer(SpriteShape.Star, Cream),
            new SpriteLayer(SpriteShape.Circle, new Color(0.36f, 0.25f, 0.58f)) { Area = new Crescent.Engine.Backend.RectF(0.34f, 0.34f, 0.32f, 0.32f) },
        ]));
    }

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
        var b = img.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = action;
        b.messName = message;
        Label("Label", img.Transform, Vector2.Zero, size, label, 32, Cream);
        return b;
    }

    /// <summary>The counters along the top and the options column are drawn this much larger than their layout units.</summary>
    private const float PanelScale = 1.4f;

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
        var top = Node("Top", body, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 0)).Transform;
        var container = Node("Container", top, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(720, 120)).Transform;
        container.LocalScale = new Vector3(PanelScale, PanelScale, 1);

        var coin = Strip("Coin", container, new Vector2(0.5f, 0.5f), new Vector2(-240, 0), new Vector2(210, 80), new Vector2(0, 200));
        coin.SceneObject.AddComponent<CanvasGroup>();
        Img("Back", coin.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210, 80), "GCPanel");
        Img("IconGreen", coin.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210, 80), "GCPanel", new Color(0.3f, 0.75f, 0.45f, 0.5f));
        Img("Coin", coin.Transform, new Vector2(0.5f, 0.5f), new Vector2(-70, 0), new Vector2(60, 60), "GCCoin");
        Label("Text", coin.Transform, new Vector2(25, 0), new Vector2(130, 60), "0", 34, Cream);

        var chest = Strip("Chest", container, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(200, 80), new Vector2(0, 200));
        Img("Back", chest.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80), "GCPanel");
        var chestIcon = Node("Chest", chest.Transform, new Vector2(0.5f, 0.5f), new Vector2(-62, 0), new Vector2(64, 64)).Transform;
        Img("Chest", chestIcon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64), "GCChest");
        var mask = Node("Mask", chest.Transform, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(130, 70)).Transform;
        Node("Grid", mask, new Vector2(0.5f, 0.5f), new Vector2(-55, -4.33f), new Vector2(130, 70));

        var combo = Strip("Combo", container, new Vector2(0.5f, 0.5f), new Vector2(240, 0), new Vector2(220, 80), new Vector2(0, 200));
        Img("Decor", combo.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 80), "GCPanel");
        var grid = Node("Grid", combo.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 80)).Transform;
        var icon = Node("Icon", grid, new Vector2(0.5f, 0.5f), new Vector2(-75, 0), new Vector2(60, 60)).Transform;
        Img("Image", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56), "GCStar");
        Node("StarAnim", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        Label("Text", icon, new Vector2(0, -30), new Vector2(60, 28), "", 22, Gold);
        var pointGrid = Node("Grid", grid, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(140, 40)).Transform;
        Img("Point (1)", pointGrid, new Vector2(0.5f, 0.5f), new Vector2(-50, 0), new Vector2(26, 26), "GCPoint");

        var info = Node("Info", top, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(700, 60)).Transform;
        string[] texts = ["TextLevelID", "TextCostSpent", "TextTableStep", "TextTypeStep", "TextCardInfo", "TextMode"];
        for (int i = 0; i < texts.Length; i++) Label(texts[i], info, new Vector2(-290 + i * 116, 0), new Vector2(112, 40), "", 16, Cream);
    }

    /// <summary>Height of the hand's line above the bottom edge: the booster row shares it, right of the hand.</summary>
    public const float HandLineY = 210f;
    /// <summary>Centres of the booster buttons right of the screen's middle, where the hand lies.</summary>
    public const float WildX = 300f, UndoX = 490f, Add5X = 680f, LastX = 870f;
    private static readonly Vector2 BoosterSize = new(170, 150);

    private static void BuildBottom(Transform body)
    {
        var bottom = Node("Bottom", body, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(WindowMgr.ReferenceWidth, 0)).Transform;
        var container = Strip("Container", bottom, new Vector2(0.5f, 0), new Vector2(0, HandLineY), new Vector2(WindowMgr.ReferenceWidth, 200), new Vector2(0, -500)).Transform;
        var wild = Button("ButtonWild", container, new Vector2(0.5f, 0.5f), new Vector2(WildX, 0), BoosterSize, "", BaseButton.ClickActionType.sendmes, "OnBooster3Click");
        var wildBody = Img("Body", wild.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92, 120), "Wild");
        wildBody.SceneObject.Transform.SetAsFirstSibling();
        Label("Count", wild.Transform, new Vector2(0, -60), new Vector2(160, 30), "WILD", 24, Gold);
        Img("Free", wild.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, 50), new Vector2(44, 44), "GCStar");
        Button("ButtonUndo", container, new Vector2(0.5f, 0.5f), new Vector2(UndoX, 0), BoosterSize, "UNDO", BaseButton.ClickActionType.sendmes, "OnBooster1Click");
        Button("ButtonAdd5Cards", container, new Vector2(0.5f, 0.5f), new Vector2(Add5X, 0), BoosterSize, "+5", BaseButton.ClickActionType.sendmes, "OnBooster2Click");
        Button("ButtonAdd3Cards", container, new Vector2(0.5f, 0.5f), new Vector2(LastX, 0), BoosterSize, "+3", BaseButton.ClickActionType.sendmes, "OnBoosterAds3Click").SceneObject.SetActive(false);
        Button("ButtonAdd2Cards", container, new Vector2(0.5f, 0.5f), new Vector2(LastX, 0), BoosterSize, "+2", BaseButton.ClickActionType.sendmes, "OnBoosterAds2Click").SceneObject.SetActive(false);
        var end = Node("ButtonEndGame", container, new Vector2(0.5f, 0.5f), new Vector2(LastX, 0), BoosterSize);
        end.SceneObject.AddComponent<CanvasGroup>().Alpha = 0;
        var stat = Node("ContainerStatic", bottom, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(WindowMgr.ReferenceWidth, 0)).Transform;
        Node("ButtonWildCheckObj", stat, new Vector2(0.5f, 0), new Vector2(WildX, HandLineY), new Vector2(10, 10));
        var piggy = Node("PiggyCounter", bottom, new Vector2(0.5f, 0), new Vector2(1100, HandLineY), new Vector2(200, 50)).Transform;
        var counter = Node("Counter", piggy, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50)).Transform;
        Label("TextCoins", counter, Vector2.Zero, new Vector2(200, 50), "0", 30, Gold);
    }

    private static void BuildOptions(Transform body)
    {
        var optionsRt = UiBuild.Object("Options", body).Rect();
        optionsRt.StretchToParent();
        var options = optionsRt.Transform;
        var black = UiBuild.Image("Black", options, new Color(0, 0, 0, 1));
        black.RectTransform.StretchToParent();
        black.Color = new Color(0, 0, 0, 0);
        black.SceneObject.SetActive(false);
        var container = Strip("Container", options, new Vector2(1, 1), new Vector2(-90, -90), new Vector2(100, 100), new Vector2(300, 0)).Transform;
        container.LocalScale = new Vector3(PanelScale, PanelScale, 1);
        // bound in code so its lock (btn_enabled) holds while the column animates
        var btn = Button("ButtonOptions", container, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84), "", BaseButton.ClickActionType.callback_only);
        Img("Gear", btn.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56), "GCGear");
        var grid = Node("Grid", container, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(100, 500)).Transform;
        (string Name, string Label, BaseButton.ClickActionType Action, string Msg)[] items =
        [
            ("ButtonVibration", "VIB", BaseButton.ClickActionType.vabrationpause, ""),
            ("ButtonMusic", "MUS", BaseButton.ClickActionType.musicpause, ""),
            ("ButtonSound", "SND", BaseButton.ClickActionType.soundpause, ""),
            ("ButtonEndGame", "END", BaseButton.ClickActionType.sendmes, "OnGameExit"),
            ("ButtonBot", "BOT", BaseButton.ClickActionType.sendmes, "OnEnableBot"),
        ];
        for (int i = 0; i < items.Length; i++)
        {
            var holder = Node(items[i].Name, grid, new Vector2(0.5f, 1), new Vector2(0, -i * 96), new Vector2(84, 84)).Transform;
            Button("Button", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84), items[i].Label, items[i].Action, items[i].Msg);
            UiBuild.Object("Disabled", holder.Find("Button")).SetActive(false);
            holder.SceneObject.SetActive(false);
        }
    }
}
