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
        Loop.OnUpdate(() =>
        {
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

    public static EngineContext Current =>
        _current ?? throw new InvalidOperationException("No engine context on this thread; create one and call MakeCurrent");

    public static EngineContext? CurrentOrNull => _current;

    public EngineLoop Loop { get; }
    public IBackend Backend => Loop.Backend;
    public Clock Clock => Loop.Clock;
    public Input Input => Loop.Input;
    public SceneGraph Scenes { get; }
    public ResourceStore Resources { get; }
    public RoutineRunner Routines { get; }
    internal AsyncQueue Async { get; } = new();

    /// <summary>Receives engine warnings (a scene that is not registered, a bad path). Default: standard error.</summary>
    public Action<string> WarningSink { get; set; } = static m => Console.Error.WriteLine(m);

    /// <summary>Receives exceptions thrown by behaviours and routines; the frame goes on. Default: standard error.</summary>
    public Action<Exception> ExceptionSink { get; set; } = static e => Console.Error.WriteLine(e);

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

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    public void Dispose()
    {
        if (_current == this) _current = _previous;
        _previous = null;
    }

    internal static void Warn(string message)
    {
        var sink = _current?.WarningSink;
        if (sink != null) sink(message);
        else Console.Error.WriteLine(message);
    }

    internal static void Report(Exception e)
    {
        var sink = _current?.ExceptionSink;
        if (sink != null) sink(e);
        else Console.Error.WriteLine(e);
    }
}
