using System.Numerics;
using System.Text;
using Crescent.Engine.Backend;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Text: one TTF baked at a fixed size with a growing set of code points, scaled per draw.
public sealed partial class RaylibBackend
{
    private const int FontBakeSize = 48;
    private readonly SortedSet<int> _codepoints = RaylibFonts.BaseCodepoints();
    private Font _font;
    private bool _ownFont;
    private bool _glyphsPending;

    /// <summary>The TTF in use, or null when raylib's built-in font is the fallback.</summary>
    public string? FontPath { get; private set; }

    /// <summary>Glyphs the current font holds.</summary>
    public int GlyphCount => _font.GlyphCount;

    public void DrawText(string text, Vector2 position, float size, Rgba color)
    {
        NoteGlyphs(text);
        Raylib_cs.Raylib.DrawTextEx(_font, text, position, size, Spacing(size), ToColor(color));
    }

    public Vector2 MeasureText(string text, float size) =>
        Raylib_cs.Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    public void RequestGlyphs(string text) => NoteGlyphs(text);

    private void NoteGlyphs(string text)
    {
        if (FontPath == null) return;
        foreach (Rune r in text.EnumerateRunes())
            if (r.Value >= 0x20 && _codepoints.Add(r.Value)) _glyphsPending = true;
    }

    // Swapping the font mid-frame would free a texture the current batch still uses.
    private void ReloadFontIfNeeded()
    {
        if (!_glyphsPending) return;
        _glyphsPending = false;
        UnloadFont();
        LoadFont();
    }

    private void LoadFont()
    {
        FontPath = RaylibFonts.Find(Options.FontPaths);
        if (FontPath != null)
        {
            int[] cps = _codepoints.ToArray();
            var font = Raylib_cs.Raylib.LoadFontEx(FontPath, FontBakeSize, cps, cps.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                _font = font;
                _ownFont = true;
                Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
                return;
            }
            Console.Error.WriteLine($"crescent: could not load the font {FontPath}; using the built-in font");
        }
        else Console.Error.WriteLine("crescent: no TTF font found (install fonts-dejavu-core); using the built-in font");
        FontPath = null;
        _font = Raylib_cs.Raylib.GetFontDefault();
        _ownFont = false;
    }

    private void UnloadFont()
    {
        if (_ownFont) Raylib_cs.Raylib.UnloadFont(_font);
        _ownFont = false;
    }

    private float Spacing(float size) => _ownFont ? 0f : size / 10f;
}
