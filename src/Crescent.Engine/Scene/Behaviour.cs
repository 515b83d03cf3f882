using System.Collections;

namespace Crescent.Engine.Scene;

/// <summary>
/// A component with an enabled flag and per-frame calls. Start runs before the first Update;
/// routines started here stop when the object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool _enableCalled;
    internal bool _started;
    internal int _routineCount;
    // prepared while not awake: the graph keeps room in its lists for it until it registers or goes
    internal bool _roomKept;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is { _running: true } && _awoken && !IsDestroyed) SetEnabledState(value);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _awoken && !IsDestroyed && _owner is { _running: true };

    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine to its first yield now and resumes it each frame; none when the object is not active.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (_owner is not { _running: true } || IsDestroyed)
        {
            EngineContext.Warn($"'{Name}' is not active; its routine was not started");
            return null;
        }
        return _owner.Graph.Context.Routines.Start(routine, this);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routineCount > 0) _owner?.Graph.Context.Routines.StopAll(this);
    }

    internal override void ResetEngineState()
    {
        _enableCalled = false;
        _started = false;
        _routineCount = 0;
        _roomKept = false;
    }

    internal override void OnRunningChanged(bool running)
    {
        if (running)
        {
            if (_enabled) SetEnabledState(true);
        }
        else
        {
            if (_enableCalled) SetEnabledState(false);
            StopAllRoutines();
        }
    }

    private void SetEnabledState(bool on)
    {
        if (on == _enableCalled) return;
        _enableCalled = on;
        try
        {
            if (on) OnEnable();
            else OnDisable();
        }
        catch (Exception e) { EngineContext.Report(e); }
    }

    internal void InvokeStart()
    {
        _started = true;
        Start();
    }

    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeApplicationQuit() => OnApplicationQuit();
}
