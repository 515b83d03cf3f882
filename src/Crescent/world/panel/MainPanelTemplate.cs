using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The main panel's template. Its parts are drawn on a 720 x 1280 design sheet (coins, stage and tarot stars along
/// the top, the slot and options buttons under them, the salon and free-coins buttons at the lower right, play
/// below); on the screen each part keeps to the corner or edge of the root canvas nearest to it, at
/// <see cref="DesignScale"/> canvas units per design unit, so every screen shape shows all of it in its corners.
/// </summary>
public static partial class MainPanelTemplate
{
    /// <summary>Centres of the panel's parts on the design sheet, from its top-left (the screenshot tests read them).</summary>
    public static readonly Vector2 CoinIconAt = new(60, 80);
    public static readonly Vector2 CoinBlockAt = new(135, 80);
    public static readonly Vector2 StageBlockAt = new(365, 80);
    public static readonly Vector2 TarotBlockAt = new(590, 80);
    public static readonly Vector2 StarIconAt = new(515, 80);
    public static readonly Vector2 SlotButtonAt = new(650, 200);
    public static readonly Vector2 SlotButtonSize = new(124, 100);
    public static readonly Vector2 OptionsButtonAt = new(70, 200);
    public static readonly Vector2 DeleteButtonAt = new(70, 290);
    public static readonly Vector2 SalonButtonAt = new(650, 930);
    public static readonly Vector2 FreeCoinsButtonAt = new(650, 1050);
    public static readonly Vector2 TeamButtonAt = new(70, 1050);
    public static readonly Vector2 StageButtonAt = new(70, 930);
    public static readonly Vector2 PlayButtonAt = new(360, 1170);
    public static readonly Vector2 PlayButtonSize = new(300, 120);
    /// <summary>The line that says progress cannot be saved, under the stage block, in two lines at most.</summary>
    public static readonly Vector2 SaveNoticeAt = new(360, 165);
    public static readonly Vector2 SaveNoticeSize = new(420, 56);

    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;
    /// <summary>Canvas units per design unit.</summary>
    public const float DesignScale = 1.5f;

    /// <summary>The corner or edge a design point keeps to (0, 0.5 or 1 on each axis, y up).</summary>
    public static Vector2 AnchorOf(Vector2 design) => new(
        design.X < 300f ? 0f : design.X > 420f ? 1f : 0.5f,
        design.Y < DesignHeight / 2f ? 1f : 0f);

    /// <summary>A design point's place relative to its anchor, in canvas units (y up).</summary>
    public static Vector2 OffsetOf(Vector2 design)
    {
        var a = AnchorOf(design);
        return new Vector2(design.X - a.X * DesignWidth, (1f - a.Y) * DesignHeight - design.Y) * DesignScale;
    }

    /// <summary>Pixels per design unit on a screen of that size (the root canvas's scale times the design scale).</summary>
    public static float PixelsPerDesignUnit(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / WindowMgr.ReferenceWidth, screenHeight / WindowMgr.ReferenceHeight) * DesignScale;

    /// <summary>Where a part's design centre shows on a screen of that size, in pixels from the top-left.</summary>
    public static Vector2 ScreenPoint(Vector2 design, int screenWidth, int screenHeight)
    {
        var a = AnchorOf(design);
        var o = OffsetOf(design) * (PixelsPerDesignUnit(screenWidth, screenHeight) / DesignScale);
        return new Vector2(a.X * screenWidth + o.X, (1f - a.Y) * screenHeight - o.Y);
    }

    public static SceneObject Build()
    {
        var body = UiBuild.Object("MainPanelBody");
        body.Rect().StretchToParent();
        BuildTop(Region(body.Transform, "Top", new Vector2(0, 420)));
        BuildTopRight(Region(body.Transform, "TopRight", new Vector2(420, 0)));
        BuildTopLeft(Region(body.Transform, "TopLeft", new Vector2(-420, 0)));
        var bottom = Region(body.Transform, "Bottom", new Vector2(0, -420));
        BuildBottom(bottom);
        BuildBottomRight(Region(body.Transform, "BottomRight", new Vector2(420, 0)));
        BuildBottomLeft(Region(body.Transform, "BottomLeft", new Vector2(-420, 0)));
        return body;
    }

    /// <summary>A full-screen region whose "Container" slides by the given offset when the map is covered.</summary>
    private static Transform Region(Transform parent, string name, Vector2 hiddenOffset)
    {
        var region = UiBuild.Object(name, parent);
        region.Rect().StretchToParent();
        var container = UiBuild.Object("Container", region.Transform);
        container.Rect().StretchToParent();
        var tween = container.AddComponent<PanelTween>();
        tween.startPos = Vector2.Zero;
        tween.endPos = hiddenOffset;
        tween.startMethod = Easing.Ease.EaseOutBack;
        tween.endMethod = Easing.Ease.EaseInBack;
        return container.Transform;
    }

    /// <summary>Places an element by its design centre, kept to the nearest corner or edge and scaled with its children.</summary>
    private static RectTransform At(RectTransform rt, Vector2 centre, Vector2 size)
    {
        rt.Place(AnchorOf(centre), OffsetOf(centre), size);
        rt.LocalScale = new Vector3(DesignScale, DesignScale, 1f);
        return rt;
    }

    /// <summary>Places a child by its centre relative to its parent's centre (y up).</summary>
    private static RectTransform Local(RectTransform rt, Vector2 offset, Vector2 size) =>
        rt.Place(new Vector2(0.5f, 0.5f), offset, size);

    private static Sprite? Ui(string name) => Presentation.Current.Sprites.GetSprite(name);

    private static Image Block(Transform parent, string name, Vector2 centre, Vector2 size, string sprite = "Panel")
    {
        var img = UiBuild.Image(name, parent, Color.White, Ui(sprite));
        img.Type = ImageType.Sliced;
        At(img.RectTransform, centre, size);
        return img;
    }

    private static Text Label(Transform parent, string name, string text, float size, Vector2 offset, Vector2 box, Color? color = null)
    {
        var t = UiBuild.Text(name, parent, text, size, color ?? UiPalette.Cream);
        t.Bold = true;
        Local(t.RectTransform, offset, box);
        return t;
    }

    /// <summary>A button calling the panel handler of that name, placed by its design centre.</summary>
    private static Image Button(Transform parent, string name, string handler, Vector2 centre, Vector2 size, string sprite)
    {
        var img = ButtonIn(parent, name, handler, size, sprite);
        At(img.RectTransform, centre, size);
        return img;
    }

    /// <summary>A button calling the panel handler of that name, at the centre of its placed parent.</summary>
    private static Image ButtonIn(Transform parent, string name, string handler, Vector2 size, string sprite)
    {
        var img = UiBuild.Image(name, parent, Color.White, Ui(sprite));
        img.Type = ImageType.Sliced;
        Local(img.RectTransform, Vector2.Zero, size);
        var b = img.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = handler;
        return img;
    }

    private static Slider Bar(Transform parent, Vector2 offset, Vector2 size, Color fill)
    {
        var track = UiBuild.Image("Slider", parent, UiPalette.Night);
        Local(track.RectTransform, offset, size);
        var slider = track.SceneObject.AddComponent<Slider>();
        var area = UiBuild.Object("Fill Area", track.Transform);
        area.Rect().StretchToParent();
        var f = UiBuild.Image("Fill", area.Transform, fill);
        f.RectTransform.StretchToParent();
        slider.FillRect = f.RectTransform;
        slider.Interactable = false;
        return slider;
    }
}
