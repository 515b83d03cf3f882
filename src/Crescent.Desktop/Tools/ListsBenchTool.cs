/*
 * Runs the lists benchmark from the command line: it reads the frame count, leaves all the
 * measuring to ListsBench.Measure and prints the figures it returns.
 */
using System.Globalization;

namespace Crescent.Desktop.Tools;

/// <summary>"bench lists": the long list's allocations and time per frame, beside the summed-position baseline.</summary>
public static class ListsBenchTool
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int frames = 600;
        // The frame count stays at 600 unless the --frames callback overwrites it during Parse.
        var flags = new BenchArgs("lists", "usage: crescent tool bench lists [--frames N]",
                "drags, flings and coasts the 10,000-row list of the lists demo (headless) after a warm-up of " + ListsBench.WarmUpFrames + " frames")
            .Int("--frames", n => frames = n);
        // A number from Parse is the exit code and skips the measurement; null lets it go ahead.
        if (flags.Parse(args, output, error) is int code) return code;
        var r = ListsBench.Measure(frames);
        // Fixes the decimal point and the digit grouping, so the output reads the same under any
        // system locale.
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "bench lists: {0} frames, {1:N0} records, {2} views, ending at record {3:N0}",
            r.Frames, ListsDemo.RowCount, r.Views, r.FirstShown));
        output.WriteLine(string.Format(inv, "bench lists: {0:0} bytes allocated per frame", r.BytesPerFrame));
        output.WriteLine(string.Format(inv, "bench lists: list step {0:0.0000} ms per frame", r.ListMsPerFrame));
        output.WriteLine(string.Format(inv, "bench lists: view positions {0:0.0000} ms per frame cached, {1:0.0000} ms summed from the first record (bare baseline)",
            r.CachedMsPerFrame, r.SummedMsPerFrame));
        return 0;
    }
}
