using Raylib_cs;

namespace Crescent.Engine.Raylib;

/// <summary>
/// A TTF font loaded in two halves, as raylib's own font load does it in one: the file read, its glyphs
/// rasterised and packed into an atlas image (no window needed, any thread), then the atlas uploaded as the
/// font's texture on the window's thread. The window's first font bakes while the window opens.
/// </summary>
public sealed unsafe class RaylibFontBake : IDisposable
{
    // raylib's padding around each glyph in the atlas of a TTF font, and its default packing
    private const int GlyphPadding = 4;
    private const int PackMethod = 0;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private RaylibFontBake(string path, int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Path = path;
        Size = size;
        Count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public string Path { get; }
    public int Size { get; }
    public int Count { get; }

    /// <summary>The CPU half: null when the file cannot be read or holds no font.</summary>
    public static RaylibFontBake? Bake(string path, int size, int[] codepoints)
    {
        if (codepoints.Length == 0) return null;
        int dataSize = 0;
        byte* data = Raylib_cs.Raylib.LoadFileData(path, ref dataSize);
        if (data == null) return null;
        GlyphInfo* glyphs;
        try
        {
            fixed (int* cps = codepoints)
                glyphs = Raylib_cs.Raylib.LoadFontData(data, dataSize, size, cps, codepoints.Length, FontType.Default);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFileData(data);
        }
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, PackMethod);
        // each glyph's own image is cut from the atlas (grey and alpha), as the CPU-side text drawing expects
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib_cs.Raylib.ImageFromImage(atlas, recs[i]);
        }
        return new RaylibFontBake(path, size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>The window's half: the atlas becomes the font's texture; the font then owns what the bake held.</summary>
    public Font Finish()
    {
        if (_glyphs == null) throw new InvalidOperationException("the font bake was already finished or freed");
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib_cs.Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib_cs.Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }

    /// <summary>Frees a bake that was never finished.</summary>
    public void Dispose()
    {
        if (_glyphs == null) return;
        Raylib_cs.Raylib.UnloadFontData(_glyphs, Count);
        Raylib_cs.Raylib.MemFree(_recs);
        Raylib_cs.Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
