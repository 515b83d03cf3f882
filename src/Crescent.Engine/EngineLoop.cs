using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

namespace Crescent.Engine;

/// <summary>
/// One frame: input is polled, the clock advances, behaviours update, the game's tick runs,
/// routines resume, late updates run, then the scene is drawn and end-of-frame routines resume.
/// Each stage is a list of callbacks the engine parts register.
/// </summary>
public sealed class EngineLoop
{
    private readonly List<Action> _input = new();
    private readonly List<Action> _update = new();
    private readonly List<Action> _tick = new();
    private readonly List<Action> _routines = new();
    private readonly List<Action> _lateUpdate = new();
    private readonly List<Action<IBackend>> _draw = new();
    private readonly List<Action> _endOfFrame = new();

    public EngineLoop(IBackend backend, Clock? clock = null, Input? input = null)
    {
        Backend = backend;
        Clock = clock ?? new Clock();
        Input = input ?? new Input();
        Input.SurfaceHeight = backend.SurfaceHeight;
    }

    public IBackend Backend { get; }
    public Clock Clock { get; }
    public Input Input { get; }
    public Rgba ClearColor { get; set; } = new(20, 16, 40);

    /// <summary>
    /// Asked just before the frame is cleared: a colour that the first drawing would fill the whole surface
    /// with anyway (an opaque camera background), so the clear does that fill and the surface is filled once;
    /// a transparent one when the first drawing covers every pixel opaquely by itself, so nothing is cleared.
    /// </summary>
    public Func<Rgba?>? ClearOverride { get; set; }

    /// <summary>
    /// Receives what a hook throws, and the frame goes on with the next hook: one broken system must not
    /// end the game. Without a sink the exception leaves <see cref="RunFrame"/>.
    /// </summary>
    public Action<Exception>? ExceptionSink { get; set; }

    /// <summary>Runs right after input is fed, before anything else of the frame reads it (an overlay that takes the pointer).</summary>
    public void OnInput(Action a) => _input.Add(a);
    public void OnUpdate(Action a) => _update.Add(a);
    public void OnTick(Action a) => _tick.Add(a);
    public void OnRoutines(Action a) => _routines.Add(a);
    public void OnLateUpdate(Action a) => _lateUpdate.Add(a);
    public void OnDraw(Action<IBackend> a) => _draw.Add(a);
    public void OnEndOfFrame(Action a) => _endOfFrame.Add(a);

    public void RunFrame()
    {
        Input.BeginFeed();
        Backend.PollInput(Input);
        // the screen may have changed size since the last frame
        Input.SurfaceHeight = Backend.SurfaceHeight;
        Input.EndFeed();
        RunAll(_input);
        Clock.Advance(Backend.FrameSeconds);
        // index loops: a stage may register a hook while it runs (an engine part made lazily)
        RunAll(_update);
        RunAll(_tick);
        RunAll(_routines);
        RunAll(_lateUpdate);
        Draw();
        RunAll(_endOfFrame);
    }

    /// <summary>
    /// Draws and presents what the scenes hold now, with no input, no clock step and no updates: a window's
    /// first picture while the first frame's set-up is still to come. Frames and the clock do not count it.
    /// </summary>
    public void Present() => Draw();

    private void Draw()
    {
        Rgba? clear = null;
        try { clear = ClearOverride?.Invoke(); }
        catch (Exception e) when (ExceptionSink != null) { ExceptionSink(e); }
        Backend.BeginFrame(clear ?? ClearColor);
        for (int i = 0; i < _draw.Count; i++)
        {
            try { _draw[i](Backend); }
            catch (Exception e) when (ExceptionSink != null) { ExceptionSink(e); }
        }
        Backend.EndFrame();
    }

    private void RunAll(List<Action> hooks)
    {
        for (int i = 0; i < hooks.Count; i++)
        {
            try { hooks[i](); }
            catch (Exception e) when (ExceptionSink != null) { ExceptionSink(e); }
        }
    }

    /// <summary>Runs frames until the window closes or <paramref name="maxFrames"/> have run (0: no limit).</summary>
    public long Run(long maxFrames)
    {
        long n = 0;
        while (!Backend.ShouldClose && (maxFrames <= 0 || n < maxFrames))
        {
            RunFrame();
            n++;
        }
        return n;
    }
}
