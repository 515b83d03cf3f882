/*
 * Lets an engine context run without a window, graphics or sound: drawing, input and playback
 * calls do nothing, and queries answer with fixed values, so results do not depend on the machine.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

/// <summary>A backend that draws nothing, for engine contexts in game tests.</summary>
internal sealed class NullBackend : IBackend
{
    public bool IsHeadless => true;
    /// <summary>
    /// Only stored here: PollInput does not read it.
    /// </summary>
    public ScriptedInput? Script { get; set; }
    public void RequestGlyphs(string text) { }
    public int SurfaceWidth => 720;
    public int SurfaceHeight => 1280;
    public bool ShouldClose => false;
    /// <summary>
    /// A constant step, so time based on it advances equally in each run.
    /// </summary>
    public float FrameSeconds => 1f / 60f;

    public bool Open(string title, out string? error)
    {
        error = null;
        return true;
    }

    public void PollInput(Input input) { }
    public void BeginFrame(Rgba clear) { }
    public void EndFrame() { }
    public void DrawRect(RectF rect, Rgba color) { }
    public void DrawRoundedRect(RectF rect, float radius, Rgba color) { }
    public void DrawRectOutline(RectF rect, float thickness, Rgba color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba color) { }
    public void DrawCircle(Vector2 center, float radius, Rgba color) { }
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color) { }
    public void DrawText(string text, Vector2 position, float size, Rgba color) { }
    /// <summary>
    /// Each UTF-16 unit is half the size wide and line breaks add no height: "ab" at size 20
    /// measures 20 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    /// <summary>
    /// The pixels are ignored, and textures of equal size get equal arguments.
    /// </summary>
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(1, width, height);
    public void DestroyTexture(TextureId texture) { }
    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint) { }
    public void BeginClip(RectF rect) { }
    public void EndClip() { }
    public bool CaptureSurface(string pngPath) => false;
    public byte[]? ReadSurface() => null;
    public void PlaySamples(short[] samples, int sampleRate, float volume) { }
    public void Dispose() { }
}
