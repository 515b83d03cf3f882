using System.Diagnostics;

namespace Crescent.Engine.Platform;

/// <summary>
/// Holds frames to a fixed period. Deadlines are absolute (each one period after the last), so a frame
/// that wakes late is made up by a shorter wait in the next and the average rate stays on target; a frame
/// that overran by more than a whole period starts a new schedule rather than rushing frames to catch up.
/// Waiting sleeps while more than <see cref="SleepMargin"/> is left, then spins out the rest, because a
/// sleep on a loaded machine wakes whole milliseconds late. The margin follows how late sleeps wake.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> _now;
    private readonly Action<int> _sleepMs;
    private readonly long _ticksPerSecond;
    private int _targetFps;
    private long _period;
    private long _deadline;
    private long _lastEnd;
    private long _workStart;
    private double _lateSleepTicks;

    /// <param name="targetFps">Frames per second; 0 or less waits for nothing.</param>
    /// <param name="now">A monotonic tick count (default: the high-resolution stopwatch).</param>
    /// <param name="ticksPerSecond">The rate of <paramref name="now"/>.</param>
    /// <param name="sleepMs">Sleeps about so many milliseconds (default: the thread sleeps).</param>
    public FramePacer(int targetFps, Func<long>? now = null, long ticksPerSecond = 0, Action<int>? sleepMs = null)
    {
        _now = now ?? Stopwatch.GetTimestamp;
        _ticksPerSecond = ticksPerSecond > 0 ? ticksPerSecond : Stopwatch.Frequency;
        _sleepMs = sleepMs ?? Thread.Sleep;
        TargetFps = targetFps;
        _lastEnd = _now();
        _workStart = _lastEnd;
        _deadline = _lastEnd;
    }

    public int TargetFps
    {
        get => _targetFps;
        set
        {
            _targetFps = value;
            _period = value > 0 ? _ticksPerSecond / value : 0;
        }
    }

    /// <summary>
    /// Called about every millisecond while the wait sleeps (it then sleeps a millisecond at a time), for
    /// work that must not wait a whole frame, such as polling the input devices.
    /// </summary>
    public Action? WhileWaiting { get; set; }

    /// <summary>Seconds from the end of the previous frame to the end of the last one.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>Of <see cref="LastFrameSeconds"/>, the part before the wait began (from <see cref="RestartWork"/> when that came later).</summary>
    public double WorkSeconds { get; private set; }

    /// <summary>
    /// The next frame's work is counted from now: what the caller does between two frames that is not the frame's
    /// (a benchmark reading its counters) stays out of <see cref="WorkSeconds"/>. The schedule is unchanged.
    /// </summary>
    public void RestartWork() => _workStart = _now();

    /// <summary>Time left before a deadline at which waiting stops sleeping and starts spinning.</summary>
    public TimeSpan SleepMargin => TimeSpan.FromSeconds(MarginTicks / (double)_ticksPerSecond);

    private long MinMarginTicks => _ticksPerSecond / 1000;
    private long MaxMarginTicks => _ticksPerSecond * 4 / 1000;
    private long MarginTicks => Math.Clamp((long)(_lateSleepTicks * 1.5) + MinMarginTicks / 2, MinMarginTicks, MaxMarginTicks);

    /// <summary>Called once a frame, after it was shown: waits for the frame's deadline.</summary>
    public void EndFrame()
    {
        long now = _now();
        WorkSeconds = (now - _workStart) / (double)_ticksPerSecond;
        if (_period > 0)
        {
            _deadline += _period;
            // a frame late by more than a period starts the schedule anew
            if (now - _deadline > _period) _deadline = now;
            else now = WaitUntil(_deadline, now);
        }
        LastFrameSeconds = (now - _lastEnd) / (double)_ticksPerSecond;
        _lastEnd = now;
        _workStart = now;
    }

    private long WaitUntil(long deadline, long now)
    {
        long msTicks = _ticksPerSecond / 1000;
        while (deadline - now > MarginTicks)
        {
            int ms = (int)Math.Max(1, (deadline - now - MarginTicks) / msTicks);
            if (WhileWaiting != null) ms = 1;
            long before = now;
            _sleepMs(ms);
            now = _now();
            long late = Math.Max(0, now - before - ms * msTicks);
            // a slow average: one long wake-up widens the margin for a while, not for good
            _lateSleepTicks += (late - _lateSleepTicks) * (late > _lateSleepTicks ? 0.5 : 0.05);
            if (WhileWaiting is { } work)
            {
                work();
                now = _now();
            }
        }
        while (now < deadline)
        {
            Thread.SpinWait(32);
            now = _now();
        }
        return now;
    }
}
