/*
 * Draws the backend's shapes and textures through raylib, and owns the textures and the clip
 * stack. A fill that covers the whole window is not drawn at once but held in _screenFill, so that
 * fills laid over each other cost one. Any draw that may be seen, and any change of clip, must
 * therefore call FlushScreenFill first to keep the painting order. Most draws then count their
 * area, add themselves to Recording when one is set and no other target is active, and call
 * raylib.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

public sealed partial class RaylibBackend
{
    // the runtime binds a native function on its first call and allocates doing it: the drawing calls a frame may
    // first make well into a run (the first particle, line or rounded panel) are made once when the window opens,
    // degenerate and transparent, so that they draw nothing
    private static void BindDrawCalls()
    {
        var none = new Color(0, 0, 0, 0);
        Raylib_cs.Raylib.DrawCircleV(Vector2.Zero, 0, none);
        Raylib_cs.Raylib.DrawTriangle(Vector2.Zero, Vector2.Zero, Vector2.Zero, none);
        Raylib_cs.Raylib.DrawLineEx(Vector2.Zero, Vector2.Zero, 0, none);
        Raylib_cs.Raylib.DrawRectangleRec(default, none);
        Raylib_cs.Raylib.DrawRectangleLinesEx(default, 0, none);
        Raylib_cs.Raylib.DrawRectangleRounded(default, 0, 0, none);
    }

    /// <summary>
    /// Keyed by the GPU's texture id, which is also the Value of the TextureId handed out. An entry
    /// lives until DestroyTexture or UnloadTextures frees it.
    /// </summary>
    private readonly Dictionary<int, Texture2D> _textures = new();

    /// <summary>While set, every draw call of a frame is added to it (for a benchmark's bare scene).</summary>
    public DrawRecording? Recording { get; set; }
    /// <summary>
    /// Each entry is already cut to the ones below it, so the top is the clip in force. _clipDepth
    /// must stay equal to the stack's count.
    /// </summary>
    private readonly Stack<RectF> _clips = new();
    private int _clipDepth;
    private ScreenFill _screenFill;

    public void DrawRect(RectF rect, Rgba color)
    {
        // a fill of the whole window waits: the next one laid over it joins it (see ScreenFill)
        if (_inFrame && !_inTarget && _clipDepth == 0 && ScreenFill.Covers(rect, SurfaceWidth, SurfaceHeight))
        {
            // Nothing reaches the GPU yet. A new draw method that forgets to flush would end up
            // underneath this fill instead of over it.
            _screenFill.Add(color);
            return;
        }
        FlushScreenFill();
        FillRect(rect, color);
    }

    /// <summary>Draws the whole-window fills held back, as one.</summary>
    private void FlushScreenFill()
    {
        if (!_screenFill.Pending) return;
        var color = _screenFill.Take();
        // A merged colour with no alpha would change no pixel, so the full-window fill is saved.
        if (color.A != 0) FillRect(new RectF(0, 0, SurfaceWidth, SurfaceHeight), color);
    }

    // while a whole-window fill waits, a draw that misses the window is left out, so that it does not keep apart
    // the fills on either side of it
    private bool SkipUnseen(RectF bounds) =>
        _screenFill.Pending && !_inTarget && ScreenFill.Misses(bounds, SurfaceWidth, SurfaceHeight);

    /// <summary>
    /// Neither holds back nor flushes, which lets FlushScreenFill call it without looping. Merged
    /// fills are recorded here as the one rectangle really drawn.
    /// </summary>
    private void FillRect(RectF rect, Rgba color)
    {
        CountFill(rect);
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Rect, rect, color));
        Raylib_cs.Raylib.DrawRectangleRec(ToRect(rect), ToColor(color));
    }

    public void DrawRoundedRect(RectF rect, float radius, Rgba color)
    {
        if (SkipUnseen(rect)) return;
        FlushScreenFill();
        float shortSide = MathF.Min(rect.Width, rect.Height);
        // An empty rectangle leaves before the division by its short side.
        if (shortSide <= 0) return;
        // raylib takes the radius as a share of half the short side: radius 12 on a 200 x 80 panel
        // gives 12 / 40 = 0.3, with 6 segments a corner. Radius 50 there is capped at 1, a full
        // half circle, with 16 segments.
        float roundness = Math.Clamp(radius / (shortSide / 2f), 0f, 1f);
        int segments = Math.Clamp((int)(radius / 2f), 4, 16);
        CountFill(rect);
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.RoundedRect, rect, color) { Size = radius });
        Raylib_cs.Raylib.DrawRectangleRounded(ToRect(rect), roundness, segments, ToColor(color));
    }

    public void DrawRectOutline(RectF rect, float thickness, Rgba color)
    {
        if (SkipUnseen(rect)) return;
        FlushScreenFill();
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Outline, rect, color) { Size = thickness });
        Raylib_cs.Raylib.DrawRectangleLinesEx(ToRect(rect), thickness, ToColor(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba color)
    {
        FlushScreenFill();
        CountFill(Vector2.Distance(from, to) * thickness);
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Line, default, color) { A = from, B = to, Size = thickness });
        Raylib_cs.Raylib.DrawLineEx(from, to, thickness, ToColor(color));
    }

    public void DrawCircle(Vector2 center, float radius, Rgba color)
    {
        FlushScreenFill();
        CountFill(MathF.PI * radius * radius);
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Circle, default, color) { A = center, Size = radius });
        Raylib_cs.Raylib.DrawCircleV(center, radius, ToColor(color));
    }

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        FlushScreenFill();
        // raylib culls triangles wound the other way round.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // The cross product is twice the signed area: (0,0), (10,0), (0,10) gives 100, so 50
        // pixels are counted.
        CountFill(MathF.Abs(cross) / 2);
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Triangle, default, color) { A = a, B = b, C = c });
        // With y pointing down, a positive cross product means clockwise on screen, the winding
        // raylib drops. Swapping two corners turns it round without changing the shape; the
        // recording above keeps the caller's order.
        if (cross > 0) (b, c) = (c, b);
        Raylib_cs.Raylib.DrawTriangle(a, b, c, ToColor(color));
    }

    public unsafe TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The upload reads through a bare pointer, so a short buffer has to be refused here. Bytes
        // beyond the needed ones are ignored.
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"texture {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}");
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        _textures[(int)tex.Id] = tex;
        return new TextureId((int)tex.Id, width, height);
    }

    public unsafe TextureId CreateBlankTexture(int width, int height)
    {
        // Unlike CreateTexture this reports failure by a default id instead of throwing, so
        // callers must check it.
        if (!_open || width <= 0 || height <= 0) return default;
        // Null data reserves the storage without filling it; the pixels are undefined until
        // UpdateTextureRows writes them.
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return default;
        var tex = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        _textures[(int)id] = tex;
        return new TextureId((int)id, width, height);
    }

    public unsafe void UpdateTextureRows(TextureId texture, int y, int rows, ReadOnlySpan<byte> rgba)
    {
        // Rows are full width, four bytes a pixel, and must lie wholly inside the texture. A call
        // that breaks this is dropped whole, not cut to fit.
        if (!_textures.TryGetValue(texture.Value, out var tex) || y < 0 || rows <= 0 || y + rows > tex.Height
            || rgba.Length < rows * tex.Width * 4) return;
        fixed (byte* p = rgba) Rlgl.UpdateTexture(tex.Id, 0, y, tex.Width, rows, PixelFormat.UncompressedR8G8B8A8, p);
    }

    public void DestroyTexture(TextureId texture)
    {
        if (DestroyRenderTexture(texture)) return;
        if (_textures.Remove(texture.Value, out var tex)) Raylib_cs.Raylib.UnloadTexture(tex);
    }

    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint)
    {
        // An unknown texture or an unseen quad returns before the flush, so the held fill can
        // still merge with the next. The bounds take the rotation in, since a turned quad can
        // reach into the window where its upright rectangle does not.
        if (!_textures.TryGetValue(texture.Value, out var tex) || SkipUnseen(ScreenFill.QuadBounds(dest, origin, rotationDegrees))) return;
        FlushScreenFill();
        // raylib puts the origin point of the quad at dest's position, so the covered area starts
        // at dest minus origin.
        CountFill(new RectF(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height), rotationDegrees);
        if (Recording is { } rec && !_inTarget)
            rec.Add(new RecordedDraw(RecordedKind.Texture, dest, tint) { Texture = texture, Source = source, Origin = origin, Rotation = rotationDegrees });
        Raylib_cs.Raylib.DrawTexturePro(tex, ToRect(source), ToRect(dest), origin, rotationDegrees, ToColor(tint));
    }

    public void BeginClip(RectF rect)
    {
        // A fill held from before the clip covers the whole window; drawn after the scissor is set
        // it would be cut.
        FlushScreenFill();
        // raylib has one scissor and no nesting, so the inner clip is cut to the outer one here.
        if (_clips.TryPeek(out var outer)) rect = Intersect(rect, outer);
        _clips.Push(rect);
        _clipDepth++;
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.Clip, rect, Rgba.White));
        ApplyClip(rect);
    }

    public void EndClip()
    {
        // An unmatched call does nothing, which also covers clips that BlurSurface has already
        // closed.
        if (_clipDepth == 0) return;
        FlushScreenFill();
        _clips.Pop();
        _clipDepth--;
        if (Recording is { } rec && !_inTarget) rec.Add(new RecordedDraw(RecordedKind.EndClip, default, Rgba.White));
        Raylib_cs.Raylib.EndScissorMode();
        // Ending scissor mode turns clipping off altogether, so the enclosing clip has to be set
        // again.
        if (_clips.TryPeek(out var outer)) ApplyClip(outer);
    }

    private static void ApplyClip(RectF r)
    {
        // Rounds outward so that partly covered pixels stay visible: x from 10.4 to 20.2 becomes
        // start 10, width 11.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.Right) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y);
        Raylib_cs.Raylib.BeginScissorMode(x, y, w, h);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        // Clips that do not meet give size 0 rather than a negative one: 0 to 10 with 20 to 30
        // starts at 20 with width 0, which hides what is drawn inside.
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    private void UnloadTextures()
    {
        UnloadRenderTextures();
        foreach (var tex in _textures.Values) Raylib_cs.Raylib.UnloadTexture(tex);
        _textures.Clear();
    }

    private static Rectangle ToRect(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
