using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The root canvas of the interface with its two full-screen planes placed before the windows.
/// A start scene whose root object is no canvas gets one built under it.
/// </summary>
public static class UiRoot
{
    public const string CanvasName = "Canvas";
    public const string BackPlaneName = "BackPlane";
    public const string FrontPlaneName = "FrontPlane";

    /// <summary>The canvas that windows go under, with an image on "BackPlane" and "FrontPlane".</summary>
    public static Canvas Ensure(SceneObject root)
    {
        var canvas = root.GetComponent<Canvas>();
        if (canvas == null || root.Transform is not RectTransform)
        {
            var existing = root.FindChild(CanvasName);
            canvas = existing?.GetComponent<Canvas>() ?? Build(root.Transform);
        }
        EnsurePlane(canvas, BackPlaneName, 0);
        EnsurePlane(canvas, FrontPlaneName, 1);
        return canvas;
    }

    /// <summary>A new root canvas object, under a parent or at the top of the scene.</summary>
    public static Canvas Build(Transform? parent = null)
    {
        var obj = UiBuild.Object(CanvasName, parent);
        obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static void EnsurePlane(Canvas canvas, string name, int siblingIndex)
    {
        var plane = canvas.SceneObject.FindChild(name);
        if (plane == null || plane.Transform is not RectTransform)
        {
            plane = UiBuild.Object(name, canvas.Transform);
            plane.Transform.SetSiblingIndex(siblingIndex);
        }
        if (plane.GetComponent<Image>() == null) plane.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        ((RectTransform)plane.Transform).StretchToParent();
    }
}
