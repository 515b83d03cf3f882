/*
 * Draws shapes, text and textures pixel by pixel into an RGBA byte array in memory. The fill
 * methods and DrawTexture get their pixel range from Bounds, which cuts it to the surface and the
 * current clip, and write through Blend. Drawing goes to the back buffer; SwapSurfaces exchanges
 * it with the front one, which ReadSurface and CaptureSurface read. A whole-surface fill can be
 * held back in _screenFill, so whatever depends on draw order or changes the clip must flush it
 * first.
 */
using System.Numerics;

namespace Crescent.Engine.Backend;

// The software surface: straight alpha blending, pixel centres at +0.5, no anti-aliasing.
public sealed partial class HeadlessBackend
{
    /// <summary>
    /// Four bytes per pixel in the order R, G, B, A, rows without padding: pixel (x, y) starts at
    /// (y * SurfaceWidth + x) * 4. Empty until AllocateSurfaces first runs.
    /// </summary>
    private byte[] _back = Array.Empty<byte>();
    private byte[] _front = Array.Empty<byte>();
    private bool _hasFrame;
    /// <summary>
    /// Each entry is already cut to the one below it, so the top alone is the whole clip in force.
    /// </summary>
    private readonly Stack<RectF> _clips = new();
    /// <summary>
    /// An empty pixel array marks a blank texture made while nothing was rasterised.
    /// </summary>
    private readonly Dictionary<int, (int W, int H, byte[] Rgba)> _textures = new();
    private int _nextTexture = 1;
    private ScreenFill _screenFill;

    // while a whole-surface fill waits, a draw that misses the surface is left out, so that it does not keep apart
    // the fills on either side of it; any other draws the waiting fill first
    private bool Shows(RectF bounds)
    {
        if (_screenFill.Pending && !_target.IsValid && ScreenFill.Misses(bounds, SurfaceWidth, SurfaceHeight)) return false;
        FlushScreenFill();
        return true;
    }

    /// <summary>Draws the whole-surface fills held back, as one.</summary>
    private void FlushScreenFill()
    {
        if (!_screenFill.Pending) return;
        var color = _screenFill.Take();
        // The fill passes through Bounds and so is cut to the clip in force now, which is why
        // BeginClip and EndClip flush before they touch the stack. FillRect itself must not flush,
        // as it is called from here.
        if (color.A != 0) FillRect(new RectF(0, 0, SurfaceWidth, SurfaceHeight), color);
    }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"texture {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}");
        int id = _nextTexture++;
        // The pixels are copied, so the caller may reuse its buffer; bytes beyond width * height *
        // 4 are ignored.
        _textures[id] = (width, height, rgba[..(width * height * 4)].ToArray());
        return new TextureId(id, width, height);
    }

    /// <summary>While the backend only counts, a blank texture has no pixels: it is dropped once drawing begins (see <see cref="TextureGeneration"/>).</summary>
    public TextureId CreateBlankTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"texture {width}x{height}");
        int id = _nextTexture++;
        _textures[id] = (width, height, Rasterize ? new byte[width * height * 4] : []);
        return new TextureId(id, width, height);
    }

    public void UpdateTextureRows(TextureId texture, int y, int rows, ReadOnlySpan<byte> rgba)
    {
        // An unknown texture, one without pixels or a row range outside the texture is ignored,
        // but too short a span still throws at the slice below. In a texture 4 wide, y = 2 and
        // rows = 1 copy 16 bytes to offset 32.
        if (!_textures.TryGetValue(texture.Value, out var tex) || tex.Rgba.Length == 0 || y < 0 || rows <= 0 || y + rows > tex.H) return;
        rgba[..(rows * tex.W * 4)].CopyTo(tex.Rgba.AsSpan(y * tex.W * 4));
    }

    public void DestroyTexture(TextureId texture) => _textures.Remove(texture.Value);

    public bool ReadsTexturePixels => Rasterize;

    public int TextureGeneration { get; private set; }

    // the textures made blank while only counting have nothing to draw from: gone, so that their makers make them again
    private void DropBlankTextures()
    {
        int before = _textures.Count;
        // Dictionary allows removal during enumeration; adding here would break the loop.
        foreach (var (id, tex) in _textures)
            if (tex.Rgba.Length == 0) _textures.Remove(id);
        // The number moves only when something was dropped, so an unchanged value means that no
        // texture was lost here.
        if (_textures.Count != before) TextureGeneration++;
    }

    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint)
    {
        Count(DrawKind.Texture);
        // Shows comes last because it may draw the waiting fill: a draw already ruled out by the
        // earlier tests leaves that fill pending.
        if (!Rasterize || !_textures.TryGetValue(texture.Value, out var tex) || dest.Width == 0 || dest.Height == 0
            || !Shows(ScreenFill.QuadBounds(dest, origin, rotationDegrees))) return;
        float rad = rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        // The destination's X and Y are where the origin point lands, not always the top-left
        // corner: a 10x10 quad at (50, 50) with origin (5, 5) covers 45 to 55 when unrotated.
        var pivot = new Vector2(dest.X, dest.Y);
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Rotate(new Vector2(-origin.X, -origin.Y));
        corners[1] = Rotate(new Vector2(dest.Width - origin.X, -origin.Y));
        corners[2] = Rotate(new Vector2(dest.Width - origin.X, dest.Height - origin.Y));
        corners[3] = Rotate(new Vector2(-origin.X, dest.Height - origin.Y));
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X); maxX = MathF.Max(maxX, c.X);
            minY = MathF.Min(minY, c.Y); maxY = MathF.Max(maxY, c.Y);
        }
        // The box around the turned corners only limits the search; the test in the loop decides
        // which pixels lie in the quad.
        var (x0, y0, x1, y1) = Bounds(new RectF(minX, minY, maxX - minX, maxY - minY));
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            // Back into the quad's own frame, then into the source rectangle.
            var d = new Vector2(x + 0.5f, y + 0.5f) - pivot;
            // This is the inverse of Rotate. At 90 degrees the local point (1, 0) lands at pivot +
            // (0, 1), and that offset gives back lx = 1, ly = 0 for a zero origin.
            float lx = d.X * cos + d.Y * sin + origin.X, ly = -d.X * sin + d.Y * cos + origin.Y;
            if (lx < 0 || ly < 0 || lx >= dest.Width || ly >= dest.Height) continue;
            // For t = 0.25 from start 0, a width of 16 reads texel 4 and a width of -16 reads
            // texel 12.
            int sx = Sample(source.X, source.Width, lx / dest.Width);
            int sy = Sample(source.Y, source.Height, ly / dest.Height);
            // The cast turns a negative index into a huge one, so one comparison covers both ends.
            // Texels outside the texture are skipped, neither wrapped nor clamped.
            if ((uint)sx >= tex.W || (uint)sy >= tex.H) continue;
            int i = (sy * tex.W + sx) * 4;
            // A tint of 255 leaves a channel as it is; 200 with a tint of 128 gives 100.
            var texel = new Rgba((byte)(tex.Rgba[i] * tint.R / 255), (byte)(tex.Rgba[i + 1] * tint.G / 255),
                (byte)(tex.Rgba[i + 2] * tint.B / 255), (byte)(tex.Rgba[i + 3] * tint.A / 255));
            Blend(x, y, texel);
        }

        Vector2 Rotate(Vector2 p) => pivot + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    // A negative size reads the same span of texels, mirrored.
    private static int Sample(float start, float size, float t) =>
        (int)MathF.Floor(size >= 0 ? start + t * size : start - size + t * size);

    public void BeginClip(RectF rect)
    {
        FlushScreenFill();
        // Cutting to the outer clip here means that a nested clip can only shrink the drawable
        // area.
        if (_clips.TryPeek(out var outer)) rect = Intersect(rect, outer);
        _clips.Push(rect);
    }

    public void EndClip()
    {
        FlushScreenFill();
        // An EndClip without a matching BeginClip does nothing.
        _clips.TryPop(out _);
    }

    public bool CaptureSurface(string pngPath)
    {
        var pixels = ReadSurface();
        if (pixels == null) return false;
        // a path that cannot take a file (a folder, under a file, a read-only place) is a failed capture, never a crash
        try
        {
            Platform.FileSystem.ReplaceAtomic(pngPath, PngEncoder.Encode(SurfaceWidth, SurfaceHeight, pixels));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>
    /// A copy is handed out because the front array becomes the back one at the next swap and is
    /// drawn over. Null means that pixels are not kept or no frame has been swapped yet.
    /// </summary>
    public byte[]? ReadSurface() => Rasterize && _hasFrame ? (byte[])_front.Clone() : null;

    private void AllocateSurfaces()
    {
        int n = SurfaceWidth * SurfaceHeight * 4;
        // Both arrays are replaced together, so that their lengths still agree after a swap.
        if (_back.Length != n)
        {
            _back = new byte[n];
            _front = new byte[n];
        }
    }

    private void Clear(Rgba c)
    {
        AllocateSurfaces();
        // Red sits in the lowest byte so that a little-endian machine stores R, G, B, A in that
        // order: 1, 2, 3, 4 pack to 0x04030201. The fill replaces pixels, alpha included, without
        // blending.
        uint packed = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(_back.AsSpan()).Fill(packed);
    }

    private void SwapSurfaces()
    {
        (_front, _back) = (_back, _front);
        _hasFrame = true;
    }

    // Texts in the 5x7 bitmap font, each glyph filling the 0.55 em advance that MeasureText counts.
    private void FillText(ReadOnlySpan<char> text, Vector2 position, float size, Rgba color)
    {
        // The extra column is the gap between letters: at size 20 the advance is 11, and five
        // columns plus the gap make cells about 1.83 pixels wide.
        float cell = size * 0.55f / (Render.BitmapGlyphSource.Columns + 1);
        float x = position.X, y = position.Y + size * 0.15f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                x = position.X;
                y += size;
                continue;
            }
            if (c != ' ')
            {
                // The glyph is one string read row by row, with '#' for a filled cell. Cells are
                // drawn at least one pixel wide, as thinner ones could round away to nothing.
                string g = Render.BitmapGlyphSource.Lookup(c);
                for (int gy = 0; gy < Render.BitmapGlyphSource.Rows; gy++)
                for (int gx = 0; gx < Render.BitmapGlyphSource.Columns; gx++)
                    if (g[gy * Render.BitmapGlyphSource.Columns + gx] == '#')
                        FillRect(new RectF(x + gx * cell, y + gy * cell, MathF.Max(cell, 1f), MathF.Max(cell, 1f)), color);
            }
            x += size * 0.55f;
        }
    }

    private void FillRect(RectF rect, Rgba color)
    {
        var (x0, y0, x1, y1) = Bounds(rect);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++) Blend(x, y, color);
    }

    private void FillRoundedRect(RectF rect, float radius, Rgba color)
    {
        // The radius stops at half the shorter side: a 100x20 rectangle asked for 50 gets 10 and
        // has fully round ends.
        float r = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2f);
        var (x0, y0, x1, y1) = Bounds(rect);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // The nearest point of the rectangle inset by r: inside it the distance is 0, and near
            // a corner it is measured from the corner's circle centre. With r = 10 at (0, 0),
            // pixel (0, 0) is 9.5 away on both axes, 180.5 squared against 100, and stays empty.
            float cx = Math.Clamp(px, rect.X + r, rect.Right - r), cy = Math.Clamp(py, rect.Y + r, rect.Bottom - r);
            float dx = px - cx, dy = py - cy;
            if (dx * dx + dy * dy <= r * r) Blend(x, y, color);
        }
    }

    private void FillCircle(Vector2 c, float radius, Rgba color)
    {
        var (x0, y0, x1, y1) = Bounds(new RectF(c.X - radius, c.Y - radius, radius * 2, radius * 2));
        float r2 = radius * radius;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            float dx = x + 0.5f - c.X, dy = y + 0.5f - c.Y;
            if (dx * dx + dy * dy <= r2) Blend(x, y, color);
        }
    }

    private void FillLine(Vector2 a, Vector2 b, float thickness, Rgba color)
    {
        float h = MathF.Max(thickness, 1f) / 2f;
        var (x0, y0, x1, y1) = Bounds(new RectF(MathF.Min(a.X, b.X) - h, MathF.Min(a.Y, b.Y) - h,
            MathF.Abs(a.X - b.X) + 2 * h, MathF.Abs(a.Y - b.Y) + 2 * h));
        var ab = b - a;
        // The floor avoids a division by zero when both ends coincide; the line then becomes a dot
        // of radius h.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            // Holding t within 0 to 1 measures pixels past an end from the end point itself, which
            // rounds the line's ends.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            if (Vector2.DistanceSquared(p, a + ab * t) <= h * h) Blend(x, y, color);
        }
    }

    private void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        var (x0, y0, x1, y1) = Bounds(new RectF(minX, minY, maxX - minX, maxY - minY));
        // Twice the triangle's area, signed by its winding: (0, 0), (4, 0), (0, 4) gives 16, and
        // the reverse order -16. Dividing the weights by it makes them positive inside for either
        // winding; points on one line give 0 and draw nothing.
        float area = Edge(a, b, c);
        if (area == 0) return;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float w0 = Edge(b, c, p) / area, w1 = Edge(c, a, p) / area, w2 = Edge(a, b, p) / area;
            if (w0 >= 0 && w1 >= 0 && w2 >= 0) Blend(x, y, color);
        }

        static float Edge(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
    }

    /// <summary>Integer pixel bounds of a rectangle, cut to the surface and the clip.</summary>
    private (int X0, int Y0, int X1, int Y1) Bounds(RectF r)
    {
        if (_clips.TryPeek(out var clip)) r = Intersect(r, clip);
        int x0 = Math.Max(0, (int)MathF.Round(r.X)), y0 = Math.Max(0, (int)MathF.Round(r.Y));
        int x1 = Math.Min(SurfaceWidth, (int)MathF.Round(r.Right)), y1 = Math.Min(SurfaceHeight, (int)MathF.Round(r.Bottom));
        // The end is exclusive and never below the start, so a rectangle off the surface gives an
        // empty range. X from 1.4 to 3.6 rounds to 1 and 4, which covers pixels 1, 2 and 3.
        return (x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        // Rectangles that do not meet get size 0, not a negative one: 0 to 10 against 20 to 30
        // gives x = 20, width 0.
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    private void Blend(int x, int y, Rgba c)
    {
        // There is no range check here: callers pass coordinates that came from Bounds.
        int i = (y * SurfaceWidth + x) * 4;
        // drawing into a render texture replaces what is there
        if (c.A == 255 || _target.IsValid)
        {
            _back[i] = c.R; _back[i + 1] = c.G; _back[i + 2] = c.B; _back[i + 3] = c.A;
            return;
        }
        // Tested after the replacing branch, because a fully transparent colour must still
        // overwrite pixels in a render texture.
        if (c.A == 0) return;
        int a = c.A, inv = 255 - a;
        // Adding 127 rounds to nearest instead of down: 255 at alpha 128 over 0 gives 128.
        _back[i] = (byte)((c.R * a + _back[i] * inv + 127) / 255);
        _back[i + 1] = (byte)((c.G * a + _back[i + 1] * inv + 127) / 255);
        _back[i + 2] = (byte)((c.B * a + _back[i + 2] * inv + 127) / 255);
        // An opaque pixel stays opaque: alpha 128 over 255 gives 128 + 127 = 255.
        _back[i + 3] = (byte)(a + (_back[i + 3] * inv + 127) / 255);
    }
}
