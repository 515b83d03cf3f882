/*
 * Times the UI demo scene frame by frame and reports the spread of the times and the bytes
 * allocated per frame. Run opens a backend, starts the scene on it and warms it up, then measures
 * a fixed number of frames one at a time. The times are sorted before Percentile reads them, since
 * it works by position in the array.
 */
using System.Diagnostics;
using System.Globalization;
using Crescent.Desktop.UiDemo;

namespace Crescent.Desktop.Tools;

/// <summary>Frame times of the UI demo scene: median and 99th percentile over a run after a warm-up.</summary>
public static class UiBench
{
    private const int WarmUpFrames = 60;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int frames = 600;
        bool headless = false;
        var flags = new BenchArgs("ui", "usage: crescent tool bench ui [--frames N] [--headless]",
                "times each frame of the UI demo scene (window unless --headless) and prints the median and p99")
            .Switch("--headless", () => headless = true)
            .Int("--frames", n => frames = n);
        if (flags.Parse(args, output, error) is int code) return code;
        // headless, nothing is rasterised: the run times the engine's own work
        using var backend = UiDemoRun.OpenBackend(headless, uncapped: true, null, output, rasterize: false);
        if (backend == null) return 1;
        // The scene's own text is discarded. Declared after the backend, the engine is also
        // disposed before it.
        using var engine = UiDemoRun.StartScene(backend, TextWriter.Null, out _);
        engine.RunFrames(WarmUpFrames);
        Crescent.Engine.Diagnostics.WarmUp.UntilSteady(() => engine.RunFrames(60));
        // Allocated after the warm-up and before the byte counter is read, so the array does not
        // count towards the frames.
        var times = new double[frames];
        var sw = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            engine.RunFrame();
            times[i] = sw.Elapsed.TotalMilliseconds;
            // Written after the frame's time is taken and before the next Restart, so console
            // output stays out of the times.
            if ((i + 1) % 200 == 0) output.WriteLine($"bench ui: {i + 1}/{frames} frames");
        }
        // Read before the shutdown, the sort and the report, which would otherwise add their own
        // allocations. The counter covers this thread only.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        engine.Shutdown();
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "bench ui: {0} frames on the {1} backend: median {2:0.00} ms, p99 {3:0.00} ms, max {4:0.00} ms",
            frames, backend.IsHeadless ? "headless" : "window", Percentile(times, 0.5), Percentile(times, 0.99), times[^1]));
        output.WriteLine(string.Format(inv, "bench ui: {0:0} bytes allocated per frame", (double)allocated / frames));
        return 0;
    }

    /// <summary>
    /// Interpolates between the two nearest ranks; the array must be ascending and not empty. For
    /// 600 frames the median has rank 299.5, halfway between sorted[299] and sorted[300]; p99 has
    /// rank 593.01, just above sorted[593]. A single value has rank 0 and is returned as it is.
    /// </summary>
    private static double Percentile(double[] sorted, double p)
    {
        double rank = p * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }
}
