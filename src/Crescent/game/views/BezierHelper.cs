/*
 * Evaluates a chain of cubic Bezier segments held in points, and offers static quadratic and cubic
 * formulas that need no instance.
 */
using System.Numerics;

/// <summary>A chain of cubic Bezier segments; each segment shares its first point with the previous one's last.</summary>
public class BezierHelper
{
    public enum BezierControlPointMode { Free = 0, Aligned = 1, Mirrored = 2 }

    public Vector2[] points = [];
    public BezierControlPointMode[] modes = [];

    /// <summary>
    /// One segment needs four points and each further one three: 4 points give 1, 7 give 2, and 6
    /// still give 1 because the division drops the remainder. An empty array gives 0.
    /// </summary>
    public int CurveCount => (points.Length - 1) / 3;

    public void AddPoint(Vector2 point)
    {
        var grown = new Vector2[points.Length + 1];
        Array.Copy(points, grown, points.Length);
        grown[^1] = point;
        points = grown;
    }

    /// <summary>
    /// Segment turns t into a start index i and a local parameter u. The read of points[i + 3]
    /// needs at least four points in the chain.
    /// </summary>
    public Vector3 GetPoint(float t)
    {
        int i = CubicBezier.Segment(t, points.Length, out float u);
        var p = GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], u);
        return new Vector3(p.X, p.Y, 0);
    }

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The weights sum to 1; at t = 0.5 they are 0.25, 0.5 and 0.25.
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector2 GetFirstDerivative(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) => CubicBezier.Point(p0, p1, p2, p3, t);

    public static Vector2 GetFirstDerivative(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) => CubicBezier.Derivative(p0, p1, p2, p3, t);

    public void Reset()
    {
        points = [new(1, 0), new(2, 0), new(3, 0), new(4, 0)];
        modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    }
}
