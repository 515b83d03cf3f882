using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// The root of a UI tree, or a nested canvas. A root canvas in a screen mode covers the screen:
/// its rectangle is the screen size divided by <see cref="ScaleFactor"/>. In camera mode it sits in
/// front of <see cref="WorldCamera"/> and its UI units map to world units, so UI and world points convert.
/// A nested canvas with <see cref="OverrideSorting"/> draws in its own slot of the sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float _scaleFactor = 1f;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public Render.Camera? WorldCamera { get; set; }
    public float PlaneDistance { get; set; } = 100f;
    public bool OverrideSorting { get; set; }
    public int SortingOrder { get; set; }

    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0 ? value : 1f;
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"canvas '{Name}' needs a RectTransform");

    /// <summary>The nearest enabled canvas above this one, or none.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var o = SceneObject.Parent; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { Enabled: true } c) return c;
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>The sorting order this canvas draws at: its own when root or overriding, else its parent's.</summary>
    public int EffectiveSortingOrder => IsRootCanvas || OverrideSorting ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>How world points of this canvas's tree reach the screen.</summary>
    public CanvasSpace Space
    {
        get
        {
            var root = RootCanvas;
            var screen = Presentation.ScreenOf(this);
            if (root.RenderMode == RenderMode.ScreenSpaceOverlay || root.WorldCamera is not { } cam)
                return new CanvasSpace(null, screen.Width, screen.Height);
            return new CanvasSpace(cam.Projection, screen.Width, screen.Height);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => Space.WorldToScreen(world);

    public Vector3 ScreenToWorldPoint(Vector2 screen) => Space.ScreenToWorld(screen, Transform.Position.Z);

    protected override void OnEnable()
    {
        if (IsRootCanvas) PlaceOnScreen();
    }

    /// <summary>Sizes and places a root canvas over the screen; world-space canvases are left as they are.</summary>
    public void PlaceOnScreen()
    {
        if (RenderMode == RenderMode.WorldSpace || Transform is not RectTransform rt) return;
        var screen = Presentation.ScreenOf(this);
        if (GetComponent<CanvasScaler>() is { Enabled: true } scaler) ScaleFactor = scaler.ComputeScaleFactor(screen.Width, screen.Height);
        var size = new Vector2(screen.Width, screen.Height) / ScaleFactor;
        float unit;
        Vector3 at;
        if (RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera is { } cam)
        {
            // one UI unit is ScaleFactor pixels, and a pixel is 2 * size / height world units
            unit = ScaleFactor * 2 * cam.OrthographicSize / Math.Max(1, screen.Height);
            var cp = cam.Transform.Position;
            at = new Vector3(cp.X, cp.Y, cp.Z + PlaneDistance);
        }
        else
        {
            unit = ScaleFactor;
            at = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        }
        if (rt.AnchorMin != Vector2.Zero) rt.AnchorMin = Vector2.Zero;
        if (rt.AnchorMax != Vector2.Zero) rt.AnchorMax = Vector2.Zero;
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        var scale = new Vector3(unit, unit, 1);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.LocalEulerAngles != Vector3.Zero) rt.LocalEulerAngles = Vector3.Zero;
        if (rt.Position != at) rt.Position = at;
    }
}

/// <summary>The mapping between a canvas tree's world space and the screen (pixels, y up).</summary>
public readonly record struct CanvasSpace(OrthoProjection? Projection, float ScreenWidth, float ScreenHeight)
{
    public Vector2 WorldToScreen(Vector3 world) =>
        Projection is { } p ? p.WorldToScreen(new Vector2(world.X, world.Y)) : new Vector2(world.X, world.Y);

    public Vector3 ScreenToWorld(Vector2 screen, float z) =>
        Projection is { } p ? new Vector3(p.ScreenToWorld(screen), z) : new Vector3(screen, z);

    public Vector2 WorldToSurface(Vector3 world)
    {
        var s = WorldToScreen(world);
        return new Vector2(s.X, ScreenHeight - s.Y);
    }

    /// <summary>Surface pixels per world unit.</summary>
    public float PixelsPerWorldUnit => Projection is { } p ? p.PixelsPerUnit : 1f;
}
