using System.Numerics;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Backend;

public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public Rgba WithAlpha(float a) => this with { A = (byte)Math.Clamp(MathF.Round(A * a), 0, 255) };
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;
}

/// <summary>A texture baked by the backend; only the backend that made it can draw it.</summary>
public readonly record struct TextureId(int Value, int Width, int Height)
{
    public bool IsValid => Value > 0;
}

/// <summary>
/// What the engine needs of a window and a GPU. All drawing happens on the game surface
/// (<see cref="SurfaceWidth"/> x <see cref="SurfaceHeight"/>, origin top-left, y down), which is the
/// window itself, pixel for pixel: its size follows the window and may change from one frame to the next.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }
    int SurfaceWidth { get; }
    int SurfaceHeight { get; }

    /// <summary>Opens the window (or nothing, headless). Returns false with a reason when it cannot.</summary>
    bool Open(string title, out string? error);
    bool ShouldClose { get; }

    /// <summary>The window is minimised: the game treats that as a pause.</summary>
    bool IsMinimized => false;

    /// <summary>Real seconds since the previous frame.</summary>
    float FrameSeconds { get; }

    /// <summary>Feeds this frame's pointer (in surface pixels) and keys into <paramref name="input"/>; the surface takes the window's size first.</summary>
    void PollInput(Input input);

    /// <summary>When set, the pointer follows this script instead of the mouse; keys still come from the keyboard.</summary>
    ScriptedInput? Script { get; set; }

    /// <summary>Starts a frame on a cleared surface; a clear of zero alpha leaves it as it was (the frame paints every pixel).</summary>
    void BeginFrame(Rgba clear);
    void EndFrame();

    void DrawRect(RectF rect, Rgba color);
    void DrawRoundedRect(RectF rect, float radius, Rgba color);
    void DrawRectOutline(RectF rect, float thickness, Rgba color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba color);
    void DrawCircle(Vector2 center, float radius, Rgba color);
    void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color);
    void DrawText(string text, Vector2 position, float size, Rgba color);
    Vector2 MeasureText(string text, float size);

    /// <summary>Makes sure the font can draw every character of <paramref name="text"/> from the next frame on.</summary>
    void RequestGlyphs(string text);

    // Characters from a buffer the caller reuses (a counter's number): a backend that draws them without
    // making a string overrides these; the fallbacks make one.
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Rgba color) => DrawText(text.ToString(), position, size, color);
    Vector2 MeasureText(ReadOnlySpan<char> text, float size) => MeasureText(text.ToString(), size);
    void RequestGlyphs(ReadOnlySpan<char> text) => RequestGlyphs(text.ToString());

    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    // A large texture can arrive in bands of rows over several frames instead of in one call that holds its frame up.

    /// <summary>A texture of that size whose pixels come by <see cref="UpdateTextureRows"/>; invalid when the backend has none.</summary>
    TextureId CreateBlankTexture(int width, int height) => default;

    /// <summary>Writes <paramref name="rows"/> rows from row <paramref name="y"/> of a texture made by <see cref="CreateBlankTexture"/>.</summary>
    void UpdateTextureRows(TextureId texture, int y, int rows, ReadOnlySpan<byte> rgba) { }

    /// <summary>
    /// False while no texture's pixels are ever read (a headless backend that only counts draws): a texture can then
    /// be made blank, with nothing baked for it or copied.
    /// </summary>
    bool ReadsTexturePixels => true;

    /// <summary>
    /// Goes up when the blank textures made while no pixels were read are dropped because drawing begins; each
    /// maker of one makes it again with its pixels.
    /// </summary>
    int TextureGeneration => 0;

    void DestroyTexture(TextureId texture);
    /// <summary>
    /// Draws <paramref name="source"/> (texture pixels) stretched over <paramref name="dest"/>: the point
    /// <paramref name="origin"/> of the quad (in dest units from its top-left) lands on (dest.X, dest.Y), and the
    /// quad turns clockwise by <paramref name="rotationDegrees"/> about that point. A negative source width or
    /// height mirrors the texture.
    /// </summary>
    void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint);

    // Render textures: drawing that goes into a texture instead of the surface. Like every render texture they are
    // stored upside down, so they are drawn with a negative source height (rows counted from the texture's bottom).
    // A backend without them answers an invalid id, and the caller draws what it would have baked itself.

    /// <summary>A transparent texture of that size that drawing can go into; invalid when the backend has none.</summary>
    TextureId CreateRenderTexture(int width, int height) => default;

    /// <summary>
    /// Sends drawing into <paramref name="target"/> (its pixels, origin top-left) until <see cref="EndTextureDraw"/>;
    /// each draw replaces the pixels it covers instead of blending over them, so a sprite keeps its own alpha.
    /// May be called between <see cref="BeginFrame"/> and <see cref="EndFrame"/>: the surface's drawing goes on after.
    /// </summary>
    void BeginTextureDraw(TextureId target) { }

    void EndTextureDraw() { }

    /// <summary>Clips drawing to a rectangle of the surface until <see cref="EndClip"/>.</summary>
    void BeginClip(RectF rect);
    void EndClip();

    /// <summary>Writes the last finished game surface as a PNG of SurfaceWidth x SurfaceHeight; false when there is none.</summary>
    bool CaptureSurface(string pngPath);

    /// <summary>
    /// Reads the last finished game surface as RGBA bytes, rows top to bottom. A window backend keeps only the
    /// frames it was told of ahead by <see cref="KeepNextFrame"/>; null for any other.
    /// </summary>
    byte[]? ReadSurface();

    /// <summary>The next frame to begin is one that <see cref="ReadSurface"/> will be asked for once it is finished.</summary>
    void KeepNextFrame() { }

    /// <summary>Plays a mono 16-bit PCM clip at the given volume; silence when there is no audio device.</summary>
    void PlaySamples(short[] samples, int sampleRate, float volume);
}
