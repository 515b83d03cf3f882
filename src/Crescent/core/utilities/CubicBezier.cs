using System.Numerics;

/// <summary>
/// Cubic Bezier maths for chains of curves whose points sit at 0, 3, 6, ...: each curve shares its first point
/// with the previous curve's last, so a chain of c curves has 3c + 1 points.
/// </summary>
public static class CubicBezier
{
    /// <summary>
    /// Where t (clamped to 0..1) falls on a chain of the given point count: the index of its curve's first point,
    /// with u the place along that curve; t of 1 or more is the end of the last curve.
    /// </summary>
    public static int Segment(float t, int pointCount, out float u)
    {
        if (t >= 1f)
        {
            u = 1f;
            return pointCount - 4;
        }
        float s = Math.Clamp(t, 0f, 1f) * ((pointCount - 1) / 3);
        int curve = (int)s;
        u = s - curve;
        return curve * 3;
    }

    /// <summary>The point at u, clamped to 0..1: (1 - u)³ p0 + 3 (1 - u)² u p1 + 3 (1 - u) u² p2 + u³ p3.</summary>
    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        float r = 1f - u;
        return r * r * r * p0 + 3f * r * r * u * p1 + 3f * r * u * u * p2 + u * u * u * p3;
    }

    /// <summary>The first derivative at u, clamped to 0..1.</summary>
    public static Vector3 Derivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        float r = 1f - u;
        return 3f * r * r * (p1 - p0) + 6f * r * u * (p2 - p1) + 3f * u * u * (p3 - p2);
    }

    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u) =>
        Flat(Point(Deep(p0), Deep(p1), Deep(p2), Deep(p3), u));

    public static Vector2 Derivative(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u) =>
        Flat(Derivative(Deep(p0), Deep(p1), Deep(p2), Deep(p3), u));

    private static Vector3 Deep(Vector2 p) => new(p, 0);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
