using System.Numerics;

namespace Crescent.Engine.Ui;

/// <summary>A rectangle in UI units, y up: <see cref="Position"/> is its lower-left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Size => new(Width, Height);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public static UiRect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}

/// <summary>
/// Placement of a UI rectangle inside its parent's rectangle. The anchors are fractions of the
/// parent; the pivot is the point of the child that <c>AnchoredPosition</c> moves away from the
/// pivot-weighted anchor point; <c>SizeDelta</c> is what the child has beyond the anchors' span.
/// </summary>
public static class RectLayout
{
    /// <summary>The child's size for a parent of <paramref name="parentSize"/>.</summary>
    public static Vector2 Size(Vector2 parentSize, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        (anchorMax - anchorMin) * parentSize + sizeDelta;

    /// <summary>Where the child's pivot sits in the parent's local space (origin at the parent's pivot).</summary>
    public static Vector2 PivotPosition(UiRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition)
    {
        var lo = parent.Min + anchorMin * parent.Size;
        var hi = parent.Min + anchorMax * parent.Size;
        return Vector2.Lerp(lo, hi, pivot) + anchoredPosition;
    }

    /// <summary>The child's own rectangle, in its local space (origin at its pivot).</summary>
    public static UiRect LocalRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public static Vector2 OffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) => anchoredPosition - sizeDelta * pivot;

    public static Vector2 OffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) => anchoredPosition + sizeDelta * (Vector2.One - pivot);

    /// <summary>The anchored position and size delta that give these offsets.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) FromOffsets(Vector2 offsetMin, Vector2 offsetMax, Vector2 pivot)
    {
        var sizeDelta = offsetMax - offsetMin;
        return (offsetMin + sizeDelta * pivot, sizeDelta);
    }

    /// <summary>
    /// Anchors that cover the safe rectangle (screen pixels, origin bottom-left) of a screen;
    /// an empty screen leaves the full anchors.
    /// </summary>
    public static (Vector2 AnchorMin, Vector2 AnchorMax) SafeAreaAnchors(UiRect safe, Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return (Vector2.Zero, Vector2.One);
        return (safe.Min / screenSize, safe.Max / screenSize);
    }
}
