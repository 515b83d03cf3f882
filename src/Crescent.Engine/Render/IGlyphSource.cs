namespace Crescent.Engine.Render;

/// <summary>Alpha coverage of a rendered text, rows top to bottom.</summary>
public readonly record struct GlyphBitmap(int Width, int Height, byte[] Alpha);

/// <summary>Renders a short text to coverage pixels for sprites that carry a label; called from several threads at once (an atlas bakes its sprites in parallel).</summary>
public interface IGlyphSource
{
    GlyphBitmap Rasterize(string text, int pixelHeight);
}
