using Crescent.Engine.Ecs;
using Kit.Utilites;
using System.Diagnostics;

/// <summary>Numbers of one benchmark run of the card model.</summary>
public readonly record struct ModelBenchResult(int Levels, long Moves, double Seconds, double MovesPerSecond, double LevelsPerSecond, double BytesPerMove);

/// <summary>Plays reserve layouts with the simple policy on one thread and measures speed and allocations.</summary>
public static class ModelBench
{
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
        // warm-up grows every pool the measured levels reuse
        for (int i = 0; i < records.Length * 2; i++) PlayLevel(field, records[i % records.Length], out _);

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
