/*
 * Lays out the tween demo's canvas: two panels anchored to the top and bottom edges, with labels,
 * a counter and a progress ring. BuildCanvas assembles them through the small helpers and stores
 * the panel tweens, Counter and Ring in the properties that Toggle animates. It needs Tweens
 * created and "demo_panel" registered beforehand, and must finish before the first Toggle.
 * DemoNodes.Rect serves the list items as well.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed partial class TweenDemo
{
    private static readonly Color Ink = new(0.96f, 0.93f, 1f);

    private void BuildCanvas(Presentation presentation)
    {
        var root = new SceneObject("Canvas", new RectTransform());
        root.AddComponent<Canvas>();
        // a 1280 x 800 sheet, fitted whole into any screen
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 800);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var panelSprite = presentation.Sprites.GetSprite("demo_panel");

        var top = Node("TopPanel", root.Transform, new Vector2(0.5f, 1f), new Vector2(640, 200));
        Panel(top, panelSprite);
        Label("Title", top.Transform, "Sliding panels", 48, new Vector2(0, 30), new Vector2(600, 70));
        Label("Hint", top.Transform, "in with an overshoot, out with a swing", 26, new Vector2(0, -40), new Vector2(600, 40));
        // Y grows upward from the top-edge anchor, so 260 lies above the sheet and -150 inside it.
        TopPanel = Slider(top, startY: 260, endY: -150);

        var bottom = Node("BottomPanel", root.Transform, new Vector2(0.5f, 0f), new Vector2(640, 260));
        Panel(bottom, panelSprite);
        Counter = Label("Counter", bottom.Transform, "0 coins", 56, new Vector2(80, 0), new Vector2(420, 80));
        var ring = Node("Ring", bottom.Transform, new Vector2(0.5f, 0.5f), new Vector2(150, 150));
        ring.Rect().AnchoredPosition = new Vector2(-200, 0);
        Ring = ring.AddComponent<CircularProgress>();
        Ring.Color = new Color(0.98f, 0.87f, 0.5f);
        Ring.Thickness = 0.25f;
        // Signs are reversed against the top panel, since this anchor is the bottom edge: -320 is
        // below the sheet, 190 inside.
        BottomPanel = Slider(bottom, startY: -320, endY: 190);
    }

    private PanelTween Slider(SceneObject panel, float startY, float endY)
    {
        var slide = panel.AddComponent<PanelTween>();
        slide.tweenMgr = Tweens;
        slide.startPos = new Vector2(0, startY);
        slide.endPos = new Vector2(0, endY);
        slide.endDuration = 0.6f;
        slide.startDuration = 0.5f;
        // Parks the panel at its start at once, so it does not stand at the anchor before the
        // first MoveEnd.
        panel.Rect().AnchoredPosition = slide.startPos;
        return slide;
    }

    private static SceneObject Node(string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        var node = new SceneObject(name, new RectTransform());
        node.Transform.SetParent(parent, false);
        var rect = node.Rect();
        rect.AnchorMin = anchor;
        // Equal anchors pin the node to a point, which makes SizeDelta its real width and height;
        // with anchors apart it would be added to the stretched span.
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        return node;
    }

    private static void Panel(SceneObject node, Sprite sprite)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        // Slicing uses the sprite's 32-unit borders, so the 128 x 128 image fills a 640 x 200
        // panel without distorting its round corners.
        image.Type = ImageType.Sliced;
    }

    private static Text Label(string name, Transform parent, string content, float size, Vector2 at, Vector2 box)
    {
        // Anchored to the parent's centre, so the position is an offset from there: the title at
        // 30 sits above the hint at -40.
        var node = Node(name, parent, new Vector2(0.5f, 0.5f), box);
        node.Rect().AnchoredPosition = at;
        var text = node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        return text;
    }
}

internal static class DemoNodes
{
    /// <summary>
    /// The cast throws on a node built with a plain Transform; pass a RectTransform to the
    /// constructor, as Node does.
    /// </summary>
    public static RectTransform Rect(this SceneObject node) => (RectTransform)node.Transform;
}
