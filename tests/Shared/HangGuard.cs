using System.Diagnostics;

namespace Crescent.Testing;

/// <summary>
/// The one wall-clock limit of a test's wait. Waits end on the game's own state (a frame count, a log line, a
/// finished job); this only ends a run that stopped moving, so it is far beyond any quiet run's wait.
/// </summary>
public readonly struct HangGuard
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    private readonly long _start;

    private HangGuard(long start) => _start = start;

    public static HangGuard Start() => new(Stopwatch.GetTimestamp());

    public bool Passed => Stopwatch.GetElapsedTime(_start) > Limit;

    /// <summary>
    /// Waits until <paramref name="done"/> holds, running <paramref name="step"/> between looks (a frame, a pump)
    /// or else giving the other threads a moment; throws only when the run stopped moving. Returns the steps taken.
    /// </summary>
    public static int Until(Func<bool> done, Action? step = null)
    {
        var guard = Start();
        int steps = 0;
        while (!done())
        {
            guard.Check(steps);
            if (step != null) step();
            else Thread.Sleep(1);
            steps++;
        }
        return steps;
    }

    /// <summary>Throws when the wait has gone on past <see cref="Limit"/>; <paramref name="steps"/> says how far it got.</summary>
    public void Check(long steps)
    {
        if (Passed) throw new TimeoutException($"the run stopped moving: {steps} steps in {Limit.TotalMinutes} minutes");
    }
}
