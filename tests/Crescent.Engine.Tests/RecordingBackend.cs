/*
 * Implements IBackend without a window or sound, so tests can run engine code and then inspect
 * what it asked for. Draw and clip calls become entries in Calls, in call order, and BeginFrame
 * empties that list. Texture data, played samples and the counters run on across frames. Sizes and
 * frame time can be set by the test.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests;

/// <summary>A backend that keeps every draw call of the frame, for checks on what was drawn and in which order.</summary>
internal class RecordingBackend : IBackend
{
    /// <summary>
    /// Reduces a call to its kind, rectangle, colour, and text or texture id. Radius, thickness,
    /// rotation and source rectangle are not kept.
    /// </summary>
    public readonly record struct Call(string Kind, RectF Rect, Rgba Color, string? Text = null, int Texture = 0);

    public readonly List<Call> Calls = new();
    /// <summary>
    /// The clips open at this moment; left over entries after a frame mean that BeginClip and
    /// EndClip were not paired.
    /// </summary>
    public readonly Stack<RectF> Clips = new();
    /// <summary>
    /// Doubles as the last id given out: ids start at 1, so Texture 0 in a Call means no texture.
    /// </summary>
    public int Created;
    public List<(short[] Samples, int Rate, float Volume)> Played = new();

    public bool IsHeadless => true;
    public int SurfaceWidth { get; set; } = 720;
    public int SurfaceHeight { get; set; } = 1280;
    public bool ShouldClose => false;
    public float FrameSeconds { get; set; } = 1f / 60f;

    public ScriptedInput? Script { get; set; }
    public void RequestGlyphs(string text) { }

    public bool Open(string title, out string? error) { error = null; return true; }
    /// <summary>
    /// Feeds nothing; it is virtual so that a derived backend can supply input.
    /// </summary>
    public virtual void PollInput(Input input) { }
    /// <summary>The clear colour of the last frame begun.</summary>
    public Rgba LastClear;

    public void BeginFrame(Rgba clear)
    {
        Calls.Clear();
        LastClear = clear;
    }
    public void EndFrame() { }

    public void DrawRect(RectF rect, Rgba color) => Calls.Add(new("rect", rect, color));
    public void DrawRoundedRect(RectF rect, float radius, Rgba color) => Calls.Add(new("rrect", rect, color));
    public void DrawRectOutline(RectF rect, float thickness, Rgba color) => Calls.Add(new("outline", rect, color));
    /// <summary>
    /// The rectangle holds start and offset, so its size can be negative: from (10, 10) to (4, 30)
    /// gives width -6 and height 20.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba color) => Calls.Add(new("line", new RectF(from.X, from.Y, to.X - from.X, to.Y - from.Y), color));
    public void DrawCircle(Vector2 center, float radius, Rgba color) => Calls.Add(new("circle", new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), color));
    /// <summary>
    /// Only the first corner is recorded, with no size.
    /// </summary>
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color) => Calls.Add(new("tri", new RectF(a.X, a.Y, 0, 0), color));
    /// <summary>
    /// The width stays 0 and the height is the font size; MeasureText gives the real extent.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Rgba color) => Calls.Add(new("text", new RectF(position.X, position.Y, 0, size), color, text));

    /// <summary>Every character is half the size wide, lines are the size high.</summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    /// <summary>The pixels of the last texture made.</summary>
    public byte[]? LastUpload;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Copied because the span is valid only during the call.
        LastUpload = rgba.ToArray();
        return new(++Created, width, height);
    }
    /// <summary>The textures sent in bands, as far as they have arrived.</summary>
    public readonly Dictionary<int, byte[]> Banded = new();
    public int Bands;

    public TextureId CreateBlankTexture(int width, int height)
    {
        var id = new TextureId(++Created, width, height);
        // Four bytes per pixel, zero at first, so rows that have not arrived can be told from sent
        // ones.
        Banded[id.Value] = new byte[width * height * 4];
        return id;
    }

    public void UpdateTextureRows(TextureId texture, int y, int rows, ReadOnlySpan<byte> rgba)
    {
        // Copies whole rows to their place: for width 8, y 2 and 3 rows, 96 bytes go to offset 64.
        // A texture not made by CreateBlankTexture has no entry, and the lookup throws.
        rgba[..(rows * texture.Width * 4)].CopyTo(Banded[texture.Value].AsSpan(y * texture.Width * 4));
        Bands++;
    }

    public void DestroyTexture(TextureId texture) { }
    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint) =>
        Calls.Add(new("tex", dest, tint, null, texture.Value));

    /// <summary>
    /// Clip marks go into Calls too, so a test can check which draws fall between them.
    /// </summary>
    public void BeginClip(RectF rect) { Clips.Push(rect); Calls.Add(new("clip", rect, Rgba.White)); }
    public void EndClip() { Clips.Pop(); Calls.Add(new("endclip", default, Rgba.White)); }

    public bool CaptureSurface(string pngPath) => false;
    public byte[]? ReadSurface() => new byte[SurfaceWidth * SurfaceHeight * 4];
    /// <summary>
    /// Keeps the caller's array itself, so later changes to that buffer show up in Played.
    /// </summary>
    public void PlaySamples(short[] samples, int sampleRate, float volume) => Played.Add((samples, sampleRate, volume));
    public void Dispose() { }
}

internal sealed class CountingTextures : RecordingBackend { }
