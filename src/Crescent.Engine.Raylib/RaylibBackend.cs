using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

/// <summary>
/// The desktop backend: a resizable window whose game surface (a render texture) always has the
/// window's own pixel size, so the game draws at the window's size, one surface pixel per window
/// pixel. The surface follows the window at the start of each frame.
/// </summary>
public sealed partial class RaylibBackend : IBackend
{
    private RenderTexture2D _surface;
    private bool _open;
    private bool _inFrame;
    private FramePacer? _pacer;

    public RaylibBackend(RaylibOptions? options = null)
    {
        Options = options ?? new RaylibOptions();
    }

    public RaylibOptions Options { get; }
    public bool IsHeadless => false;
    public int SurfaceWidth { get; private set; }
    public int SurfaceHeight { get; private set; }
    public ScriptedInput? Script { get; set; }
    public bool ShouldClose => _open && (_closeSeen || Raylib_cs.Raylib.WindowShouldClose());
    public bool IsMinimized => _open && Raylib_cs.Raylib.IsWindowMinimized();

    /// <summary>Seconds of the last frame, capped so a stall does not become one huge step.</summary>
    public float FrameSeconds => _pacer != null ? MathF.Min((float)_pacer.LastFrameSeconds, 0.25f) : 0f;

    /// <summary>Seconds since the end of the previous frame, not counting the wait for the frame rate cap.</summary>
    public double WorkSeconds => _pacer?.WorkSeconds ?? 0;

    /// <summary>The next frame's <see cref="WorkSeconds"/> start now, leaving out what the caller did since the last frame.</summary>
    public void RestartWork() => _pacer?.RestartWork();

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
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (w0, h0) = Options.Size ?? (WindowSizing.DefaultWidth, WindowSizing.DefaultHeight);
        StartEarlyBake();
        Crescent.Engine.Diagnostics.StartTrace.Mark("init window");
        Raylib_cs.Raylib.InitWindow(w0, h0, title);
        Crescent.Engine.Diagnostics.StartTrace.Mark("window inited");
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            TakeEarlyBake()?.Dispose();
            error = "the window could not be created";
            return false;
        }
        _open = true;
        BindDrawCalls();
        _rawButtons = X11RawButtons.TryOpen();
        PlaceWindow();
        Crescent.Engine.Diagnostics.StartTrace.Mark("window placed");
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        // the cap is kept by our own pacer: raylib's wait and the swap interval both overshoot on a busy machine
        Raylib_cs.Raylib.SetTargetFPS(0);
        _pacer = new FramePacer(Options.TargetFps) { WhileWaiting = PollBetweenFrames };
        // the surface itself is made by the first frame drawn through it
        SurfaceWidth = Math.Max(1, Raylib_cs.Raylib.GetScreenWidth());
        SurfaceHeight = Math.Max(1, Raylib_cs.Raylib.GetScreenHeight());
        var early = TakeEarlyBake();
        lock (_fontLock) LoadFont(early);
        Crescent.Engine.Diagnostics.StartTrace.Mark("font loaded");
        return true;
    }

    /// <summary>
    /// The next frame is drawn straight into the window even when a read-back or a blur was asked for it: for the
    /// first picture, which then needs no surface at all. Nothing of that frame can be read back, and a blur asked
    /// for in it is left out.
    /// </summary>
    public void DrawNextFrameToWindow() => _toWindowForced = true;

    /// <summary>The next frame to begin goes through the surface, so <see cref="ReadSurface"/> can read it once it is finished.</summary>
    public void KeepNextFrame() => _keepNext = true;

    /// <summary>Every frame goes through the surface (a run that is shot after a last frame nobody can name ahead).</summary>
    public bool KeepEveryFrame { get; set; }

    /// <summary>The next frame to begin will blur what it has drawn: it goes through the surface, which the blur reads.</summary>
    public void ExpectBlur() => _blurNext = true;

    // Frames are drawn straight into the window; only a frame that is read back or blurred goes through the
    // surface, which then costs a copy of the whole screen to the window.
    private bool _toWindowForced, _keepNext, _blurNext, _toWindow, _lastKept;

    /// <summary>Whether the frame being drawn (or the last one) went straight into the window.</summary>
    public bool DrawsToWindow => _toWindow;

    public void BeginFrame(Rgba clear)
    {
        bool surface = !_toWindowForced && (_keepNext || _blurNext || KeepEveryFrame);
        _toWindowForced = _keepNext = _blurNext = false;
        _toWindow = !surface;
        _lastKept = false;
        if (_toWindow)
        {
            FollowWindowSize(makeSurface: false);
            ReloadFontIfNeeded();
            Raylib_cs.Raylib.BeginDrawing();
            BeginSurfaceBlend();
        }
        else
        {
            FollowWindowSize(makeSurface: true);
            ReloadFontIfNeeded();
            Raylib_cs.Raylib.BeginTextureMode(_surface);
            BeginSurfaceBlend();
        }
        if (clear.A != 0) Clear(clear);
        if (Recording is { } rec) rec.Clear = clear.A != 0 ? clear : Rgba.Transparent;
        _inFrame = true;
    }

    private void Clear(Rgba clear)
    {
        Raylib_cs.Raylib.ClearBackground(ToColor(clear));
        CountFill(SurfaceWidth * (double)SurfaceHeight);
    }

    // Alpha adds up instead of being multiplied twice, so the surface stays opaque.
    private static void BeginSurfaceBlend()
    {
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    // Returns to the frame's own target after a draw into another.
    private void ResumeFrameTarget()
    {
        // ending a texture draw has already returned to the window
        if (!_toWindow) Raylib_cs.Raylib.BeginTextureMode(_surface);
        BeginSurfaceBlend();
    }

    public void EndFrame()
    {
        EndTextureDraw();
        FlushScreenFill();
        while (_clipDepth > 0) EndClip();
        Raylib_cs.Raylib.EndBlendMode();
        if (_toWindow)
        {
            _inFrame = false;
            Raylib_cs.Raylib.EndDrawing();
            EndFrameCount();
            _pacer?.EndFrame();
            return;
        }
        Raylib_cs.Raylib.EndTextureMode();
        _inFrame = false;
        _lastKept = true;
        Raylib_cs.Raylib.BeginDrawing();
        // the opaque surface covers the window; only a window resized during the frame shows a border to clear
        if (Raylib_cs.Raylib.GetScreenWidth() != SurfaceWidth || Raylib_cs.Raylib.GetScreenHeight() != SurfaceHeight)
            Raylib_cs.Raylib.ClearBackground(Color.Black);
        // a plain copy: the surface is opaque, so blending it over the window would only cost the reads
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Custom);
        // Render textures are stored upside down: a negative source height flips them back.
        Raylib_cs.Raylib.DrawTexturePro(_surface.Texture, new Rectangle(0, 0, SurfaceWidth, -SurfaceHeight),
            new Rectangle(0, 0, SurfaceWidth, SurfaceHeight), Vector2.Zero, 0, Color.White);
        Raylib_cs.Raylib.EndBlendMode();
        CountFill(SurfaceWidth * (double)SurfaceHeight);
        Raylib_cs.Raylib.EndDrawing();
        EndFrameCount();
        _pacer?.EndFrame();
    }

    public void Dispose()
    {
        if (!_open) return;
        if (_inFrame) EndFrame();
        UnloadTextures();
        lock (_fontLock)
        {
            UnloadFont();
            // a label still baking on a worker falls back to the bitmap glyphs from now on
            _fontClosed = true;
        }
        CloseAudio();
        Raylib_cs.Raylib.UnloadRenderTexture(_surface);
        Raylib_cs.Raylib.CloseWindow();
        _rawButtons?.Dispose();
        _rawButtons = null;
        _open = false;
    }

    /// <summary>The first window: the size asked for, or the 16:10 rule for this monitor; full screen when asked.</summary>
    private void PlaceWindow()
    {
        var (mw, mh) = MonitorSize;
        var (w, h) = Options.Size ?? WindowSizing.FirstWindow(mw, mh);
        Raylib_cs.Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0) Raylib_cs.Raylib.SetWindowPosition(Math.Max(0, (mw - w) / 2), Math.Max(0, (mh - h) / 2));
        if (Options.FullScreen) SetWindowMode(mw, mh, true);
        if (Options.Log)
            Console.Error.WriteLine($"crescent: monitor {mw}x{mh}, window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}"
                + (Options.FullScreen ? " (full screen)" : ""));
    }

    /// <summary>
    /// Takes the window's current size; the surface, when one is made (or asked for), follows it and drops its old
    /// content with it.
    /// </summary>
    private void FollowWindowSize(bool makeSurface)
    {
        int w = Math.Max(1, Raylib_cs.Raylib.GetScreenWidth()), h = Math.Max(1, Raylib_cs.Raylib.GetScreenHeight());
        SurfaceWidth = w;
        SurfaceHeight = h;
        if (_surface.Id != 0 && _surface.Texture.Width == w && _surface.Texture.Height == h) return;
        if (_surface.Id == 0 && !makeSurface) return;
        if (_surface.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_surface);
        _lastKept = false;
        _surface = LoadColorTarget(w, h);
        Raylib_cs.Raylib.SetTextureFilter(_surface.Texture, TextureFilter.Bilinear);
        // edge texels must not pick up the opposite edge when the surface is shown or blurred
        Raylib_cs.Raylib.SetTextureWrap(_surface.Texture, TextureWrap.Clamp);
        ResizeEffects();
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}

public sealed class RaylibOptions
{
    /// <summary>The first window size; null for the 16:10 rule of <see cref="WindowSizing.FirstWindow"/>.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Opens in full screen at the monitor's size.</summary>
    public bool FullScreen { get; init; }
    public int TargetFps { get; init; } = 60;
    public bool Log { get; init; }
    /// <summary>Skips the audio device entirely (also when CRESCENT_NO_AUDIO is set).</summary>
    public bool NoAudio { get; init; }
    /// <summary>TTF files tried in order; the first that exists is used.</summary>
    public IReadOnlyList<string> FontPaths { get; init; } = RaylibFonts.DefaultPaths;
}
