using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The root canvas of the interface with its two full-screen planes placed before the windows.
/// A start scene whose root object is no canvas gets one built under it. The canvas is a camera canvas
/// on the 2D camera, so interface and field points share one world, and its scale is
/// min(W / 2600, H / 1300) pixels per unit: a 16:10 screen is 2600 x 1625 units, 16:9 is 2600 x 1462.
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
        if (canvas.WorldCamera == null) OnUiCamera(canvas);
        return canvas;
    }

    /// <summary>A new root canvas object, under a parent or at the top of the scene.</summary>
    public static Canvas Build(Transform? parent = null)
    {
        var obj = UiBuild.Object(CanvasName, parent);
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(WindowMgr.ReferenceWidth, WindowMgr.ReferenceHeight);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>Puts the canvas in camera mode on the scene's 2D camera, built when the scene has none.</summary>
    public static void OnUiCamera(Canvas canvas)
    {
        SceneCameras.EnsureAll();
        var camera = SceneObject.Find(SceneCameras.Camera2dName)?.GetComponent<Camera>();
        if (camera == null) return;
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaceOnScreen();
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
