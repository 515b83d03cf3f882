/*
 * Boots the game on a headless backend, lets it settle, then counts the bytes that the calling
 * thread allocates. Measure does the work for both entry points: IdlePass returns one figure,
 * while Run parses arguments and prints the whole result. The world is reached through the static
 * WorldMgr, so a measurement replaces the current world and must not overlap another use of it.
 */
using System.Globalization;
using Crescent.Engine;
using Crescent.Engine.Backend;

/// <summary>Measures what an idle world allocates per frame once start-up has settled.</summary>
public static class CoreBench
{
    private const int WarmUpFrames = 240;

    /// <summary>Bytes allocated per frame by the ordered system pass of an idle world.</summary>
    public static double IdlePass(int frames) => Measure(frames, NewHeadlessBackend()).SystemPassBytesPerFrame;

    private static HeadlessBackend NewHeadlessBackend()
    {
        var backend = new HeadlessBackend(rasterize: false);
        backend.Open(GameInfo.Title, out _);
        return backend;
    }

    public static IdlePassResult Measure(int frames, IBackend backend)
    {
        // Checked before the reset, so a rejected count leaves the current world alone; it also
        // keeps the divisions below from dividing by zero.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        WorldMgr.ResetForNewRun();
        using var context = EngineContext.CreateHeadless(backend);
        GameBoot.Start(context);
        // Frames must run before the first reading, otherwise start-up allocations would be spread
        // over the measured frames.
        context.RunFrames(WarmUpFrames);
        var systems = WorldMgr.GetSystems() ?? throw new InvalidOperationException("the world was not built");

        // The counter only grows and covers this thread alone, so a difference of two readings is
        // the cost of the loop between them.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) systems.Run();
        long pass = GC.GetAllocatedBytesForCurrentThread() - before;

        // A fresh reading keeps the system pass out of the whole-frame figure.
        before = GC.GetAllocatedBytesForCurrentThread();
        context.RunFrames(frames);
        long whole = GC.GetAllocatedBytesForCurrentThread() - before;

        // Drops the measured world so that it does not linger in static state after the call.
        WorldMgr.ResetForNewRun();
        return new IdlePassResult(frames, (double)pass / frames, (double)whole / frames);
    }

    /// <summary>The tool mode: "[--frames N]"; prints one line per measure.</summary>
    public static int Run(string[] args, TextWriter output)
    {
        int frames = 10_000;
        for (int i = 0; i < args.Length; i++)
        {
            // The value is consumed even when rejected, and the help test then sees it: "--frames
            // 0" keeps 10000, while "--frames --help" prints the help.
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], CultureInfo.InvariantCulture, out int n) && n > 0) frames = n;
            else if (args[i] is "--help" or "-h")
            {
                output.WriteLine("idle-pass [--frames N]: bytes allocated per frame by an idle world (default 10000 frames)");
                return 0;
            }
        }
        var result = Measure(frames, NewHeadlessBackend());
        output.WriteLine(result.ToString());
        return 0;
    }
}

public readonly record struct IdlePassResult(int Frames, double SystemPassBytesPerFrame, double WholeFrameBytesPerFrame)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "idle pass over {0} frames: systems {1:0.###} bytes/frame, whole frame {2:0.###} bytes/frame",
        Frames, SystemPassBytesPerFrame, WholeFrameBytesPerFrame);
}
