/*
 * Converts between screen pixels, world points and the root canvas's local units, and works out
 * the scales and anchors that depend on the screen's shape. The canvas and its orthographic camera
 * come from the first CameraComponent record in the ECS world, which GetOrCreateCameraCmp adds
 * when there is none. With no record, the factors built on CanvasCameraSize are -1; with no
 * canvas, the point conversions hand back the input's x and y with z at 0. Callers have to tell
 * these answers from real ones.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

public partial class WindowMgr
{
    public const float ReferenceWidth = 2600f;
    public const float ReferenceHeight = 1300f;
    public const float NarrowWidth = 2000f;

    private EcsFilter? _cameras;
    private readonly List<RaycastResult> results = new();

    private EcsFilter Cameras => _cameras ??= _world.Filter<CameraComponent>();

    /// <summary>
    /// The nullable holds a copy of the record, so writing to it changes nothing in the world; use
    /// the reference from GetOrCreateCameraCmp to edit the record.
    /// </summary>
    public CameraComponent? GetCameraCmp() => Cameras.Count == 0 ? null : Cameras.Get<CameraComponent>(0);

    /// <summary>The camera record, made when none exists yet.</summary>
    internal ref CameraComponent GetOrCreateCameraCmp()
    {
        if (Cameras.Count == 0)
        {
            // The new entity is flushed before the filter is read again, because the return below
            // takes record 0 from that same filter.
            _world.NewEntity().Add<CameraComponent>().ismainlist = true;
            _world.Flush();
        }
        return ref Cameras.Get<CameraComponent>(0);
    }

    private static (float W, float H) ScreenSize()
    {
        var s = Presentation.Current.Screen;
        return (s.Width, s.Height);
    }

    public static float GetCanvasRealScale(float referenceWidth, float referenceHeight, float cameraSize)
    {
        var (w, h) = ScreenSize();
        return GetCanvasRealScale(referenceWidth, referenceHeight, cameraSize, w, h);
    }

    /// <summary>
    /// World units covered by one canvas unit: the tighter axis sets the pixels per unit, and 2 *
    /// cameraSize / screenHeight turns pixels into world units. At 1920 x 1080, reference 2600 x
    /// 1300 and size 5, that is min(0.738, 0.831) * 10 / 1080, about 0.0068.
    /// </summary>
    public static float GetCanvasRealScale(float referenceWidth, float referenceHeight, float cameraSize, float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / referenceWidth, screenHeight / referenceHeight) * 2f * cameraSize / screenHeight;

    /// <summary>
    /// Two fallbacks: -1 means no camera record at all, while a record lacking a canvas or camera
    /// counts as size 5.
    /// </summary>
    private float CanvasCameraSize()
    {
        var cam = GetCameraCmp();
        if (cam == null) return -1f;
        return cam.Value.canvas?.WorldCamera?.OrthographicSize ?? 5f;
    }

    public float GetOriginalScaleFactor()
    {
        float s = CanvasCameraSize();
        return s < 0 ? -1f : GetCanvasRealScale(ReferenceWidth, ReferenceHeight, s);
    }

    /// <summary>
    /// How much larger the interface could be if only NarrowWidth had to fit. Camera size cancels
    /// out: 1920 x 1080 gives 0.831 / 0.738 = 1.125, and screens of 2:1 or wider give 1.
    /// </summary>
    public float GetScaleFactor()
    {
        float s = CanvasCameraSize();
        return s < 0 ? -1f : GetCanvasRealScale(NarrowWidth, ReferenceHeight, s) / GetCanvasRealScale(ReferenceWidth, ReferenceHeight, s);
    }

    public float GetLossyToLocalFactor(float lossyScale)
    {
        float s = CanvasCameraSize();
        return s < 0 ? -1f : GetCanvasRealScale(ReferenceWidth, ReferenceHeight, s) / lossyScale;
    }

    /// <summary>A world point seen through the canvas camera, as a local point of the root canvas.</summary>
    public Vector3 WorldToUISpace(Vector3 world)
    {
        var canvas = GetCameraCmp()?.canvas;
        if (canvas == null) return new Vector3(world.X, world.Y, 0f);
        var cam = canvas.WorldCamera;
        var screen = cam != null ? cam.WorldToScreenPoint(world) : new Vector3(canvas.WorldToScreenPoint(world), 0f);
        return ScreenToUISpace(new Vector2(screen.X, screen.Y));
    }

    public Vector3 ScreenToUISpace(Vector2 screen)
    {
        var canvas = GetCameraCmp()?.canvas;
        if (canvas == null) return new Vector3(screen, 0f);
        var local = canvas.Transform.InverseTransformPoint(canvas.ScreenToWorldPoint(screen));
        return new Vector3(local.X, local.Y, 0f);
    }

    public bool IsScreenPosInsideRectTransform(RectTransform element, Vector2 screen)
    {
        var canvas = GetCameraCmp()?.canvas ?? element.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) return false;
        return element.ContainsWorldPoint(canvas.ScreenToWorldPoint(screen));
    }

    /// <summary>Whether the first touch is over the interface.</summary>
    public bool IsPointerOverUI()
    {
        var cam = GetCameraCmp();
        var input = EngineContext.CurrentOrNull?.Input;
        if (cam == null || input == null || input.TouchCount == 0) return false;
        var pos = input.GetTouch(0).Position;
        results.Clear();
        (cam.Value.eventsys ?? Presentation.Current.Ui).RaycastAll(pos, results);
        return results.Count > 0;
    }

    /// <summary>
    /// Turns a pixel rectangle into anchors, which are fractions of the screen: on a 1920 wide
    /// screen, X 96 and Width 1728 become 0.05 and 0.95. Offsets are left as they were.
    /// </summary>
    public void ApplySafeArea(RectTransform? element, UiRect safe)
    {
        if (element == null) return;
        var (w, h) = ScreenSize();
        element.AnchorMin = new Vector2(safe.X / w, safe.Y / h);
        element.AnchorMax = new Vector2((safe.X + safe.Width) / w, (safe.Y + safe.Height) / h);
    }

    public static void SetAnchor(RectTransform element, WndElAnchor anchor)
    {
        Vector2 p;
        switch (anchor)
        {
            case WndElAnchor.none:
            case WndElAnchor.center:
            case WndElAnchor.field_bottom: p = new Vector2(0.5f, 0.5f); break;
            // Left and right are the upper corners, not the middles of the sides.
            case WndElAnchor.left: p = new Vector2(0f, 1f); break;
            case WndElAnchor.right: p = new Vector2(1f, 1f); break;
            case WndElAnchor.top: p = new Vector2(0.5f, 1f); break;
            case WndElAnchor.bottom: p = new Vector2(0.5f, 0f); break;
            // An undefined value leaves the element untouched, pivot included.
            default: return;
        }
        element.AnchorMin = p;
        element.AnchorMax = p;
        element.Pivot = new Vector2(0.5f, 0.5f);
    }
}
