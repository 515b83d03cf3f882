/*
 * Computes the outlines once, at type initialisation, into shared arrays whose elements callers
 * must leave unchanged. The heart and spade curves are generated in their own units and scaled
 * into the box by Normalise and Fit; the other shapes are given directly in unit coordinates.
 */
using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>Outlines of the shapes, normalised to a unit box (origin top-left, y down).</summary>
internal static class SuitShapes
{
    public static readonly Vector2[] Heart = Normalise(HeartCurve(72, flip: false));
    /// <summary>
    /// Kept to the upper 0.8 of the box, the body still overlaps the stem, which starts at y 0.55.
    /// </summary>
    public static readonly Vector2[] SpadeTop = Fit(Normalise(HeartCurve(72, flip: true)), new Vector2(0f, 0f), new Vector2(1f, 0.8f));
    public static readonly Vector2[] Stem = [new(0.5f, 0.55f), new(0.7f, 1f), new(0.3f, 1f)];
    public static readonly Vector2[] Diamond = [new(0.5f, 0f), new(0.88f, 0.5f), new(0.5f, 1f), new(0.12f, 0.5f)];
    public static readonly Vector2[] Star = StarPoints(5, 0.5f, 0.2f);

    /// <summary>Circles of the club as (centre, radius) in the unit box.</summary>
    public static readonly (Vector2 C, float R)[] ClubLobes = [(new(0.5f, 0.25f), 0.23f), (new(0.26f, 0.56f), 0.23f), (new(0.74f, 0.56f), 0.23f), (new(0.5f, 0.5f), 0.12f)];

    private static Vector2[] HeartCurve(int n, bool flip)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = i * MathF.Tau / n;
            float s = MathF.Sin(t);
            float x = 16 * s * s * s;
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The formula has y up: at half a turn y is -17, the tip. Negated, the tip lands at
            // the bottom; flipped, at the top.
            pts[i] = new Vector2(x, flip ? y : -y);
        }
        return pts;
    }

    private static Vector2[] StarPoints(int points, float outer, float inner)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts straight up, as y runs down; five points give steps of 36 degrees between
            // outer and inner corners.
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = new Vector2(0.5f + r * MathF.Cos(a), 0.53f + r * MathF.Sin(a));
        }
        return pts;
    }

    private static Vector2[] Normalise(Vector2[] pts) => Fit(pts, Vector2.Zero, Vector2.One);

    private static Vector2[] Fit(Vector2[] pts, Vector2 min, Vector2 max)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var p in pts)
        {
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        var span = hi - lo;
        // The smaller ratio keeps the proportions, and the offset centres what is left: 32 by 16
        // in the unit box becomes 1 by 0.5, starting at y 0.25.
        float scale = MathF.Min((max.X - min.X) / span.X, (max.Y - min.Y) / span.Y);
        var offset = min + ((max - min) - span * scale) / 2;
        var result = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) result[i] = offset + (pts[i] - lo) * scale;
        return result;
    }
}
