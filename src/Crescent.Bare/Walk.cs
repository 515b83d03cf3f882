using System.Diagnostics;
using System.Globalization;

namespace Crescent.Bare;

/// <summary>
/// The bot bench's baseline: threads that share nothing, each walking a table of its own in steps that hang on the
/// table's values, in rounds. Run as threads of one process beside as many processes of one thread, in the same
/// seconds, it shows what the machine gives threads of one process against separate processes, with nothing of the
/// game loaded. The walk is the game's thread probe's, written again here: this program references nothing of the game.
/// </summary>
public static class Walk
{
    // 256 KB of values: past what the first-level address cache maps, inside a core's second-level cache
    private const int TableSize = 1 << 16;
    private const long StepsPerRound = 20_000_000;
    private const int WarmUpRounds = 2;

    /// <summary>
    /// Makes the threads' tables, walks warm-up rounds, marks GATE.PID and waits (a minute at most) for GATE, then
    /// walks <paramref name="rounds"/> counted rounds and prints each thread's median round in steps per second.
    /// </summary>
    public static int Run(int threads, int rounds, string? gate, TextWriter output)
    {
        var medians = new double[threads];
        using var ready = new CountdownEvent(threads);
        using var go = new ManualResetEventSlim();
        var workers = new Thread[threads];
        for (int t = 0; t < threads; t++)
        {
            int id = t;
            workers[t] = new Thread(() =>
            {
                var table = MakeTable();
                for (int i = 0; i < WarmUpRounds; i++) Steps(table, StepsPerRound, (uint)i);
                ready.Signal();
                go.Wait();
                var rates = new double[rounds];
                for (int r = 0; r < rounds; r++)
                {
                    long started = Stopwatch.GetTimestamp();
                    GC.KeepAlive(Steps(table, StepsPerRound, (uint)r));
                    rates[r] = StepsPerRound / Math.Max(Stopwatch.GetElapsedTime(started).TotalSeconds, 1e-9);
                }
                Array.Sort(rates);
                medians[id] = rounds % 2 == 1 ? rates[rounds / 2] : (rates[rounds / 2 - 1] + rates[rounds / 2]) / 2;
            }) { IsBackground = true };
            workers[t].Start();
        }
        ready.Wait();
        if (gate != null) WaitAtGate(gate);
        go.Set();
        foreach (var w in workers) w.Join();
        output.WriteLine("bare walk: each thread's median round (steps/s): "
            + string.Join(' ', medians.Select(m => m.ToString("F0", CultureInfo.InvariantCulture))));
        return 0;
    }

    private static void WaitAtGate(string gate)
    {
        using (File.Create(gate + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture))) { }
        var waited = Stopwatch.StartNew();
        while (!File.Exists(gate) && waited.Elapsed.TotalSeconds < 60) Thread.Sleep(1);
    }

    private static uint[] MakeTable()
    {
        var table = new uint[TableSize];
        uint x = 2463534242;
        for (int i = 0; i < table.Length; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            table[i] = x;
        }
        return table;
    }

    private static uint Steps(uint[] table, long steps, uint seed)
    {
        const uint mask = TableSize - 1;
        uint a = 1 + seed, b = 2, c = 3, d = 4;
        for (long i = 0; i < steps; i++)
        {
            a = table[(a ^ b) & mask] + b;
            b = b * 2654435761u + a;
            c = table[(c ^ d) & mask] + d;
            d = d * 2246822519u + c;
            if ((a & 1) != 0) b += 3;
            else c += 5;
        }
        return a + b + c + d;
    }
}
