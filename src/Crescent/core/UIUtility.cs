using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Axis-aligned bounds in a transform's space.</summary>
public readonly record struct UIBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
}

/// <summary>Bounds between transforms and centring an element in a scroll view.</summary>
public static class UIUtility
{
    // scratch space for the four corners of a rectangle, reused by every call (main thread only)
    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The bounds, in <paramref name="target"/>'s space, of the four world corners of <paramref name="source"/>.</summary>
    public static UIBounds TransformBoundsTo(RectTransform? source, Transform target)
    {
        if (source == null) return default;
        source.GetWorldCorners(corners);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in corners)
        {
            var p = target.InverseTransformPoint(corner);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new UIBounds(min, max);
    }

    /// <summary>A distance on an axis (0 horizontal, 1 vertical, 2 depth) as a share of how far the content can scroll.</summary>
    public static float NormalizeScrollDistance(ScrollRect scrollRect, int axis, float distance)
    {
        var view = View(scrollRect);
        float viewSize = Axis(new Vector3(view.Rect.Size, 0), axis);
        float contentSize = scrollRect.Content == null ? 0 : Axis(TransformBoundsTo(scrollRect.Content, view).Size, axis);
        return distance / (contentSize - viewSize);
    }

    /// <summary>The normalised position that puts the centre of <paramref name="target"/> at the centre of the view; not clamped.</summary>
    public static float GetScrollToCeneter(ScrollRect scrollRect, RectTransform target, int axis)
    {
        var view = View(scrollRect);
        float viewCenter = Axis(new Vector3(view.Rect.Center, 0), axis);
        float targetCenter = Axis(TransformBoundsTo(target, view).Center, axis);
        float current = Axis(new Vector3(scrollRect.NormalizedPosition, 0), axis);
        return current - NormalizeScrollDistance(scrollRect, axis, viewCenter - targetCenter);
    }

    public static void ScrollToCeneter(ScrollRect scrollRect, RectTransform target, int axis)
    {
        float position = GetScrollToCeneter(scrollRect, target, axis);
        float clamped = float.IsNaN(position) ? 0 : Math.Clamp(position, 0, 1);
        if (axis == 0)
        {
            float offset = position - scrollRect.NormalizedPosition.X;
            EngineLog.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "scrollPos={0}, offset={1}", position, offset));
            scrollRect.HorizontalNormalizedPosition = clamped;
        }
        else if (axis == 1) scrollRect.VerticalNormalizedPosition = clamped;
    }

    private static RectTransform View(ScrollRect scrollRect) =>
        scrollRect.Viewport ?? (RectTransform)scrollRect.Transform;

    private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
