using System.Collections;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Scene;

/// <summary>
/// Resumes stepwise routines: once per frame after the game's tick, and again after drawing
/// for those waiting for the end of the frame. Routines without an owner live until they end.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine?> _routines = new();
    private readonly Clock _clock;
    private bool _dirty;

    public RoutineRunner(Clock clock) => _clock = clock;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in _routines)
                if (r is { IsDone: false }) n++;
            return n;
        }
    }

    /// <summary>Starts a routine with no owner object; it runs to its first yield now.</summary>
    public Routine Start(IEnumerator body) => Start(body, null);

    internal Routine Start(IEnumerator body, Behaviour? owner)
    {
        var r = new Routine(this, body, owner);
        if (owner != null) owner._routineCount++;
        r.Step(_clock.FrameCount, _clock.TimeAsDouble, _clock.RealtimeSinceStartup);
        if (!r.IsDone) _routines.Add(r);
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r != null && r.Owner == owner) r.Stop();
        _dirty = true;
    }

    public void StopAll()
    {
        foreach (var r in _routines) r?.Stop();
        _dirty = true;
    }

    /// <summary>The routine stage of a frame.</summary>
    public void ResumeFrame() => Resume(endOfFrame: false);

    /// <summary>After the frame is drawn.</summary>
    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        long frame = _clock.FrameCount;
        double time = _clock.TimeAsDouble;
        double real = _clock.RealtimeSinceStartup;
        // Routines started during this pass already ran to their first yield.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r == null) continue;
            if (r.IsDone)
            {
                _routines[i] = null;
                _dirty = true;
                continue;
            }
            bool ready = endOfFrame ? r.Wait == Routine.WaitKind.EndOfFrame : r.Ready(frame, time, real);
            if (!ready) continue;
            r.Step(frame, time, real);
            if (r.IsDone)
            {
                _routines[i] = null;
                _dirty = true;
            }
        }
        if (_dirty)
        {
            _dirty = false;
            _routines.RemoveAll(static r => r == null || r.IsDone);
        }
    }
}
