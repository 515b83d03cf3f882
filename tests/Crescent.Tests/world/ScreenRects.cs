/*
 * Turns interface elements and sprites into screen rectangles and asserts things about them. Both
 * Of overloads map four world corners to pixels, one through the root canvas and one through a
 * camera, and Box takes the bounds. Find picks an element by name for measuring, and the two
 * Assert methods check a rectangle against the screen or rectangles against each other. Y grows
 * downward throughout.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Where interface elements and field sprites show on the screen, in pixels from the top-left.</summary>
public static class ScreenRects
{
    /// <summary>
    /// Uses the space of the root canvas, so an element below a nested canvas is measured like its
    /// neighbours. It needs a canvas in its parent chain.
    /// </summary>
    public static RectF Of(RectTransform rt)
    {
        var space = rt.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas.Space;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return Box(corners, c => space.WorldToSurface(c));
    }

    /// <summary>The sprite's quad seen through the camera.</summary>
    public static RectF Of(SpriteRenderer sr, Camera camera, int screenHeight)
    {
        // Takes the first four vertices as the corners, which fits a sprite drawn as a plain quad.
        var v = sr.Sprite!.Vertices;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++) corners[i] = sr.Transform.TransformPoint(new Vector3(v[i], 0));
        return Box(corners, c =>
        {
            var s = camera.WorldToScreenPoint(c);
            // The camera counts Y from the bottom, so it is flipped: at height 800 a point at 600
            // becomes 200.
            return new Vector2(s.X, screenHeight - s.Y);
        });
    }

    private static RectF Box(ReadOnlySpan<Vector3> corners, Func<Vector3, Vector2> toScreen)
    {
        // The extreme start values make the first corner replace all four. For a rotated element
        // the result is the upright box around it, larger than the element itself.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var s = toScreen(c);
            minX = MathF.Min(minX, s.X); maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y); maxY = MathF.Max(maxY, s.Y);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The first active object of that name below the root, depth first.</summary>
    public static RectTransform Find(SceneObject root, string name)
    {
        // The root's own name is not tested, just what lies below it. A miss fails with both names
        // instead of a null reference later.
        var found = FindOrNull(root.Transform, name);
        Assert.True(found != null, $"no active '{name}' under '{root.Name}'");
        return found!;
    }

    private static RectTransform? FindOrNull(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            // An inactive child is skipped with its whole subtree, so a hidden copy of a name
            // cannot hide the visible one.
            if (!c.SceneObject.ActiveInHierarchy) continue;
            if (c.SceneObject.Name == name && c is RectTransform rt) return rt;
            if (FindOrNull(c, name) is { } deeper) return deeper;
        }
        return null;
    }

    public static void AssertOnScreen(string what, RectF r, int w, int h)
    {
        // Half a pixel is allowed for rounding at the edges: X at -0.4 passes, -0.6 fails.
        const float slack = 0.5f;
        // Checked first, because a collapsed element would otherwise pass as being on the screen.
        Assert.True(r.Width > 1 && r.Height > 1, $"{what} at {w}x{h} has no size: {r}");
        Assert.True(r.X >= -slack && r.Y >= -slack && r.Right <= w + slack && r.Bottom <= h + slack,
            $"{what} at {w}x{h} leaves the screen: {r}");
    }

    /// <summary>No two of the named rectangles share more than a sliver.</summary>
    public static void AssertApart(IReadOnlyList<(string Name, RectF Rect)> items, int w, int h)
    {
        for (int i = 0; i < items.Count; i++)
        for (int j = i + 1; j < items.Count; j++)
        {
            var a = items[i].Rect;
            var b = items[j].Rect;
            // The shared width, negative when there is a gap. Both axes must exceed one pixel to
            // fail, so an overlap of 30 by 0.8 passes.
            float ox = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X);
            float oy = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y);
            Assert.False(ox > 1 && oy > 1, $"at {w}x{h} {items[i].Name} {a} overlaps {items[j].Name} {b}");
        }
    }
}
