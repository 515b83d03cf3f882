using Crescent.Engine.Ecs;
using Kit.Utilites;
using System.Diagnostics;

/// <summary>Numbers of one benchmark run of the card model.</summary>
public readonly record struct ModelBenchResult(int Levels, long Moves, double Seconds, double MovesPerSecond, double LevelsPerSecond, double BytesPerMove);

/// <summary>Plays reserve layouts with the simple policy on one thread and measures speed and allocations.</summary>
public static class ModelBench
{
    public const string Usage = "usage: crescent tool bench model [--levels N] [--seed N]";

    /// <summary>The command line form; prints moves and levels per second and bytes allocated per move.</summary>
    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        int levels = 500;
        uint seed = 1;
        var flags = new BenchArgs("model", Usage, "plays the reserve layouts with the simple policy on one thread")
            .Int("--levels", n => levels = n)
            .Seed("--seed", s => seed = s);
        if (flags.Parse(args, output, error) is int code) return code;
        output.WriteLine($"bench model: {levels} levels, seed {seed}");
        var r = Run(levels, seed);
        output.WriteLine(System.FormattableString.Invariant(
            $"{r.Moves} moves in {r.Seconds:F3} s: {r.MovesPerSecond:F0} moves/s, {r.LevelsPerSecond:F1} levels/s, {r.BytesPerMove:F2} bytes allocated per move"));
        return 0;
    }

    public static ModelBenchResult Run(int levels, uint seed)
    {
        // the game runs with its log silenced; a talking log would measure string formatting
        var level = CDebug.GetLogLevel();
        CDebug.SetLogLevel(LogLevel.nolog);
        try
        {
            return Measure(levels, seed);
        }
        finally
        {
            CDebug.SetLogLevel(level);
        }
    }

    private static ModelBenchResult Measure(int levels, uint seed)
    {
        var records = new GameWrapData[ReserveLevels.Count];
        for (int i = 0; i < records.Length; i++) records[i] = ReserveLevels.Get(i);
        var field = new GameFieldInfo(new XorShiftRandom(seed));
        field.SetConfig(PlayPolicy.DefaultConfig());
        // warm-up grows every pool the measured levels reuse and lets the runtime reach its optimised code
        for (int i = 0; i < records.Length * 200; i++) PlayLevel(field, records[i % records.Length], out _);
        Crescent.Engine.Diagnostics.WarmUp.UntilSteady(() =>
        {
            for (int i = 0; i < records.Length * 20; i++) PlayLevel(field, records[i % records.Length], out _);
        });

        long moves = 0, bytes = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < levels; i++)
        {
            moves += PlayLevel(field, records[i % records.Length], out long levelBytes);
            bytes += levelBytes;
        }
        watch.Stop();
        double seconds = Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        return new ModelBenchResult(levels, moves, seconds, moves / seconds, levels / seconds, moves == 0 ? 0 : (double)bytes / moves);
    }

    /// <summary>One level; counts the bytes allocated by the moves alone.</summary>
    private static int PlayLevel(GameFieldInfo field, GameWrapData record, out long moveBytes)
    {
        field.CreateField(record, FieldMode.play);
        field.ClearViewTables();
        moveBytes = 0;
        int moves = 0;
        while (!field.IsGameComplete() && moves < ModelPlayTool.MaxMoves)
        {
            int tap = PlayPolicy.ChooseTap(field);
            if (tap < 0) break;
            long before = GC.GetAllocatedBytesForCurrentThread();
            field.OnCardTap(tap);
            field.OnUpdate(0);
            moveBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            moves++;
            // the board would consume the records; the end record stays so the level stops
            if (!field.IsGameComplete()) field.ClearViewTables();
        }
        return moves;
    }
}
