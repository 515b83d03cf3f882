using System.Numerics;

namespace Crescent.Engine.Backend;

/// <summary>
/// Solid fills of the whole surface held back by a backend, so that fills laid one over another with nothing seen
/// between them (a window's dimming over the scene's) reach the surface as one quad. Invariant: while
/// <see cref="Pending"/>, drawing the held colour once over the surface gives what drawing each fill in turn would
/// have, within the rounding of one 8-bit colour; the backend draws it (<see cref="Take"/>) before anything else that
/// touches the surface, and drops only draws that lie wholly off the surface, which change no pixel.
/// </summary>
public struct ScreenFill
{
    // premultiplied colour and coverage of the fills held so far, in 0..1
    private float _r, _g, _b, _a;

    public bool Pending { get; private set; }

    /// <summary>Whether a rectangle covers every pixel of a surface of that size.</summary>
    public static bool Covers(RectF rect, int width, int height) =>
        rect.X <= 0 && rect.Y <= 0 && rect.Right >= width && rect.Bottom >= height;

    /// <summary>Whether a rectangle misses every pixel centre of a surface of that size.</summary>
    public static bool Misses(RectF rect, int width, int height) =>
        MathF.Max(rect.X, rect.Right) <= 0 || MathF.Max(rect.Y, rect.Bottom) <= 0
        || MathF.Min(rect.X, rect.Right) >= width || MathF.Min(rect.Y, rect.Bottom) >= height;

    /// <summary>The bounds of a quad placed as <see cref="IBackend.DrawTexture"/> places it.</summary>
    public static RectF QuadBounds(RectF dest, Vector2 origin, float rotationDegrees)
    {
        if (rotationDegrees == 0) return new RectF(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height);
        // a turned quad stays within the circle about its pivot through its farthest corner
        float far = MathF.Sqrt(MathF.Max(origin.X * origin.X, (dest.Width - origin.X) * (dest.Width - origin.X))
            + MathF.Max(origin.Y * origin.Y, (dest.Height - origin.Y) * (dest.Height - origin.Y)));
        return new RectF(dest.X - far, dest.Y - far, 2 * far, 2 * far);
    }

    /// <summary>Bounds a line of text drawn at <paramref name="position"/>, <paramref name="width"/> wide as measured, stays within: a size more on every side, twice its size down.</summary>
    public static RectF TextBounds(Vector2 position, float size, float width) => new(position.X - size, position.Y - size, width + 2 * size, 3 * size);

    /// <summary>Lays a fill of <paramref name="color"/> over the ones held (source-over, straight alpha).</summary>
    public void Add(Rgba color)
    {
        float a = color.A / 255f, keep = 1 - a;
        _r = color.R / 255f * a + _r * keep;
        _g = color.G / 255f * a + _g * keep;
        _b = color.B / 255f * a + _b * keep;
        _a = a + _a * keep;
        Pending = true;
    }

    /// <summary>The one fill that stands for those held, which are let go of.</summary>
    public Rgba Take()
    {
        var (r, g, b, a) = (_r, _g, _b, _a);
        Pending = false;
        (_r, _g, _b, _a) = (0, 0, 0, 0);
        return a <= 0 ? Rgba.Transparent : new Rgba(Channel(r / a), Channel(g / a), Channel(b / a), Channel(a));
    }

    private static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
