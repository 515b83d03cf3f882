using System.Numerics;
using System.Text;
using Crescent.Engine.Backend;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Text: one TTF baked at a fixed size with a growing set of code points, scaled per draw.
public sealed partial class RaylibBackend
{
    private const int FontBakeSize = 48;
    // made on first use, under the font lock (the first use is the early bake's, off the main thread)
    private SortedSet<int>? _codepointSet;
    private SortedSet<int> Codepoints => _codepointSet ??= RaylibFonts.BaseCodepoints();
    private Font _font;
    private bool _ownFont;
    private bool _glyphsPending;

    /// <summary>The TTF in use, or null when raylib's built-in font is the fallback.</summary>
    public string? FontPath { get; private set; }

    /// <summary>The size the font is baked at; texts scale it.</summary>
    public int FontBakedSize => FontBakeSize;

    /// <summary>The characters the next font load bakes (those of the current font and any noted since).</summary>
    public int[] FontCodepoints()
    {
        lock (_fontLock) return Codepoints.ToArray();
    }

    /// <summary>Glyphs the current font holds.</summary>
    public int GlyphCount => _font.GlyphCount;

    public void DrawText(string text, Vector2 position, float size, Rgba color)
    {
        NoteGlyphs(text);
        if (_screenFill.Pending && SkipUnseen(ScreenFill.TextBounds(position, size, MeasureText(text, size).X))) return;
        FlushScreenFill();
        CountText(text.Length, size);
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Text, default, color) { A = position, Size = size, Text = text });
        Raylib_cs.Raylib.DrawTextEx(_font, text, position, size, Spacing(size), ToColor(color));
    }

    public Vector2 MeasureText(string text, float size) =>
        Raylib_cs.Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    public void RequestGlyphs(string text) => NoteGlyphs(text);

    public unsafe void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Rgba color)
    {
        NoteGlyphs(text);
        if (_screenFill.Pending && SkipUnseen(ScreenFill.TextBounds(position, size, MeasureText(text, size).X))) return;
        FlushScreenFill();
        CountText(text.Length, size);
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Text, default, color) { A = position, Size = size, Text = text.ToString() });
        fixed (byte* p = Utf8(text)) Raylib_cs.Raylib.DrawTextEx(_font, (sbyte*)p, position, size, Spacing(size), ToColor(color));
    }

    public unsafe Vector2 MeasureText(ReadOnlySpan<char> text, float size)
    {
        fixed (byte* p = Utf8(text)) return Raylib_cs.Raylib.MeasureTextEx(_font, (sbyte*)p, size, Spacing(size));
    }

    public void RequestGlyphs(ReadOnlySpan<char> text) => NoteGlyphs(text);

    private byte[] _utf8 = new byte[256];

    // the text as zero-terminated UTF-8 in a buffer kept for the next call
    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < need) _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    private readonly object _fontLock = new();
    private bool _fontClosed;

    private void NoteGlyphs(ReadOnlySpan<char> text)
    {
        if (FontPath == null) return;
        lock (_fontLock)
            foreach (Rune r in text.EnumerateRunes())
                if (r.Value >= 0x20 && Codepoints.Add(r.Value)) _glyphsPending = true;
    }

    // Swapping the font mid-frame would free a texture the current batch still uses.
    private void ReloadFontIfNeeded()
    {
        if (!_glyphsPending) return;
        lock (_fontLock)
        {
            _glyphsPending = false;
            UnloadFont();
            LoadFont();
        }
    }

    private Thread? _earlyBakeThread;
    private RaylibFontBake? _earlyBake;

    /// <summary>Bakes the first font's glyphs on a worker; <see cref="LoadFont"/> then only uploads them.</summary>
    private void StartEarlyBake()
    {
        _earlyBakeThread = new Thread(() =>
        {
            string? path = RaylibFonts.Find(Options.FontPaths);
            if (path == null) return;
            int[] cps;
            lock (_fontLock) cps = Codepoints.ToArray();
            _earlyBake = RaylibFontBake.Bake(path, FontBakeSize, cps);
        }) { IsBackground = true, Name = "font bake" };
        _earlyBakeThread.Start();
    }

    // the early bake, once it is done; null when there was none (or it is taken already). Not under the font
    // lock: the bake takes it for its code points.
    private RaylibFontBake? TakeEarlyBake()
    {
        if (_earlyBakeThread == null) return null;
        _earlyBakeThread.Join();
        _earlyBakeThread = null;
        var bake = _earlyBake;
        _earlyBake = null;
        return bake;
    }

    // called under the font lock; glyphs noted after the early bake took its code points reload at the next frame
    private unsafe void LoadFont(RaylibFontBake? early = null)
    {
        FontPath = RaylibFonts.Find(Options.FontPaths);
        if (FontPath != null)
        {
            if (early != null && early.Path != FontPath)
            {
                early.Dispose();
                early = null;
            }
            using var bake = early ?? RaylibFontBake.Bake(FontPath, FontBakeSize, Codepoints.ToArray());
            var font = bake?.Finish() ?? default;
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                _font = font;
                _ownFont = true;
                GiveSpacesTheirWidth(_font);
                Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
                return;
            }
            if (font.Glyphs != null) Raylib_cs.Raylib.UnloadFont(font);
            Console.Error.WriteLine($"crescent: could not load the font {FontPath}; using the built-in font");
        }
        else early?.Dispose();
        if (FontPath == null) Console.Error.WriteLine("crescent: no TTF font found (install fonts-dejavu-core); using the built-in font");
        FontPath = null;
        _font = Raylib_cs.Raylib.GetFontDefault();
        _ownFont = false;
    }

    /// <summary>
    /// Raylib bakes every blank glyph but the plain space with no advance, so the no-break space and the
    /// narrow no-break space of number groups ("123 456") would draw as nothing. They get the space's
    /// width, the narrow ones half of it.
    /// </summary>
    private static unsafe void GiveSpacesTheirWidth(Font font)
    {
        int space = -1;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == ' ') space = i;
        if (space < 0) return;
        int width = font.Glyphs[space].AdvanceX;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var g = ref font.Glyphs[i];
            if (g.AdvanceX != 0 || g.Value < 0x80 || !Rune.IsValid(g.Value) || Rune.GetUnicodeCategory(new Rune(g.Value)) != System.Globalization.UnicodeCategory.SpaceSeparator)
                continue;
            g.AdvanceX = NarrowSpaceFactor(g.Value) * width / 2;
        }
    }

    // in halves of the space: the thin, narrow no-break and hair spaces are narrower than a space
    private static int NarrowSpaceFactor(int codepoint) => codepoint switch
    {
        0x2009 or 0x200A or 0x202F => 1,
        _ => 2,
    };

    private void UnloadFont()
    {
        if (_ownFont) Raylib_cs.Raylib.UnloadFont(_font);
        _ownFont = false;
    }

    private float Spacing(float size) => _ownFont ? 0f : size / 10f;
}
