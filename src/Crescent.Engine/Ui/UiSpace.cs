using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>Conversions between screen points (pixels, origin bottom-left), world points and UI rectangles.</summary>
public static class UiSpace
{
    /// <summary>A screen point in an element's local space (origin at its pivot), through its canvas's camera.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rt, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (CanvasOf(rt) is not { } canvas) return false;
        var l = rt.InverseTransformPoint(canvas.ScreenToWorldPoint(screen));
        local = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>Whether a screen point lies inside an element's rectangle.</summary>
    public static bool ContainsScreenPoint(RectTransform rt, Vector2 screen) =>
        ScreenPointToLocalPoint(rt, screen, out var local) && rt.Rect.Contains(local);

    /// <summary>Where an element's pivot shows on the screen.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform rt) =>
        CanvasOf(rt) is { } canvas ? canvas.WorldToScreenPoint(rt.Position) : new Vector2(rt.Position.X, rt.Position.Y);

    /// <summary>A world point seen by the canvas's camera, as a local point of the canvas's own rectangle (z 0).</summary>
    public static Vector3 WorldToCanvasLocal(Canvas canvas, Vector3 world)
    {
        var screen = canvas.WorldToScreenPoint(world);
        var l = canvas.Transform.InverseTransformPoint(canvas.ScreenToWorldPoint(screen));
        return new Vector3(l.X, l.Y, 0);
    }

    /// <summary>A screen point as a local point of the canvas's own rectangle (z 0).</summary>
    public static Vector3 ScreenToCanvasLocal(Canvas canvas, Vector2 screen)
    {
        var l = canvas.Transform.InverseTransformPoint(canvas.ScreenToWorldPoint(screen));
        return new Vector3(l.X, l.Y, 0);
    }

    private static Canvas? CanvasOf(Transform t)
    {
        for (var o = t.SceneObject; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { Enabled: true } c) return c;
        return null;
    }
}
