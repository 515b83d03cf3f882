using System.Diagnostics;
using System.Globalization;

/// <summary>Numbers of one bot benchmark run.</summary>
public readonly record struct BotBenchResult(int Levels, long Moves, double Seconds, double LevelsPerSecond, double BytesPerLevel, double BytesPerMove)
{
    /// <summary>The process's processor time over the round: on a loaded machine it drifts less than the wall time.</summary>
    public double CpuSeconds { get; init; }

    public double LevelsPerCpuSecond => CpuSeconds > 0 ? Levels / CpuSeconds : 0;

    /// <summary>The playing thread's own processor time over the round, NaN where the system does not tell it.</summary>
    public double ThreadCpuSeconds { get; init; } = double.NaN;

    public double LevelsPerThreadCpuSecond => ThreadCpuSeconds > 0 ? Levels / ThreadCpuSeconds : 0;

    /// <summary>The round's start and end on <see cref="Stopwatch.GetTimestamp"/>, the system's monotonic clock, which processes share.</summary>
    public long Started { get; init; }
    public long Ended { get; init; }
}

/// <summary>One all-worker run: levels per second while every runner plays, until the last one ends, and per processor second while all play.</summary>
public readonly record struct AllWorkerResult(double WhileAllPlay, double UntilLastEnds, double PerCpuSecond)
{
    /// <summary>Levels over the runners' own processor time, 0 where the system does not tell it: the runtime's compiler thread and the machine's other load left out.</summary>
    public double PerRunnerCpuSecond { get; init; }

    /// <summary>Methods the runtime compiled from the start until the last runner ended: 0 once the all-worker path is warm.</summary>
    public long CompiledMethods { get; init; }

    /// <summary>The levels each runner played: they share one queue, so a runner the machine held back plays fewer.</summary>
    public long[] LevelsPerRunner { get; init; } = [];
}

/// <summary>The all-worker rounds counted as the separate copies are: the sum of each runner's median round, and a runner's median levels per its own processor second (0 where the system does not tell it).</summary>
public sealed record WorkerRoundsResult(double SumOfMedians, double PerRunnerCpuSecond, BotBenchResult[][] RoundsPerRunner);

/// <summary>
/// A fixed number of levels handed out in chunks to runners on many threads. A runner the machine holds back
/// takes fewer chunks, so all of them run out of levels within one chunk of each other. The count sits on
/// cache lines of its own: taking a chunk writes nothing else the runners share.
/// </summary>
public sealed class LevelQueue
{
    /// <summary>Levels per chunk: one atomic add per 8 levels is too rare to contend, and 8 levels are well under a millisecond.</summary>
    public const int DefaultChunk = 8;

    // the count in the middle of 256 bytes of its own
    private const int Slot = 16;
    private readonly long[] taken = new long[2 * Slot];

    public LevelQueue(long total, int chunk = DefaultChunk)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(total);
        ArgumentOutOfRangeException.ThrowIfLessThan(chunk, 1);
        Total = total;
        Chunk = chunk;
    }

    public long Total { get; }
    public int Chunk { get; }

    /// <summary>The next chunk's first level and length; false once every level is handed out.</summary>
    public bool TryTake(out long first, out int count)
    {
        long end = Interlocked.Add(ref taken[Slot], Chunk);
        first = end - Chunk;
        if (first >= Total)
        {
            count = 0;
            return false;
        }
        count = (int)Math.Min(Chunk, Total - first);
        return true;
    }
}

/// <summary>Plays a 50-card reserve layout with the bot on one thread and measures speed and allocations.</summary>
public static class BotBench
{
    public const string Usage = "usage: crescent tool bench bot [--levels N] [--rounds N] [--seed N] [--workers N] [--views] [--level LEVEL] [--gate FILE] [--workers-gate FILE]";

    /// <summary>The reserve layout with 33 field, 1 hand and 16 deck cards.</summary>
    public const int Layout = 3;

    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        int levels = 2000, rounds = 5, workers = Environment.ProcessorCount;
        uint seed = 1;
        bool views = false;
        string? level = null, gate = null, workersGate = null;
        var flags = new BenchArgs("bot", Usage,
                "plays reserve layout 3 (50 cards) with the bot; prints levels per second and bytes allocated per level and per move",
                "--rounds: plays the levels that many times after the warm-up and prints each round and their median",
                "  (the warm-up plays rounds of the same size until the runtime compiles nothing more and two rounds agree within 5 %)",
                "--workers: runners on their own threads at once for the all-worker figure (default: one per core), taking the",
                "  levels (that many each in all) in chunks from one queue: the levels they ended while every one was playing;",
                "  the figure until the last one ends and each one's own processor time come apart (the all-worker path is",
                "  rehearsed until the runtime compiles nothing more, and the methods it still compiled are counted); then the",
                "  runners counted as scripts/bench-bot-procs counts its copies (each plays the rounds, started together, and",
                "  their median rounds are summed); beside it, a loop that shares nothing, on as many threads, against alone:",
                "  the part of the loss the machine takes itself",
                "--views: the model keeps every view record, as a drawn game does",
                "--level LEVEL: a shipped level (number or id) or a level file, played as it is and with its modifiers taken off;",
                "  prints the time per move of both and their ratio",
                "--gate FILE: once warm, writes FILE.PID and waits until FILE exists before the first round, so copies of the",
                "  bench in other processes can play their rounds at the same time (scripts/bench-bot-procs); prints the rounds'",
                "  times on the system's monotonic clock, which the processes share, and the levels over the rounds' time",
                "--workers-gate FILE: with --workers above 1, the same gate before the runners' rounds counted as copies are, so copies in other processes",
                "  can play theirs in the same seconds (scripts/bench-bot-procs side by side); prints each runner's median round and its",
                "  levels over its rounds' time")
            .Text("--level", l => level = l)
            .Text("--gate", g => gate = g)
            .Text("--workers-gate", g => workersGate = g)
            .Switch("--views", () => views = true)
            .Int("--levels", n => levels = n)
            .Int("--rounds", n => rounds = n, max: 1000)
            .Seed("--seed", s => seed = s)
            .Int("--workers", n => workers = n, max: 1024);
        if (flags.Parse(args, output, error) is int code) return code;
        if (level != null) return RunLevel(level, levels, seed, views, rounds, output, error);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench bot: {0} levels of reserve layout {1}, seed {2}{3}{4}",
            levels, Layout, seed, rounds > 1 ? $", {rounds} rounds" : "", views ? ", views kept" : ""));
        var results = Run(ReserveLevels.Get(Layout), levels, seed, views, rounds, gate == null ? null : () => WaitAtGate(gate));
        foreach (var r in results)
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0} moves in {1:F3} s: {2:F0} levels/s, {3:F0} bytes allocated per level, {4:F2} per move; {5:F0} levels per processor second",
                r.Moves, r.Seconds, r.LevelsPerSecond, r.BytesPerLevel, r.BytesPerMove, r.LevelsPerCpuSecond));
        // copies of the bench at once (--gate) give their rounds' times, so the script can count them while all play
        if (gate != null)
        {
            output.WriteLine("round times (the system's monotonic clock, s): " + string.Join(" ", results.Select(r => string.Format(CultureInfo.InvariantCulture,
                "{0:F6}-{1:F6}", (double)r.Started / Stopwatch.Frequency, (double)r.Ended / Stopwatch.Frequency))));
            output.WriteLine("levels over the rounds' time (levels/s): " + OverTime(results).ToString("F0", CultureInfo.InvariantCulture));
        }
        var rates = results.Select(r => r.LevelsPerSecond).Order().ToArray();
        double median = rates.Length % 2 == 1 ? rates[rates.Length / 2] : (rates[rates.Length / 2 - 1] + rates[rates.Length / 2]) / 2;
        if (results.Length > 1)
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "median {0:F0} levels/s (slowest {1:F0}, fastest {2:F0}); median {3:F0} levels per processor second",
                median, rates[0], rates[^1], Median(results.Select(r => r.LevelsPerCpuSecond).ToList())));
        // one all-worker run swings with the other load of a shared machine: the median of a few
        int allRuns = Math.Min(rounds, AllWorkerRuns);
        var record = ReserveLevels.Get(Layout);
        // fresh runners on fresh threads run constructors, the hand-out and the clocks the rounds never ran: a
        // window in which the runtime still compiles them has its compiler thread busy beside the runners
        Crescent.Engine.Diagnostics.WarmUp.UntilCompiled(() =>
        {
            RunAllCores(record, RehearsalLevels, seed, views, workers);
            if (workers > 1) RunWorkerRounds(record, RehearsalLevels, seed, views, workers, 1);
            Thread.Sleep(TieringDelayMs);
        }, maxRounds: RehearsalRounds);
        long compiled = 0;
        var busy = new List<double>(allRuns);
        var last = new List<double>(allRuns);
        var perCpu = new List<double>(allRuns);
        var processCpu = new List<double>(allRuns);
        for (int run = 0; run < allRuns; run++)
        {
            var r = RunAllCores(record, levels, seed, views, workers);
            compiled += r.CompiledMethods;
            busy.Add(r.WhileAllPlay);
            last.Add(r.UntilLastEnds);
            perCpu.Add(r.PerRunnerCpuSecond);
            processCpu.Add(r.PerCpuSecond);
        }
        double all = Median(busy), untilLast = Median(last), allCpu = Median(perCpu);
        // the runners' own processor time against the measured rounds' thread's, where the system tells both
        bool own = results.All(r => r.LevelsPerThreadCpuSecond > 0) && perCpu.All(r => r > 0);
        double oneCpu = Median(results.Select(r => own ? r.LevelsPerThreadCpuSecond : r.LevelsPerCpuSecond).ToList());
        if (!own) allCpu = Median(processCpu);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} workers, one runner each ({1} cores): {2:F0} levels/s while all play{6}, {3:F2} times one runner's median round of {4:F0} levels/s ({5:F2} of linear)",
            workers, Environment.ProcessorCount, all, all / median, median, all / median / workers,
            allRuns > 1 ? $" (median of {allRuns} runs)" : ""));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  until the last runner ends: {0:F0} levels/s ({1:F2} of linear); {2:F0} levels per second of {5} ({3:F2} of one runner's {4:F0}); {6} methods compiled while they played",
            untilLast, untilLast / median / workers, allCpu, oneCpu > 0 ? allCpu / oneCpu : 0, oneCpu,
            own ? "each runner's own processor time" : "processor time while all play", compiled));
        if (workers > 1)
        {
            if (workersGate != null) WaitAtGate(workersGate);
            var alike = RunWorkerRounds(record, levels, seed, views, workers, rounds);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "  counted as separate copies are (each runner's median of {0} rounds of {1} levels, summed): {2:F0} levels/s ({3:F2} of linear); {4:F0} levels per second of a runner's own processor time",
                rounds, levels, alike.SumOfMedians, alike.SumOfMedians / median / workers, alike.PerRunnerCpuSecond));
            // beside copies in other processes (--workers-gate), each runner's own figures, as each copy prints them: its
            // median round, and its levels over all its rounds' time
            if (workersGate != null)
            {
                output.WriteLine("  each runner's median round (levels/s): " + string.Join(" ", alike.RoundsPerRunner.Select(r =>
                    Median(r.Select(x => x.LevelsPerSecond).ToList()).ToString("F0", CultureInfo.InvariantCulture))));
                output.WriteLine("  each runner's levels over its rounds' time (levels/s): " + string.Join(" ", alike.RoundsPerRunner.Select(r =>
                    OverTime(r).ToString("F0", CultureInfo.InvariantCulture))));
            }
        }
        if (own && workers > 1)
        {
            // the same question asked of a loop that shares nothing, each walk as long as a runner's share of the
            // levels: how much of a runner's loss the machine takes from any threads of one process
            double probe = ThreadProbe.TogetherOverAlone(workers, AllWorkerRuns, (long)levels * ThreadProbe.StepsPerLevel);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "  a loop sharing nothing, on {0} threads at once: {1:F2} of its rate alone per processor second (a loss here is the machine's, not the program's)",
                workers, probe));
        }
        return 0;
    }

    /// <summary>All-worker runs of which the median is printed, at most one per round.</summary>
    public const int AllWorkerRuns = 3;

    /// <summary>Levels per runner in a rehearsal of the all-worker path: the play itself is warm from the rounds.</summary>
    private const int RehearsalLevels = 20;

    /// <summary>Rehearsals at most: the constructors the rounds ran only a few times reach the call count to compile within them.</summary>
    private const int RehearsalRounds = 12;

    /// <summary>A pause after each rehearsal longer than the runtime's delay before it compiles what was called often.</summary>
    private const int TieringDelayMs = 200;

    /// <summary>
    /// The same level on that many threads at once, a runner each (warmed up by the rounds before), playing
    /// <paramref name="levels"/> times the threads in all from one queue. The window ends when the first runner
    /// finds the queue empty: up to then every runner plays, so the levels all of them finished by then over its
    /// length are what the workers do together. A runner the machine's other load holds back takes fewer levels
    /// instead of keeping the others waiting for it, so the wait for the last one is at most a chunk longer.
    /// </summary>
    public static AllWorkerResult RunAllCores(GameWrapData record, int levels, uint seed, bool views, int threads)
    {
        using var quiet = QuietLog.Start();
        // each runner's count of ended levels on cache lines of its own: the runners write nothing they share
        var ended = new long[(threads + 1) * TallyStride];
        var runnerCpu = new double[threads];
        var played = new long[threads];
        long total = (long)levels * threads;
        // each runner takes many chunks, so none runs dry while the others still hold most of the levels
        var queue = new LevelQueue(total, Math.Clamp(levels / 64, 1, LevelQueue.DefaultChunk));
        long compiledAtStart = 0;
        var watch = new Stopwatch();
        int firstDone = 0;
        double busySeconds = 0, busyCpu = 0;
        long busyLevels = 0;
        TimeSpan cpuAtStart = default;
        // the clocks start once every runner is warm, before any is let go
        using var start = new Barrier(threads + 1, _ =>
        {
            using (var process = Process.GetCurrentProcess()) cpuAtStart = process.TotalProcessorTime;
            compiledAtStart = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
            watch.Start();
        });
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            var runner = new BotRunner(seed + (uint)t, views);
            runner.Play(record);
            start.SignalAndWait();
            double cpu0 = ThreadCpuSeconds();
            ref long tally = ref ended[(t + 1) * TallyStride];
            long done = 0;
            while (queue.TryTake(out _, out int count))
                for (int i = 0; i < count; i++)
                {
                    runner.Play(record);
                    Volatile.Write(ref tally, ++done);
                }
            runnerCpu[t] = ThreadCpuSeconds() - cpu0;
            played[t] = done;
            if (Interlocked.Exchange(ref firstDone, 1) != 0) return;
            busySeconds = watch.Elapsed.TotalSeconds;
            using (var process = Process.GetCurrentProcess())
                busyCpu = (process.TotalProcessorTime - cpuAtStart).TotalSeconds;
            long sum = 0;
            for (int w = 1; w <= threads; w++) sum += Volatile.Read(ref ended[w * TallyStride]);
            busyLevels = sum;
        }) { IsBackground = true }).ToArray();
        foreach (var w in workers) w.Start();
        start.SignalAndWait();
        foreach (var w in workers) w.Join();
        double seconds = Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false) - compiledAtStart;
        double cpuSum = runnerCpu.Sum();
        return new AllWorkerResult(busyLevels / Math.Max(busySeconds, 1e-9), total / seconds,
            busyCpu > 0 ? busyLevels / busyCpu : 0)
        {
            PerRunnerCpuSecond = cpuSum > 0 ? total / cpuSum : 0,
            CompiledMethods = compiled,
            LevelsPerRunner = played,
        };
    }

    /// <summary>The calling thread's processor time in seconds, read from the system where it tells it (Linux); NaN elsewhere.</summary>
    internal static double ThreadCpuSeconds()
    {
        try
        {
            // the first field is the nanoseconds the thread has run
            var text = File.ReadAllText("/proc/thread-self/schedstat");
            int space = text.IndexOf(' ');
            return long.Parse(text.AsSpan(0, space > 0 ? space : text.Length), NumberStyles.None, CultureInfo.InvariantCulture) * 1e-9;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return double.NaN;
        }
    }

    /// <summary>Longs between two runners' tallies: 128 bytes, two cache lines, past the adjacent-line prefetch.</summary>
    private const int TallyStride = 16;

    /// <summary>The warm-up, then the rounds, each a fresh runner on the same seed so every round plays the same games.</summary>
    public static BotBenchResult[] Run(int levels, uint seed, bool views, int rounds) => Run(ReserveLevels.Get(Layout), levels, seed, views, rounds);

    public static BotBenchResult[] Run(GameWrapData record, int levels, uint seed, bool views, int rounds, Action? beforeRounds = null)
    {
        using var quiet = QuietLog.Start();
        // a runner of its own plays rounds the size of a measured one until the runtime has compiled its final
        // code, so the figures are those of a long run while the measured games stay the same for the same seed
        var warmer = new BotRunner(seed + 1, views);
        Crescent.Engine.Diagnostics.WarmUp.UntilCompiled(() =>
        {
            for (int i = 0; i < levels; i++) warmer.Play(record);
        });
        beforeRounds?.Invoke();
        var results = new BotBenchResult[rounds];
        for (int round = 0; round < rounds; round++) results[round] = PlayRound(record, levels, seed, views);
        return results;
    }

    /// <summary>One measured round on the calling thread: a fresh runner on the seed, so every round plays the same games.</summary>
    private static BotBenchResult PlayRound(GameWrapData record, int levels, uint seed, bool views)
    {
        var runner = new BotRunner(seed, views);
        runner.Play(record); // fills the model's pools outside the count
        long moves = 0;
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        double threadCpu = ThreadCpuSeconds();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < levels; i++) moves += runner.Play(record).Moves;
        watch.Stop();
        long ended = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        process.Refresh();
        double cpuSeconds = (process.TotalProcessorTime - cpu).TotalSeconds;
        threadCpu = ThreadCpuSeconds() - threadCpu;
        double seconds = Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        return new BotBenchResult(levels, moves, seconds, levels / seconds, (double)bytes / levels, moves == 0 ? 0 : (double)bytes / moves)
        {
            CpuSeconds = cpuSeconds,
            ThreadCpuSeconds = threadCpu,
            Started = started,
            Ended = ended,
        };
    }

    /// <summary>
    /// The rounds of <see cref="Run(GameWrapData, int, uint, bool, int, Action?)"/> on that many threads at once, counted as
    /// scripts/bench-bot-procs counts its copies: each runner, on a thread of its own, starts with the others and plays
    /// <paramref name="rounds"/> rounds of <paramref name="levels"/> levels on the same seed as the copies do; the figure
    /// is the sum of each runner's median round. A runner held back for a while by the machine keeps its median, as a
    /// copy does, where the all-worker window counts every runner's slow spell.
    /// </summary>
    public static WorkerRoundsResult RunWorkerRounds(GameWrapData record, int levels, uint seed, bool views, int threads, int rounds)
    {
        using var quiet = QuietLog.Start();
        var played = new BotBenchResult[threads][];
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            var mine = new BotBenchResult[rounds];
            start.SignalAndWait();
            for (int round = 0; round < rounds; round++) mine[round] = PlayRound(record, levels, seed, views);
            played[t] = mine;
        }) { IsBackground = true }).ToArray();
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();
        double sum = played.Sum(p => Median(p.Select(r => r.LevelsPerSecond).ToList()));
        bool own = played.All(p => p.All(r => r.LevelsPerThreadCpuSecond > 0));
        double cpu = own ? Median(played.Select(p => Median(p.Select(r => r.LevelsPerThreadCpuSecond).ToList())).ToList()) : 0;
        return new WorkerRoundsResult(sum, cpu, played);
    }

    /// <summary>
    /// A runner's levels over the time of all its rounds: its slow rounds count for as long as they took, as in a window
    /// while all play, where a median of rounds leaves them out.
    /// </summary>
    public static double OverTime(IReadOnlyCollection<BotBenchResult> rounds) =>
        rounds.Sum(r => (double)r.Levels) / Math.Max(rounds.Sum(r => r.Seconds), 1e-9);

    /// <summary>Tells the gate's keeper this process is warm (FILE.PID), then waits for FILE; gives up after a minute.</summary>
    private static void WaitAtGate(string gate)
    {
        // an empty marker: its name is the message, there is no content to be cut short
        using (File.Create(gate + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture))) { }
        var waited = Stopwatch.StartNew();
        while (!File.Exists(gate) && waited.Elapsed.TotalSeconds < 60) Thread.Sleep(1);
    }

    /// <summary>The level as it is and with its modifiers taken off, side by side: the time per move of each.</summary>
    private static int RunLevel(string level, int levels, uint seed, bool views, int rounds, TextWriter output, TextWriter error)
    {
        string folder;
        try
        {
            folder = LevelFileReader.DefaultLevelsFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            folder = "Levels";
        }
        var path = LevelFileReader.ResolvePath(level, folder, out string problem);
        var record = path == null ? null : LevelFileReader.Load(path, out problem);
        if (record == null)
        {
            error.WriteLine("bench bot: level " + level + " does not load: " + problem);
            return 2;
        }
        var plain = LevelJson.Parse(LevelJson.ToJson(record), "plain copy")!;
        int modified = 0;
        foreach (var cell in plain.carr)
        {
            if (cell.m != 0) modified++;
            cell.m = 0;
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench bot: level {0} ({1} cards, {2} with modifiers), {3} levels, seed {4}{5}",
            LevelFileReader.LevelName(path!), record.carr.Length, modified, levels, seed, rounds > 1 ? $", {rounds} rounds" : ""));
        // alternated, so a drift of the machine's speed falls on both alike
        var with = new List<double>();
        var without = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            with.Add(MicrosecondsPerMove(Run(record, levels, seed, views, 1)[0]));
            without.Add(MicrosecondsPerMove(Run(plain, levels, seed, views, 1)[0]));
        }
        double a = Median(with), b = Median(without);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "with its modifiers: {0:F2} µs per move; without: {1:F2} µs per move; ratio {2:F2}",
            a, b, b > 0 ? a / b : 0));
        return 0;
    }

    private static double MicrosecondsPerMove(BotBenchResult r) => r.Moves == 0 ? 0 : r.Seconds * 1e6 / r.Moves;

    internal static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}

/// <summary>
/// A loop that shares nothing with any other thread: each walks a table of its own, made on its own thread, in
/// steps that hang on the table's values. Its rate per processor second on many threads at once against alone
/// is what the machine takes from threads of one process, apart from anything a program does.
/// </summary>
public static class ThreadProbe
{
    // 256 KB of values: past what the first-level address cache maps, inside a core's second-level cache
    private const int TableSize = 1 << 16;

    /// <summary>Steps that take about as long as one bot level.</summary>
    public const long StepsPerLevel = 10_000;

    /// <summary>Steps of one walk at least: some 20 ms, a few of the system's ticks.</summary>
    private const long MinSteps = 4_000_000;

    /// <summary>Steps per second of the calling thread's own processor time, NaN where the system does not tell it.</summary>
    public static double StepsPerCpuSecond(long steps)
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
        double cpu0 = BotBench.ThreadCpuSeconds();
        uint sink = Walk(table, steps);
        double cpu = BotBench.ThreadCpuSeconds() - cpu0;
        GC.KeepAlive(sink);
        return cpu > 0 ? steps / cpu : double.NaN;
    }

    private static uint Walk(uint[] table, long steps)
    {
        const uint mask = TableSize - 1;
        uint a = 1, b = 2, c = 3, d = 4;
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

    /// <summary>The mean rate of <paramref name="threads"/> walks at once over the rate of one alone, each the median of <paramref name="runs"/>.</summary>
    public static double TogetherOverAlone(int threads, int runs, long steps)
    {
        // the system counts a running thread's time on at most a tick's grain: a walk lasts many ticks
        steps = Math.Max(steps, MinSteps);
        StepsPerCpuSecond(Math.Max(steps / 10, 1)); // compiled before it counts
        var alone = new List<double>();
        var together = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            // alone on a thread of its own, as each of the many is
            double one = double.NaN;
            var lone = new Thread(() => one = StepsPerCpuSecond(steps));
            lone.Start();
            lone.Join();
            alone.Add(one);
            var rates = new double[threads];
            using var start = new Barrier(threads);
            var walkers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                start.SignalAndWait();
                rates[t] = StepsPerCpuSecond(steps);
            })).ToArray();
            foreach (var w in walkers) w.Start();
            foreach (var w in walkers) w.Join();
            if (rates.All(double.IsFinite)) together.Add(rates.Average());
        }
        alone.RemoveAll(r => !double.IsFinite(r));
        if (alone.Count == 0 || together.Count == 0) return 0;
        double a = BotBench.Median(alone), m = BotBench.Median(together);
        return a > 0 ? m / a : 0;
    }
}
