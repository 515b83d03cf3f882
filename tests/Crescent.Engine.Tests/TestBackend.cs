/*
 * Supplies the engine tests with a running engine that needs no window, input device or sound.
 * TestBackend answers the backend interface with fixed values and empty drawing calls, noting only
 * where frames begin and end. TestEngine builds a headless context on top of it, gathers the
 * exceptions and warnings the context reports, and steps frames on request. A test creates it in a
 * using statement, so that leaving the test tears the context down and then checks the gathered
 * errors.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests;

/// <summary>A backend with no window that records the frame stages it sees.</summary>
internal sealed class TestBackend : IBackend
{
    public List<string> Events { get; } = new();

    public bool IsHeadless => true;
    public int SurfaceWidth => 720;
    public int SurfaceHeight => 1280;
    public bool ShouldClose => false;
    public float FrameSeconds => 1f / 60f;

    public bool Open(string title, out string? error)
    {
        error = null;
        return true;
    }

    public ScriptedInput? Script { get; set; }
    public void PollInput(Input input) { }
    public void RequestGlyphs(string text) { }
    public void BeginFrame(Rgba clear) => Events.Add("begin");
    public void EndFrame() => Events.Add("end");
    public void DrawRect(RectF rect, Rgba color) { }
    public void DrawRoundedRect(RectF rect, float radius, Rgba color) { }
    public void DrawRectOutline(RectF rect, float thickness, Rgba color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba color) { }
    public void DrawCircle(Vector2 center, float radius, Rgba color) { }
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color) { }
    public void DrawText(string text, Vector2 position, float size, Rgba color) { }
    /// <summary>
    /// A fixed-width estimate that needs no font: four characters at size 20 measure 40 by 20.
    /// Empty text has width 0 but still the full height.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    /// <summary>
    /// Keeps the requested size but ignores the pixels, and the first argument is 1 for all
    /// textures, so they can be told apart only by size.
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

/// <summary>A headless engine made current for one test; errors inside behaviours fail the test.</summary>
internal sealed class TestEngine : IDisposable
{
    public TestEngine(float fixedDelta = 0.1f)
    {
        // Property initialisers run before the constructor body, so Backend and both lists already
        // exist here.
        Context = EngineContext.CreateHeadless(Backend, fixedDelta);
        Context.ExceptionSink = e => Errors.Add(e);
        Context.WarningSink = w => Warnings.Add(w);
    }

    public TestBackend Backend { get; } = new();
    public EngineContext Context { get; }
    public List<Exception> Errors { get; } = new();
    public List<string> Warnings { get; } = new();

    public void Frames(int n = 1) => Context.RunFrames(n);

    public void Dispose()
    {
        // The context goes first, so that errors reported during teardown are in the list when it
        // is checked. Warnings are not checked here; a test that cares must read them itself.
        Context.Dispose();
        Assert.Empty(Errors);
    }
}
