using System.Diagnostics;
using System.Globalization;

namespace Crescent.Engine.Diagnostics;

/// <summary>
/// Marks of the start-up path, written to standard error when CRESCENT_START_TRACE is set: milliseconds
/// since the first mark, and since launch when the variable holds the launch time (Unix nanoseconds,
/// `date +%s%N`). Unset, a mark costs one field read.
/// </summary>
public static class StartTrace
{
    public const string Variable = "CRESCENT_START_TRACE";

    private static readonly string? s_value = Environment.GetEnvironmentVariable(Variable);
    private static readonly bool s_on = s_value is { Length: > 0 };
    private static readonly long s_start = Stopwatch.GetTimestamp();
    private static readonly double s_launchedBefore = LaunchedBefore();

    public static bool On => s_on;

    public static void Mark(string what)
    {
        if (!s_on) return;
        double ms = Stopwatch.GetElapsedTime(s_start).TotalMilliseconds;
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "start: {0,7:0.0} ms {1,7:0.0} since launch [{2,2}] {3}",
            ms, ms + s_launchedBefore, Environment.CurrentManagedThreadId, what));
    }

    // milliseconds from the launch to this class's first use; 0 without a launch time
    private static double LaunchedBefore()
    {
        if (!s_on || !long.TryParse(s_value, NumberStyles.None, CultureInfo.InvariantCulture, out long ns) || ns < 1_000_000_000_000_000_000) return 0;
        return (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds - ns / 1e6;
    }
}
