/// <summary>
/// Tests the bot benchmark: how levels are shared among runners, how speeds are worked out, and how
/// rounds wait at a gate. LevelQueue is tested alone, then from several threads; the later tests
/// play real levels through BotBench. A gate is a file: the bench warms up, writes a ready file,
/// and starts its rounds once the gate file exists, so several processes can start together. The
/// gate tests therefore run the bench on another thread, or create the gate beforehand.
/// </summary>
[Collection(GlobalStateCollection.Name)] // silences CDebug's log level while it runs, which parallel tests that read the log would lose
public class BotBenchTests
{
    [Theory]
    [InlineData(0, 8, new int[0])]
    [InlineData(5, 8, new[] { 5 })]
    [InlineData(16, 8, new[] { 8, 8 })]
    [InlineData(20, 8, new[] { 8, 8, 4 })]
    [InlineData(3, 1, new[] { 1, 1, 1 })]
    public void TheQueueHandsOutEveryLevelOnceInChunks(long total, int chunk, int[] counts)
    {
        var queue = new LevelQueue(total, chunk);
        var taken = new List<(long First, int Count)>();
        while (queue.TryTake(out long first, out int count)) taken.Add((first, count));
        Assert.Equal(counts, taken.Select(t => t.Count));
        // Each chunk starts where the one before ended: 20 levels in chunks of 8 start at 0, 8 and
        // 16, and the last holds 4.
        Assert.Equal(Enumerable.Range(0, counts.Length).Select(i => (long)i * chunk), taken.Select(t => t.First));
        // an empty queue stays empty
        Assert.False(queue.TryTake(out _, out int none));
        // A refused take also reports a count of zero.
        Assert.Equal(0, none);
    }

    [Fact]
    public void RunnersTakingAtOnceShareTheLevelsWithoutGapOrOverlap()
    {
        const long total = 100_003;
        var queue = new LevelQueue(total);
        // One counter per level: 0 at the end means a gap, 2 an overlap.
        var seen = new int[total];
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
        {
            // The increment is atomic because a plain one could lose an update when two runners
            // get the same level, hiding the very overlap the test looks for.
            while (queue.TryTake(out long first, out int count))
                for (long i = first; i < first + count; i++) Interlocked.Increment(ref seen[i]);
        });
        Assert.All(seen, n => Assert.Equal(1, n));
    }

    [Fact]
    public void ARunnerHeldBackLeavesItsLevelsToTheOthers()
    {
        // 40 levels make five chunks of 8: one is held back and the other four, 32 levels, remain
        // for the second runner.
        var queue = new LevelQueue(40, 8);
        // one runner takes a chunk and stalls; the other takes every chunk left
        Assert.True(queue.TryTake(out _, out int held));
        int others = 0;
        while (queue.TryTake(out _, out int count)) others += count;
        Assert.Equal((8, 32), (held, others));
    }

    [Theory]
    // a slow round counts for as long as it took: two rounds of 10 levels in 1 s and 3 s are 5 levels/s, not their mean 6.7
    [InlineData(new[] { 10, 10 }, new[] { 1.0, 3.0 }, 5.0)]
    [InlineData(new[] { 10, 10, 10 }, new[] { 1.0, 1.0, 1.0 }, 10.0)]
    [InlineData(new[] { 20, 5 }, new[] { 2.0, 0.5 }, 10.0)]
    public void A_runner_s_levels_over_its_rounds_time_keep_its_slow_rounds(int[] levels, double[] seconds, double expected)
    {
        // Only the levels, the time and the rate matter here; the other figures are zero.
        var rounds = levels.Zip(seconds, (l, s) => new BotBenchResult(l, 0, s, l / s, 0, 0)).ToArray();
        // The result is total levels over total time: 20 and 5 levels in 2 s and 0.5 s are 25 /
        // 2.5 = 10.
        Assert.Equal(expected, BotBench.OverTime(rounds), 9);
    }

    [Fact]
    public void TheAllWorkerRunPlaysTheLevelsItCounts()
    {
        var r = BotBench.RunAllCores(ReserveLevels.Get(BotBench.Layout), 5, 1, false, 3);
        Assert.Equal(3, r.LevelsPerRunner.Length);
        // Three runners with 5 levels each make 15. Only the sum is fixed, since runners take
        // levels from a common stock and a quick one may play more.
        Assert.Equal(15, r.LevelsPerRunner.Sum());
        Assert.True(r.WhileAllPlay > 0 && r.UntilLastEnds > 0);
    }

    [Fact]
    public void The_worker_rounds_play_the_copies_games_and_sum_each_runner_s_median_round()
    {
        var record = ReserveLevels.Get(BotBench.Layout);
        var r = BotBench.RunWorkerRounds(record, 4, 7, false, 3, 3);
        Assert.Equal(3, r.RoundsPerRunner.Length);
        // Each of the three runners plays three rounds of 4 levels.
        Assert.All(r.RoundsPerRunner, rounds => Assert.Equal([4, 4, 4], rounds.Select(x => x.Levels)));
        // every runner plays the games a separate copy on the same seed plays, round after round
        long copyMoves = BotBench.Run(record, 4, 7, false, 1)[0].Moves;
        Assert.All(r.RoundsPerRunner.SelectMany(x => x), x => Assert.Equal(copyMoves, x.Moves));
        // With three rounds sorted, index 1 is the median; the medians are then added over the
        // runners.
        double expected = r.RoundsPerRunner.Sum(rounds => rounds.Select(x => x.LevelsPerSecond).Order().ElementAt(1));
        Assert.Equal(expected, r.SumOfMedians, 6);
    }

    [Fact]
    public void With_a_gate_the_rounds_wait_for_it_once_the_bench_is_warm()
    {
        // The random name keeps runs that share the temp folder from opening each other's gate.
        string gate = Path.Combine(Path.GetTempPath(), "bot-gate-" + Guid.NewGuid().ToString("N"));
        var played = new List<BotBenchResult>();
        // Run blocks in its gate callback, so it needs a thread of its own. The list is filled
        // only when Run returns.
        var run = new Thread(() => played.AddRange(BotBench.Run(ReserveLevels.Get(BotBench.Layout), 5, 1, false, 2, () =>
        {
            File.WriteAllText(gate + ".ready", "");
            while (!File.Exists(gate)) Thread.Sleep(1);
        })));
        run.Start();
        try
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(gate + ".ready"), TimeSpan.FromMinutes(2)), "the warm-up never reached the gate");
            // Leaves a bench that ignored the gate some time to finish its rounds and be noticed.
            Thread.Sleep(50);
            Assert.Empty(played);
            File.WriteAllText(gate, "");
            // Joining also makes the list fit to read here, as the other thread no longer writes
            // to it.
            Assert.True(run.Join(TimeSpan.FromMinutes(2)));
            Assert.Equal(2, played.Count);
        }
        finally
        {
            // The gate is opened even after a failed assertion, or the thread would wait forever.
            // It is deleted only after the join, since the thread may still be looking for it.
            File.WriteAllText(gate, "");
            run.Join();
            File.Delete(gate);
            File.Delete(gate + ".ready");
        }
    }

    [Fact]
    public void The_gate_flag_writes_the_process_s_ready_file_and_plays_its_rounds_once_the_gate_is_there()
    {
        string gate = Path.Combine(Path.GetTempPath(), "bot-gate-" + Guid.NewGuid().ToString("N"));
        // The gate exists from the start because the command runs on this thread, where nobody
        // could open it later.
        File.WriteAllText(gate, "");
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, BotBench.RunCommand(["--levels", "5", "--rounds", "2", "--workers", "1", "--gate", gate], output, new StringWriter()));
            // The ready file carries the process id, so copies waiting at the same gate each leave
            // their own.
            Assert.True(File.Exists(gate + "." + Environment.ProcessId));
            Assert.Equal(2, output.ToString().Split('\n').Count(l => l.Contains(" moves in ", StringComparison.Ordinal)));
            // the rounds' times on the clock processes share, one after the other, for the script to line the copies up
            var times = output.ToString().Split('\n').Single(l => l.StartsWith("round times", StringComparison.Ordinal));
            // Each round is written as start-end: after the first ": ", a text like "1.5-2.0
            // 2.1-2.6" becomes the pairs (1.5, 2.0) and (2.1, 2.6).
            var spans = times[(times.IndexOf(": ", StringComparison.Ordinal) + 2)..].Trim().Split(' ')
                .Select(r => r.Split('-').Select(x => double.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToArray();
            Assert.Equal(2, spans.Length);
            Assert.All(spans, r => Assert.True(r[0] < r[1]));
            // The second round may start at the moment the first ends, but not earlier.
            Assert.True(spans[0][1] <= spans[1][0]);
            // and its levels over the rounds' time, which the script sets beside the workers' own
            var over = output.ToString().Split('\n').Single(l => l.StartsWith("levels over the rounds' time", StringComparison.Ordinal));
            // The figure follows "): ", three characters that are skipped before parsing.
            Assert.True(double.Parse(over[(over.IndexOf("): ", StringComparison.Ordinal) + 3)..].Trim(), System.Globalization.CultureInfo.InvariantCulture) > 0);
        }
        finally
        {
            File.Delete(gate);
            File.Delete(gate + "." + Environment.ProcessId);
        }
    }

    [Fact]
    public async Task The_workers_gate_holds_the_runners_rounds_and_each_runner_s_figures_are_printed()
    {
        string gate = Path.Combine(Path.GetTempPath(), "bot-gate-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            // The command blocks at the gate, so it runs as a task while the test watches for the
            // ready file.
            var run = Task.Run(() => BotBench.RunCommand(["--levels", "5", "--rounds", "3", "--workers", "2", "--workers-gate", gate], output, new StringWriter()));
            // the bench says it is at the gate, and waits there
            Assert.True(SpinWait.SpinUntil(() => File.Exists(gate + "." + Environment.ProcessId), TimeSpan.FromMinutes(2)), "the bench never reached the gate");
            // Time for a bench that did not wait to finish, which the next check would then see.
            await Task.Delay(300);
            Assert.False(run.IsCompleted);
            File.WriteAllText(gate, "");
            // The output is read only after the command has ended, because the writer is filled
            // from the other thread.
            Assert.Equal(0, await run);
            // each runner's median round, and its levels over its rounds' time
            foreach (var name in new[] { "each runner's median round", "each runner's levels over its rounds' time" })
            {
                var line = output.ToString().Split('\n').Single(l => l.Contains(name, StringComparison.Ordinal));
                var rates = line[(line.IndexOf("): ", StringComparison.Ordinal) + 3)..].Trim().Split(' ').Select(x => double.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                // Two workers, so each line must hold one rate for each.
                Assert.Equal(2, rates.Length);
                Assert.All(rates, r => Assert.True(r > 0));
            }
        }
        finally
        {
            File.Delete(gate);
            File.Delete(gate + "." + Environment.ProcessId);
        }
    }
}
