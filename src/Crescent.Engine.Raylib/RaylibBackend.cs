using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

/// <summary>
/// The desktop backend: a resizable window that shows the game surface (a render texture)
/// scaled to fit with letterboxing. All drawing goes into the surface; pointer positions are
/// converted back into surface pixels.
/// </summary>
public sealed partial class RaylibBackend : IBackend
{
    private RenderTexture2D _surface;
    private bool _open;
    private bool _inFrame;

    public RaylibBackend(RaylibOptions? options = null)
    {
        Options = options ?? new RaylibOptions();
    }

    public RaylibOptions Options { get; }
    public bool IsHeadless => false;
    public int SurfaceWidth => Options.SurfaceWidth;
    public int SurfaceHeight => Options.SurfaceHeight;
    public ScriptedInput? Script { get; set; }
    public bool ShouldClose => _open && Raylib_cs.Raylib.WindowShouldClose();
    public bool IsMinimized => _open && Raylib_cs.Raylib.IsWindowMinimized();

    /// <summary>Seconds of the last frame, capped so a stall does not become one huge step.</summary>
    public float FrameSeconds => _open ? MathF.Min(Raylib_cs.Raylib.GetFrameTime(), 0.25f) : 0f;

    /// <summary>How the surface sits in the window right now.</summary>
    public SurfaceFit Fit => SurfaceFit.Compute(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(),
        SurfaceWidth, SurfaceHeight);

    /// <summary>Why a window cannot be opened here, or null when it can be tried.</summary>
    public static string? DisplayProblem()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display found (DISPLAY is not set)";
        return null;
    }

    public bool Open(string title, out string? error)
    {
        error = DisplayProblem();
        if (error != null) return false;
        Raylib_cs.Raylib.SetTraceLogLevel(Options.Log ? TraceLogLevel.Warning : TraceLogLevel.Error);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (w0, h0) = SurfaceFit.WindowSize(0, 0, SurfaceWidth, SurfaceHeight);
        Raylib_cs.Raylib.InitWindow(w0, h0, title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            error = "the window could not be created";
            return false;
        }
        _open = true;
        PlaceWindow();
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(Options.TargetFps);
        _surface = Raylib_cs.Raylib.LoadRenderTexture(SurfaceWidth, SurfaceHeight);
        Raylib_cs.Raylib.SetTextureFilter(_surface.Texture, TextureFilter.Bilinear);
        LoadFont();
        OpenAudio();
        return true;
    }

    public void BeginFrame(Rgba clear)
    {
        ReloadFontIfNeeded();
        Raylib_cs.Raylib.BeginTextureMode(_surface);
        // Alpha adds up instead of being multiplied twice, so the surface stays opaque.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib_cs.Raylib.ClearBackground(ToColor(clear));
        _inFrame = true;
    }

    public void EndFrame()
    {
        while (_clipDepth > 0) EndClip();
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndTextureMode();
        _inFrame = false;
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Color.Black);
        var dest = Fit.Destination;
        // Render textures are stored upside down: a negative source height flips them back.
        Raylib_cs.Raylib.DrawTexturePro(_surface.Texture, new Rectangle(0, 0, SurfaceWidth, -SurfaceHeight),
            new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0, Color.White);
        Raylib_cs.Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (!_open) return;
        if (_inFrame) EndFrame();
        UnloadTextures();
        UnloadFont();
        CloseAudio();
        Raylib_cs.Raylib.UnloadRenderTexture(_surface);
        Raylib_cs.Raylib.CloseWindow();
        _open = false;
    }

    private void PlaceWindow()
    {
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        int mw = Raylib_cs.Raylib.GetMonitorWidth(monitor), mh = Raylib_cs.Raylib.GetMonitorHeight(monitor);
        var (w, h) = SurfaceFit.WindowSize(mw, mh, SurfaceWidth, SurfaceHeight);
        Raylib_cs.Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0) Raylib_cs.Raylib.SetWindowPosition((mw - w) / 2, Math.Max(0, (mh - h) / 2));
        Raylib_cs.Raylib.SetWindowMinSize(SurfaceWidth / 4, SurfaceHeight / 4);
        if (Options.Log) Console.Error.WriteLine($"crescent: monitor {mw}x{mh}, window {w}x{h}");
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}

public sealed class RaylibOptions
{
    public int SurfaceWidth { get; init; } = 720;
    public int SurfaceHeight { get; init; } = 1280;
    public int TargetFps { get; init; } = 60;
    public bool Log { get; init; }
    /// <summary>Skips the audio device entirely (also when CRESCENT_NO_AUDIO is set).</summary>
    public bool NoAudio { get; init; }
    /// <summary>TTF files tried in order; the first that exists is used.</summary>
    public IReadOnlyList<string> FontPaths { get; init; } = RaylibFonts.DefaultPaths;
}
