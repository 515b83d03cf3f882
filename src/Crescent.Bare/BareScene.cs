using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Crescent.Bare;

/// <summary>
/// A recorded frame drawn again with raw raylib calls, as the game's window draws it: straight into the window, with
/// the game's blend factors (alpha adds up instead of being multiplied twice), bilinear textures, the game's clear
/// (or none) and its font, baked at the same size with the same characters.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private readonly DrawFile _file;
    private readonly Dictionary<int, Texture2D> _textures;
    private readonly Font _font;
    private readonly bool _ownFont;
    // each text as zero-terminated UTF-8, made once
    private readonly nint[] _texts;

    private BareScene(DrawFile file, Dictionary<int, Texture2D> textures, Font font, bool ownFont)
    {
        _file = file;
        _textures = textures;
        _font = font;
        _ownFont = ownFont;
        _texts = new nint[file.Draws.Count];
        for (int i = 0; i < _texts.Length; i++)
            if (file.Draws[i].Text is { } text)
            {
                int n = Encoding.UTF8.GetByteCount(text);
                byte* p = (byte*)NativeMemory.Alloc((nuint)n + 1);
                Encoding.UTF8.GetBytes(text, new Span<byte>(p, n));
                p[n] = 0;
                _texts[i] = (nint)p;
            }
    }

    public DrawFile File => _file;
    public int DrawCount => _file.Draws.Count;
    public int TextureCount => _textures.Count;
    public bool HasFont => _ownFont;

    /// <summary>Draws of textures the file did not hold (they are left out).</summary>
    public int MissingTextureDraws => _file.Draws.Count(d => d.Kind == DrawKind.Texture && !_textures.ContainsKey(d.Texture));

    /// <summary>Reads the file and uploads its textures and font to the open window; each texture's pixels are let go of once uploaded.</summary>
    public static BareScene Load(string path)
    {
        var textures = new Dictionary<int, Texture2D>();
        DrawFile file;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16))
            file = DrawFile.Read(stream, (id, w, h, clamp, pixels) => textures[id] = Upload(w, h, clamp, pixels));
        var (font, own) = LoadFont(file);
        return new BareScene(file, textures, font, own);
    }

    private static Texture2D Upload(int w, int h, bool clamp, Stream pixels)
    {
        int bytes = w * h * 4;
        byte* p = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            pixels.ReadExactly(new Span<byte>(p, bytes));
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            if (clamp) Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
        finally
        {
            NativeMemory.Free(p);
        }
    }

    private static (Font, bool) LoadFont(DrawFile file)
    {
        if (file.FontPath.Length > 0 && System.IO.File.Exists(file.FontPath) && file.Codepoints.Length > 0 && file.FontSize > 0)
        {
            var font = Raylib.LoadFontEx(file.FontPath, file.FontSize, file.Codepoints, file.Codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                GiveSpacesTheirWidth(font);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return (font, true);
            }
            Raylib.UnloadFont(font);
        }
        return (Raylib.GetFontDefault(), false);
    }

    // raylib gives the blank glyphs other than the space no advance; the game gives them the space's (the narrow
    // ones half of it), so its number groups keep their width
    private static void GiveSpacesTheirWidth(Font font)
    {
        int space = -1;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == ' ') space = i;
        if (space < 0) return;
        int width = font.Glyphs[space].AdvanceX;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var g = ref font.Glyphs[i];
            if (g.AdvanceX != 0 || g.Value < 0x80 || !Rune.IsValid(g.Value)
                || Rune.GetUnicodeCategory(new Rune(g.Value)) != System.Globalization.UnicodeCategory.SpaceSeparator) continue;
            g.AdvanceX = (g.Value is 0x2009 or 0x200A or 0x202F ? 1 : 2) * width / 2;
        }
    }

    /// <summary>One frame: begun, cleared as the game cleared it, every call drawn, presented.</summary>
    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        if (_file.Clear.A != 0) Raylib.ClearBackground(_file.Clear);
        var draws = CollectionsMarshal.AsSpan(_file.Draws);
        int clips = 0;
        // the clips open, innermost last (each recorded already cut to the one around it)
        Span<Rectangle> clipStack = stackalloc Rectangle[16];
        for (int i = 0; i < draws.Length; i++)
        {
            ref var d = ref draws[i];
            switch (d.Kind)
            {
                case DrawKind.Rect:
                    Raylib.DrawRectangleRec(d.Dest, d.Color);
                    break;
                case DrawKind.RoundedRect:
                    float shortSide = MathF.Min(d.Dest.Width, d.Dest.Height);
                    if (shortSide <= 0) break;
                    Raylib.DrawRectangleRounded(d.Dest, Math.Clamp(d.Size / (shortSide / 2f), 0f, 1f), Math.Clamp((int)(d.Size / 2f), 4, 16), d.Color);
                    break;
                case DrawKind.Outline:
                    Raylib.DrawRectangleLinesEx(d.Dest, d.Size, d.Color);
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(d.A, d.B, d.Size, d.Color);
                    break;
                case DrawKind.Circle:
                    Raylib.DrawCircleV(d.A, d.Size, d.Color);
                    break;
                case DrawKind.Triangle:
                    // raylib culls triangles wound the other way round
                    var (b, c) = Cross(d.A, d.B, d.C) > 0 ? (d.C, d.B) : (d.B, d.C);
                    Raylib.DrawTriangle(d.A, b, c, d.Color);
                    break;
                case DrawKind.Texture:
                    if (_textures.TryGetValue(d.Texture, out var tex))
                        Raylib.DrawTexturePro(tex, d.Source, d.Dest, d.Origin, d.Rotation, d.Color);
                    break;
                case DrawKind.Text:
                    Raylib.DrawTextEx(_font, (sbyte*)_texts[i], d.A, d.Size, _ownFont ? 0f : d.Size / 10f, d.Color);
                    break;
                case DrawKind.Clip:
                    if (clips < clipStack.Length) clipStack[clips] = d.Dest;
                    clips++;
                    Scissor(d.Dest);
                    break;
                case DrawKind.EndClip:
                    if (clips == 0) break;
                    clips--;
                    Raylib.EndScissorMode();
                    if (clips > 0 && clips <= clipStack.Length) Scissor(clipStack[clips - 1]);
                    break;
            }
        }
        while (clips-- > 0) Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static void Scissor(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    /// <summary>
    /// Pixels one frame writes, in screens of the given size, counted as the game's window counts them: each draw
    /// the area it covers (a quad's whole rectangle, a label half its size per character, one line high), the clear
    /// the screen; pixels a clip leaves out still count.
    /// </summary>
    public static double ScreensFilled(DrawFile file, int width, int height)
    {
        double filled = file.Clear.A != 0 ? width * (double)height : 0;
        foreach (var d in file.Draws)
        {
            filled += d.Kind switch
            {
                DrawKind.Rect => OnScreen(d.Dest.X, d.Dest.Y, d.Dest.Width, d.Dest.Height, width, height),
                // one with no area draws nothing
                DrawKind.RoundedRect when MathF.Min(d.Dest.Width, d.Dest.Height) > 0 => OnScreen(d.Dest.X, d.Dest.Y, d.Dest.Width, d.Dest.Height, width, height),
                DrawKind.Line => Vector2.Distance(d.A, d.B) * d.Size,
                DrawKind.Circle => MathF.PI * d.Size * d.Size,
                DrawKind.Triangle => MathF.Abs(Cross(d.A, d.B, d.C)) / 2,
                DrawKind.Texture when d.Rotation == 0 => OnScreen(MathF.Min(d.Dest.X - d.Origin.X, d.Dest.X - d.Origin.X + d.Dest.Width),
                    MathF.Min(d.Dest.Y - d.Origin.Y, d.Dest.Y - d.Origin.Y + d.Dest.Height), MathF.Abs(d.Dest.Width), MathF.Abs(d.Dest.Height), width, height),
                DrawKind.Texture => MathF.Abs(d.Dest.Width * d.Dest.Height),
                DrawKind.Text => (d.Text?.Length ?? 0) * d.Size * 0.5 * d.Size,
                _ => 0,
            };
        }
        return filled / Math.Max(1.0, width * (double)height);
    }

    private static double OnScreen(float x, float y, float w, float h, int width, int height)
    {
        float x0 = MathF.Max(0, x), y0 = MathF.Max(0, y), x1 = MathF.Min(width, x + w), y1 = MathF.Min(height, y + h);
        return x1 > x0 && y1 > y0 ? (x1 - x0) * (double)(y1 - y0) : 0;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        if (_ownFont) Raylib.UnloadFont(_font);
        foreach (var p in _texts)
            if (p != 0) NativeMemory.Free((void*)p);
    }
}
