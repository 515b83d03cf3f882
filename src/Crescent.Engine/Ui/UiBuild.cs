using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>Short ways to make UI objects in code (templates, tools, tests).</summary>
public static class UiBuild
{
    /// <summary>A new object with a RectTransform under <paramref name="parent"/> (keeping its local layout).</summary>
    public static SceneObject Object(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, new RectTransform());
        if (parent != null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    public static RectTransform Rect(this SceneObject obj) => (RectTransform)obj.Transform;

    /// <summary>A root canvas with a raycaster; in camera mode when a camera is given.</summary>
    public static Canvas Canvas(string name, Render.Camera? camera = null, int sortingOrder = 0)
    {
        var obj = Object(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (camera != null)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
        }
        obj.AddComponent<GraphicRaycaster>();
        canvas.PlaceOnScreen();
        return canvas;
    }

    /// <summary>A nested canvas drawn at its own sorting order, with a raycaster.</summary>
    public static Canvas SortedCanvas(SceneObject obj, int sortingOrder)
    {
        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        if (obj.GetComponent<GraphicRaycaster>() == null) obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>Places an element by a centred anchor point, a position and a size.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image Image(string name, Transform parent, Color color, Sprite? sprite = null)
    {
        var obj = Object(name, parent);
        return obj.AddComponent(new Image { Color = color, Sprite = sprite });
    }

    public static Text Text(string name, Transform parent, string content, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = Object(name, parent);
        return obj.AddComponent(new Text { Content = content, FontSize = size, Color = color, Alignment = alignment });
    }

    /// <summary>A button with a background image and a centred label stretched over it.</summary>
    public static Button Button(string name, Transform parent, string label, Color background, Color labelColor, float fontSize = 32, Sprite? sprite = null)
    {
        var image = Image(name, parent, background, sprite);
        if (sprite != null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Text("Text", image.Transform, label, fontSize, labelColor);
        text.SceneObject.Rect().StretchToParent();
        return button;
    }

    /// <summary>Sets the anchors of an element to the safe part of the screen.</summary>
    public static void ApplySafeArea(RectTransform rt, UiRect safeArea, Vector2 screenSize)
    {
        var (min, max) = RectLayout.SafeAreaAnchors(safeArea, screenSize);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
    }
}
