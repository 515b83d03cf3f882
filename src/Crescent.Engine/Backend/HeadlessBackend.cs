using System.Numerics;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;

namespace Crescent.Engine.Backend;

/// <summary>
/// A backend without window or GPU: every frame lasts 1/60 s, the pointer comes from a script
/// (or from <see cref="SetPointer"/>), draw calls are counted by kind, and shapes and textures are
/// rasterised into a software surface so tests can read pixels. Texts are drawn in a tiny built-in
/// bitmap font, so a picture shows where each text sits.
/// </summary>
public sealed partial class HeadlessBackend : IBackend
{
    public const float FixedFrameSeconds = 1f / 60f;
    private static readonly int KindCount = Enum.GetValues<DrawKind>().Length;

    private readonly int[] _frameCounts = new int[KindCount];
    private readonly int[] _lastCounts = new int[KindCount];
    private readonly long[] _totalCounts = new long[KindCount];
    private List<DrawnText> _frameTexts = new();
    private List<DrawnText> _lastTexts = new();
    private long _polledFrames;
    private Vector2 _manualPointer;
    private bool _manualDown;
    private readonly HashSet<int> _keysDown = new();
    private readonly HashSet<int> _keysTapped = new();
    private bool _pointerTapped;

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    /// <param name="rasterize">False skips the software surface: only counts, for long whole-game runs.</param>
    public HeadlessBackend(ScriptedInput? script = null, bool rasterize = true, int surfaceWidth = DefaultWidth, int surfaceHeight = DefaultHeight)
    {
        if (surfaceWidth <= 0 || surfaceHeight <= 0) throw new ArgumentOutOfRangeException(nameof(surfaceWidth), "the screen needs a positive size");
        Script = script;
        Rasterize = rasterize;
        SurfaceWidth = surfaceWidth;
        SurfaceHeight = surfaceHeight;
    }

    public bool IsHeadless => true;
    public int SurfaceWidth { get; private set; }
    public int SurfaceHeight { get; private set; }

    /// <summary>
    /// Whether frames are drawn into the software surface. It may be switched on for the last frame only:
    /// a run that wants one picture pays for one frame of rasterising.
    /// </summary>
    public bool Rasterize
    {
        get => _rasterize;
        set
        {
            if (value && !_rasterize) DropBlankTextures();
            _rasterize = value;
        }
    }
    private bool _rasterize;

    /// <summary>Plays a window resize: the next frame is drawn at the new size.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the screen needs a positive size");
        SurfaceWidth = width;
        SurfaceHeight = height;
        _hasFrame = false;
    }
    public ScriptedInput? Script { get; set; }
    public bool ShouldClose { get; private set; }

    /// <summary>Set by tests to play a minimise and a restore.</summary>
    public bool IsMinimized { get; set; }
    public float FrameSeconds => FixedFrameSeconds;
    public bool IsOpen { get; private set; }
    public long FramesDrawn { get; private set; }

    /// <summary>Draw calls of one kind in the last finished frame.</summary>
    public int DrawCalls(DrawKind kind) => _lastCounts[(int)kind];
    /// <summary>All draw calls in the last finished frame.</summary>
    public int DrawCallsInFrame
    {
        get
        {
            int n = 0;
            foreach (int c in _lastCounts) n += c;
            return n;
        }
    }
    public long TotalDrawCalls(DrawKind kind) => _totalCounts[(int)kind];
    /// <summary>Texts drawn in the last finished frame, in drawing order.</summary>
    public IReadOnlyList<DrawnText> Texts => _lastTexts;

    /// <summary>Clips played, in order, for tests that listen.</summary>
    /// <remarks>The newest 1,024 at most (when full, the oldest quarter goes), sized once so playing allocates nothing.</remarks>
    public RecentRecords<(short[] Samples, int SampleRate, float Volume)> PlayedSamples { get; } = new(1024);

    public bool Open(string title, out string? error)
    {
        error = null;
        IsOpen = true;
        if (Rasterize) AllocateSurfaces();
        return true;
    }

    /// <summary>Asks the loop to stop after this frame.</summary>
    public void RequestClose() => ShouldClose = true;

    /// <summary>Moves the pointer by hand when no script is set.</summary>
    public void SetPointer(Vector2 surfacePos, bool down)
    {
        _manualPointer = surfacePos;
        _manualDown = down;
    }

    /// <summary>A press and release of the left button at that point, both before the next poll.</summary>
    public void TapPointer(Vector2 surfacePos)
    {
        _manualPointer = surfacePos;
        _manualDown = false;
        _pointerTapped = true;
    }

    /// <summary>A press and release of the key, both before the next poll.</summary>
    public void TapKey(int key) => _keysTapped.Add(key);

    public void SetKey(int key, bool down)
    {
        if (down) _keysDown.Add(key);
        else _keysDown.Remove(key);
    }

    public void PollInput(Input input)
    {
        if (Script is { } script)
        {
            script.Advance(_polledFrames);
            input.SetPointer(script.Position, script.Down);
        }
        else input.SetPointer(_manualPointer, _manualDown);
        if (_pointerTapped) input.TapPointer();
        _pointerTapped = false;
        foreach (int key in KeyCode.All) input.SetKey(key, _keysDown.Contains(key) || Script?.KeyHeld(key) == true);
        foreach (int key in _keysTapped) input.TapKey(key);
        _keysTapped.Clear();
        _polledFrames++;
    }

    public void BeginFrame(Rgba clear)
    {
        FlushScreenFill();
        Array.Clear(_frameCounts);
        _frameTexts.Clear();
        _clips.Clear();
        // a frame that paints every pixel itself is not cleared, but it needs a surface to paint on
        if (Rasterize && clear.A != 0) Clear(clear);
        else if (Rasterize) AllocateSurfaces();
    }

    public void EndFrame()
    {
        FlushScreenFill();
        Array.Copy(_frameCounts, _lastCounts, KindCount);
        for (int i = 0; i < KindCount; i++) _totalCounts[i] += _frameCounts[i];
        (_lastTexts, _frameTexts) = (_frameTexts, _lastTexts);
        if (Rasterize) SwapSurfaces();
        FramesDrawn++;
    }

    public void DrawRect(RectF rect, Rgba color)
    {
        Count(DrawKind.Rect);
        if (!Rasterize) return;
        // a fill of the whole surface waits: the next one laid over it joins it (see ScreenFill)
        if (!_target.IsValid && _clips.Count == 0 && ScreenFill.Covers(rect, SurfaceWidth, SurfaceHeight)) _screenFill.Add(color);
        else
        {
            FlushScreenFill();
            FillRect(rect, color);
        }
    }

    public void DrawRoundedRect(RectF rect, float radius, Rgba color)
    {
        Count(DrawKind.RoundedRect);
        if (Rasterize && Shows(rect)) FillRoundedRect(rect, radius, color);
    }

    public void DrawRectOutline(RectF rect, float thickness, Rgba color)
    {
        Count(DrawKind.RectOutline);
        if (!Rasterize || !Shows(rect)) return;
        float t = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2f);
        FillRect(new RectF(rect.X, rect.Y, rect.Width, t), color);
        FillRect(new RectF(rect.X, rect.Bottom - t, rect.Width, t), color);
        FillRect(new RectF(rect.X, rect.Y + t, t, rect.Height - 2 * t), color);
        FillRect(new RectF(rect.Right - t, rect.Y + t, t, rect.Height - 2 * t), color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba color)
    {
        Count(DrawKind.Line);
        if (!Rasterize) return;
        FlushScreenFill();
        FillLine(from, to, thickness, color);
    }

    public void DrawCircle(Vector2 center, float radius, Rgba color)
    {
        Count(DrawKind.Circle);
        if (!Rasterize) return;
        FlushScreenFill();
        FillCircle(center, radius, color);
    }

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        Count(DrawKind.Triangle);
        if (!Rasterize) return;
        FlushScreenFill();
        FillTriangle(a, b, c, color);
    }

    public void DrawText(string text, Vector2 position, float size, Rgba color)
    {
        Count(DrawKind.Text);
        if (RecordsTexts) _frameTexts.Add(new DrawnText(text, position, size, color));
        if (Rasterize && ShowsText(text, position, size)) FillText(text, position, size, color);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Rgba color)
    {
        Count(DrawKind.Text);
        if (RecordsTexts) _frameTexts.Add(new DrawnText(RecordedText(text), position, size, color));
        if (Rasterize && ShowsText(text, position, size)) FillText(text, position, size, color);
    }

    // measured only while a fill waits, the one time its bounds matter
    private bool ShowsText(ReadOnlySpan<char> text, Vector2 position, float size) =>
        Shows(_screenFill.Pending ? ScreenFill.TextBounds(position, size, MeasureText(text, size).X) : default);

    /// <summary>
    /// Whether <see cref="Texts"/> keeps what was drawn (on by default). A text drawn from a reused buffer
    /// becomes a string only to be kept there, so a count of the game's own allocations turns this off.
    /// </summary>
    public bool RecordsTexts { get; set; } = true;

    private readonly Dictionary<string, string> _recorded = new();

    // one string per distinct text, so a label drawn again from its buffer adds nothing
    private string RecordedText(ReadOnlySpan<char> text)
    {
        var lookup = _recorded.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var known)) return known;
        if (_recorded.Count >= 4096) _recorded.Clear();
        var s = text.ToString();
        _recorded[s] = s;
        return s;
    }

    public Vector2 MeasureText(string text, float size) => MeasureText(text.AsSpan(), size);

    public void RequestGlyphs(ReadOnlySpan<char> text) { }

    /// <summary>A rough advance of 0.55 em a character, one line per '\n'.</summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, float size)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; current = 0; continue; }
            if (++current > longest) longest = current;
        }
        return new Vector2(longest * size * 0.55f, lines * size);
    }

    public void RequestGlyphs(string text) { }

    public void PlaySamples(short[] samples, int sampleRate, float volume)
    {
        PlayedSamples.Add((samples, sampleRate, volume));
    }

    public void Dispose()
    {
        IsOpen = false;
        _textures.Clear();
    }

    private void Count(DrawKind kind) => _frameCounts[(int)kind]++;
}
