namespace Kit.Utilites.ThreadJob;

/// <summary>
/// Scripted runs (a set number of frames): work handed to another thread completes at a defined frame. The
/// main-thread pump that would find it still running waits for it instead, so the same flags and input give
/// the same run, frame for frame, however loaded the machine is. Off in normal play, where nothing waits.
/// It is set per thread: it holds for the pumps of the thread that runs the frames.
/// </summary>
public static class Lockstep
{
    [ThreadStatic] private static bool t_enabled;

    public static bool Enabled { get => t_enabled; set => t_enabled = value; }

    /// <summary>How long one wait may take before the run goes on without it (a worker that never ends).</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>When enabled, blocks until <paramref name="done"/> holds or <see cref="Timeout"/> passes.</summary>
    public static void Wait(Func<bool> done)
    {
        if (!Enabled || done()) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var spin = new SpinWait();
        while (!done())
        {
            if (clock.Elapsed > Timeout)
            {
                EngineLog.Error(string.Format("lockstep: a worker did not finish within {0} s, the run goes on", Timeout.TotalSeconds));
                return;
            }
            spin.SpinOnce(sleep1Threshold: 20);
        }
    }
}
