using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;

namespace Crescent.Engine;

/// <summary>
/// Everything one running engine owns: clock, input, frame loop, scenes, resources, routines.
/// <see cref="Current"/> is per thread, so parallel tests each run their own engine.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic] private static EngineContext? _current;

    private EngineContext? _previous;

    public EngineContext(IBackend backend, Clock? clock = null, Input? input = null)
    {
        Loop = new EngineLoop(backend, clock, input);
        Routines = new RoutineRunner(Loop.Clock);
        Scenes = new SceneGraph(this);
        Resources = new ResourceStore(this);
        Loop.ExceptionSink = e => ExceptionSink(e);
        Loop.OnUpdate(() =>
        {
            CheckMinimized();
            Async.Process(Clock.FrameCount);
            Scenes.RunUpdate();
        });
        Loop.OnRoutines(Routines.ResumeFrame);
        Loop.OnLateUpdate(Scenes.RunLateUpdate);
        Loop.OnEndOfFrame(() =>
        {
            Routines.ResumeEndOfFrame();
            Scenes.ProcessDestroys();
        });
    }

    /// <summary>A context for tests and tools: fixed frame delta, made current on this thread.</summary>
    public static EngineContext CreateHeadless(IBackend backend, float fixedDelta = 1f / 60f)
    {
        var ctx = new EngineContext(backend);
        ctx.Clock.FixedDelta = fixedDelta;
        return ctx.MakeCurrent();
    }

    /// <summary>The same over a headless backend that only counts draw calls (no software surface).</summary>
    public static EngineContext CreateHeadless(float fixedDelta = 1f / 60f)
    {
        var backend = new HeadlessBackend(rasterize: false);
        backend.Open("Crescent", out _);
        return CreateHeadless(backend, fixedDelta);
    }

    public static EngineContext Current =>
        _current ?? throw new InvalidOperationException("No engine context on this thread; create one and call MakeCurrent");

    public static EngineContext? CurrentOrNull => _current;

    /// <summary>The engine's random source: every draw outside the card model comes from it, so one seed gives one run.</summary>
    public Ecs.XorShiftRandom Random { get; } = new((uint)Environment.TickCount);

    /// <summary>The current engine's random source, or one of this thread's where no engine runs (tools, plain tests).</summary>
    public static Ecs.XorShiftRandom CurrentRandom => _current?.Random ?? (_threadRandom ??= new Ecs.XorShiftRandom((uint)Environment.TickCount));

    [ThreadStatic] private static Ecs.XorShiftRandom? _threadRandom;

    public EngineLoop Loop { get; }
    public IBackend Backend => Loop.Backend;
    public Clock Clock => Loop.Clock;
    public Input Input => Loop.Input;
    public SceneGraph Scenes { get; }
    public ResourceStore Resources { get; }
    public RoutineRunner Routines { get; }
    internal AsyncQueue Async { get; } = new();

    /// <summary>Receives engine warnings (a scene that is not registered, a bad path). Default: the platform log.</summary>
    public Action<string> WarningSink { get; set; } = DefaultWarning;

    /// <summary>Receives exceptions thrown by behaviours and routines; the frame goes on. Default: the platform log.</summary>
    public Action<Exception> ExceptionSink { get; set; } = DefaultException;

    public EngineContext MakeCurrent()
    {
        if (_current != this)
        {
            _previous = _current;
            _current = this;
        }
        return this;
    }

    public void RunFrame()
    {
        var outer = _current;
        _current = this;
        try { Loop.RunFrame(); }
        finally { _current = outer; }
    }

    /// <summary>Runs <paramref name="action"/> with this context current on the calling thread, then puts back the one that was.</summary>
    public void Invoke(Action action)
    {
        var outer = _current;
        _current = this;
        try { action(); }
        finally { _current = outer; }
    }

    /// <summary>Draws and presents the scenes as they stand, with this context current; no frame runs (see <see cref="EngineLoop.Present"/>).</summary>
    public void Present()
    {
        var outer = _current;
        _current = this;
        try { Loop.Present(); }
        finally { _current = outer; }
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until the window closes or <paramref name="maxFrames"/> have run (0: no limit), with this context current.</summary>
    public long Run(long maxFrames)
    {
        var outer = _current;
        _current = this;
        try { return Loop.Run(maxFrames); }
        finally { _current = outer; }
    }

    /// <summary>Ends the run: behaviours hear that the application quits, then every object is destroyed.</summary>
    public void Shutdown()
    {
        var outer = _current;
        _current = this;
        try
        {
            Scenes.Shutdown();
            Routines.StopAll();
        }
        finally { _current = outer; }
    }

    private bool _minimized;

    // minimising the window pauses the application and restoring it resumes
    private void CheckMinimized()
    {
        bool minimized = Backend.IsMinimized;
        if (minimized == _minimized) return;
        _minimized = minimized;
        Scenes.NotifyPause(minimized);
    }

    public void Dispose()
    {
        if (_current == this) _current = _previous;
        _previous = null;
    }

    internal static void Warn(string message) => (_current?.WarningSink ?? DefaultWarning)(message);

    internal static void Report(Exception e) => (_current?.ExceptionSink ?? DefaultException)(e);

    private static void DefaultWarning(string message)
    {
        if (PlatformServices.HasCurrent) PlatformServices.Current.Log.LogWarning(message);
        else Console.Error.WriteLine(message);
    }

    private static void DefaultException(Exception e)
    {
        if (PlatformServices.HasCurrent) PlatformServices.Current.Log.LogException(e);
        else Console.Error.WriteLine(e);
    }
}
