namespace Crescent.Engine.Scene;

/// <summary>
/// Work that finishes in a later frame. A routine can yield it; <see cref="Completed"/>
/// fires once, at once for a handler added after completion.
/// </summary>
public class AsyncOperation : WaitCondition
{
    private Action<AsyncOperation>? _completed;
    internal Action? Work;
    internal long StartFrame;

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    public override bool KeepWaiting => !IsDone;

    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish()
    {
        if (IsDone) return;
        try { Work?.Invoke(); }
        catch (Exception e) { EngineContext.Report(e); }
        Work = null;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        try { handlers?.Invoke(this); }
        catch (Exception e) { EngineContext.Report(e); }
    }
}

/// <summary>A scene load or unload; <see cref="Scene"/> is set once done (none when the name is unknown).</summary>
public sealed class SceneOperation : AsyncOperation
{
    public string SceneName { get; internal init; } = "";
    public SceneInstance? Scene { get; internal set; }
}

/// <summary>Finishes operations started in an earlier frame, at the start of the frame's update stage.</summary>
internal sealed class AsyncQueue
{
    private readonly List<AsyncOperation> _pending = new();

    public T Add<T>(T op, long frame) where T : AsyncOperation
    {
        op.StartFrame = frame;
        _pending.Add(op);
        return op;
    }

    public int Count => _pending.Count;

    public void Process(long frame)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (op.StartFrame >= frame) continue;
            _pending.RemoveAt(i--);
            op.Finish();
        }
    }
}
