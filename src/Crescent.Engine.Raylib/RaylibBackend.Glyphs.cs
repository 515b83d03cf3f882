using BitmapGlyphSource = Crescent.Engine.Render.BitmapGlyphSource;
using GlyphBitmap = Crescent.Engine.Render.GlyphBitmap;
using IGlyphSource = Crescent.Engine.Render.IGlyphSource;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Sprite labels baked with the same TTF the texts use. Atlases bake on several threads: the font lock keeps a
// label's rendering away from a font reload and from the code-point set the main thread adds to.
public sealed partial class RaylibBackend : IGlyphSource
{
    public GlyphBitmap Rasterize(string text, int pixelHeight)
    {
        lock (_fontLock) return RasterizeLocked(text, pixelHeight);
    }

    private unsafe GlyphBitmap RasterizeLocked(string text, int pixelHeight)
    {
        if (!_open || _fontClosed || string.IsNullOrEmpty(text)) return new BitmapGlyphSource().Rasterize(text, pixelHeight);
        NoteGlyphs(text);
        var image = Raylib_cs.Raylib.ImageTextEx(_font, text, pixelHeight, Spacing(pixelHeight), Color.White);
        try
        {
            int w = image.Width, h = image.Height;
            if (w <= 0 || h <= 0) return new GlyphBitmap(1, 1, new byte[1]);
            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var src = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            var alpha = new byte[w * h];
            for (int i = 0; i < alpha.Length; i++) alpha[i] = src[i * 4 + 3];
            return new GlyphBitmap(w, h, alpha);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
