/*
 * Decodes a PNG to four-channel pixels and answers questions about their colours. The constructor
 * is private, so Load is the way in. At reads one pixel, and AssertColor and CountNear judge what
 * it returns through Near.
 */
using Crescent.Engine.Backend;
using StbImageSharp;

namespace Crescent.Desktop.Tests;

/// <summary>A decoded PNG with pixel checks that allow for filtering and rounding.</summary>
public sealed class Screenshot
{
    private readonly ImageResult _image;

    private Screenshot(ImageResult image) => _image = image;

    public int Width => _image.Width;
    public int Height => _image.Height;

    public static Screenshot Load(string path)
    {
        using var s = File.OpenRead(path);
        return new Screenshot(ImageResult.FromStream(s, ColorComponents.RedGreenBlueAlpha));
    }

    public Rgba At(int x, int y)
    {
        // Four bytes a pixel, row after row: at width 10, (3, 2) starts at byte 92. Keep x below
        // Width, or the index lands in the next row.
        int i = (y * Width + x) * 4;
        var d = _image.Data;
        return new Rgba(d[i], d[i + 1], d[i + 2], d[i + 3]);
    }

    /// <summary>
    /// Each channel is held to the tolerance by itself; alpha is not compared.
    /// </summary>
    public static bool Near(Rgba a, Rgba b, int tolerance = 8) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public void AssertColor(int x, int y, Rgba expected, string what)
    {
        var actual = At(x, y);
        Assert.True(Near(actual, expected), $"{what} at ({x}, {y}): expected {expected}, got {actual}");
    }

    /// <summary>
    /// x1 and y1 are excluded.
    /// </summary>
    public int CountNear(int x0, int y0, int x1, int y1, Rgba color, int tolerance = 24)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            if (Near(At(x, y), color, tolerance)) n++;
        return n;
    }
}
