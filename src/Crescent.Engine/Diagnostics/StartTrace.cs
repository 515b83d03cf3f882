using System.Diagnostics;
using System.Globalization;

namespace Crescent.Engine.Diagnostics;

/// <summary>
/// Marks of the start-up path, written to standard error when CRESCENT_START_TRACE is set: milliseconds
/// since the first mark, and since launch when the variable holds the launch time (Unix nanoseconds,
/// `date +%s%N`). Marks before <see cref="Flush"/> are kept in memory and written there, so the console's
/// own start does not fall inside the path it measures. Unset, a mark costs one field read.
/// </summary>
public static class StartTrace
{
    public const string Variable = "CRESCENT_START_TRACE";

    private static readonly string? s_value = Environment.GetEnvironmentVariable(Variable);
    private static readonly bool s_on = s_value is { Length: > 0 };
    private static readonly long s_start = Stopwatch.GetTimestamp();
    private static readonly double s_launchedBefore = LaunchedBefore();
    private static readonly object s_lock = new();
    private static List<(double Ms, int Thread, string What, long Jitted, double JitMs)>? s_held = s_on ? new(64) : null;

    public static bool On => s_on;

    public static void Mark(string what)
    {
        if (!s_on) return;
        double ms = Stopwatch.GetElapsedTime(s_start).TotalMilliseconds;
        int thread = Environment.CurrentManagedThreadId;
        // methods compiled at run time so far (every thread): code the precompiled image does not cover
        long jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
        double jitMs = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        lock (s_lock)
        {
            if (s_held != null)
            {
                s_held.Add((ms, thread, what, jitted, jitMs));
                return;
            }
        }
        Write(ms, thread, what, jitted, jitMs);
    }

    /// <summary>Writes the marks held so far; later marks are written as they come.</summary>
    public static void Flush()
    {
        if (!s_on) return;
        List<(double, int, string, long, double)>? held;
        lock (s_lock)
        {
            held = s_held;
            s_held = null;
        }
        if (held == null) return;
        foreach (var (ms, thread, what, jitted, jitMs) in held) Write(ms, thread, what, jitted, jitMs);
    }

    private static void Write(double ms, int thread, string what, long jitted, double jitMs) =>
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "start: {0,7:0.0} ms {1,7:0.0} since launch [{2,2}] {3,5} jitted {4,6:0.0} ms {5}",
            ms, ms + s_launchedBefore, thread, jitted, jitMs, what));

    // milliseconds from the launch to this class's first use; 0 without a launch time
    private static double LaunchedBefore()
    {
        if (!s_on || !long.TryParse(s_value, NumberStyles.None, CultureInfo.InvariantCulture, out long ns) || ns < 1_000_000_000_000_000_000) return 0;
        return (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds - ns / 1e6;
    }
}
