/*
 * Parses the command line of two simulator commands, runs the chosen simulator and turns the
 * outcome into an exit code. Both commands take the same path: Parse fills a RunFolders, the
 * simulator is built on those folders, Run drives it on a worker thread, and Cleanup removes any
 * scratch copy before the result is reported. The exit code is 0 for success or help, 1 for a
 * simulator failure, 2 for bad arguments and 130 after Ctrl+C. RunFolders carries the folders,
 * play count, seed and early exit code between these steps.
 */
using System.Diagnostics;
using System.Globalization;

/// <summary>
/// "sim-locations" and "sim-placements": the two balance simulators on a background thread, with a
/// progress line every few seconds and Ctrl+C as a clean stop. Without --project they run on a scratch
/// copy of the shipped levels and tables, since a run packs the tables and rewrites the derived ones.
/// </summary>
public static class SimTools
{
    private const string Flags = "[--plays N] [--seed S] [--project DIR | --levels DIR --tables DIR] [--reports DIR]";

    public static int SimLocations(string[] args, TextWriter output, TextWriter error, string dataFolder)
    {
        const string usage = "usage: crescent tool sim-locations " + Flags;
        const string help = "walks the locations as a player would, the bot playing each chosen level N times (default 10), buying tarot cards\n"
            + "with the stars won, and writes Bot/bot_location.csv in the report folder (one line per level: extras, wild cards, coins, stars, plan);\n"
            + "--seed seeds the bot and the balance plans (default 1); a location whose levels never pay for its tarot cards is left after "
            + "1000 levels";
        // A false result means the command is already answered: run.Code is 0 after help and 2
        // after a bad argument.
        if (!Parse(args, output, error, dataFolder, usage, help, out var run)) return run.Code;
        var sim = new LocationCheckHelper(run.Levels, run.Tables, run.Reports, run.Bundles, run.Seed);
        // The worker assigns this captured variable. Reading it below needs no lock, because Run
        // returns only after it has joined the thread.
        string failure = "";
        int code = Run(error, sim.StopThread, () => failure = sim.StartBotThread(run.Plays),
            () => string.Format(CultureInfo.InvariantCulture, "sim-locations: {0}/{1} stars, {2}, play {3}",
                sim.GetCurrentThreadCount(), sim.GetTotalThreadCount(), sim.DescribeProgress(), sim.GetCurrentIteration()));
        // Cleanup comes before the failure test so that both exits delete the scratch copy.
        run.Cleanup();
        if (failure.Length > 0)
        {
            error.WriteLine("sim-locations: " + failure);
            return 1;
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "sim-locations: {0} levels played, {1} locations finished, {2} plays each; wrote {3}",
            sim.result.Count, sim.player_data.play_location, sim.thread_iteration_count, Path.Combine(run.Reports, "Bot", "bot_location.csv")));
        // A run stopped with Ctrl+C and without failure text still prints its summary, then
        // returns 130 rather than 0.
        return code;
    }

    public static int SimPlacements(string[] args, TextWriter output, TextWriter error, string dataFolder)
    {
        const string usage = "usage: crescent tool sim-placements " + Flags;
        const string help = "rebuilds the level-type tables, packs the tables, then plays every placement of every location once in table order\n"
            + "(N plays each, default 10, extras from Stage/Extra) and writes Bot/bot_location_line_extra.csv in the report folder";
        if (!Parse(args, output, error, dataFolder, usage, help, out var run)) return run.Code;
        var sim = new LocationsLevelsCheckHelper(run.Levels, run.Tables, run.Reports, run.Bundles, run.Seed);
        // The failure text is already set once the constructor returns, so a failed preparation
        // ends here without starting a thread, but still has a scratch copy to delete.
        if (sim.PrepareFailure.Length > 0)
        {
            run.Cleanup();
            error.WriteLine("sim-placements: " + sim.PrepareFailure);
            return 1;
        }
        int code = Run(error, sim.StopThread, () => sim.StartBotThread(run.Plays),
            () => string.Format(CultureInfo.InvariantCulture, "sim-placements: {0}/{1} plays, {2} placements", sim.GetCurrentThreadCount(), sim.GetTotalThreadCount(), sim.level_result.Count));
        run.Cleanup();
        // Run calls StopThread only from the Ctrl+C handler, which also makes the code 130. A
        // stopped simulator with code 0 therefore stopped by itself, which is reported as a level
        // that does not load.
        bool loadFailed = sim.IsStopped && code == 0;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "sim-placements: {0} placements played, {1} plays each; wrote {2}",
            sim.level_result.Count, sim.iteration_count, Path.Combine(run.Reports, "Bot", "bot_location_line_extra.csv")));
        if (loadFailed) error.WriteLine("sim-placements: a level file does not load; the report holds the placements before it");
        return loadFailed ? 1 : code;
    }

    /// <summary>Runs the simulator on a thread of its own; 130 when stopped by Ctrl+C.</summary>
    private static int Run(TextWriter error, Action stop, Action work, Func<string> progress)
    {
        using var quiet = QuietLog.Start();
        bool cancelled = false;
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            // Cancelling the default action keeps the process alive, so the worker can end and the
            // caller can still clean up and print its summary.
            e.Cancel = true;
            // Set before stop(), so that a worker ending at once cannot let Run return 0 for an
            // interrupted run.
            cancelled = true;
            stop();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            var watch = Stopwatch.StartNew();
            var thread = new Thread(() => work()) { IsBackground = true };
            thread.Start();
            // Join gives false after each 5000 ms in which the worker is still running, which
            // prints one progress line, and true as soon as it ends. The progress delegate
            // therefore reads the simulator while the worker is changing it.
            while (!thread.Join(5000))
                error.WriteLine(progress() + string.Format(CultureInfo.InvariantCulture, ", {0:F0} s elapsed", watch.Elapsed.TotalSeconds));
        }
        finally
        {
            // Removed even when the wait throws, so the static event keeps no reference to this
            // run and Ctrl+C gets its default effect back.
            Console.CancelKeyPress -= onCancel;
        }
        return cancelled ? 130 : 0;
    }

    private sealed class RunFolders
    {
        public string Levels = "", Tables = "", Reports = "", Bundles = "";
        /// <summary>
        /// Set only when Parse makes a scratch copy. While it is null Cleanup does nothing, so
        /// folders given by the user are not deleted.
        /// </summary>
        public string? Scratch;
        public int Plays = 10, Code;
        public uint Seed = 1;

        /// <summary>
        /// A folder that cannot be deleted because of an IOException is left behind without
        /// changing the exit code of the run.
        /// </summary>
        public void Cleanup()
        {
            if (Scratch == null) return;
            try
            {
                Directory.Delete(Scratch, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Reads the arguments from left to right and stops at the first help flag or error, so
    /// "--plays 5 --help" prints the help while "--plays 0 --help" prints the usage and gives code
    /// 2.
    /// </summary>
    private static bool Parse(string[] args, TextWriter output, TextWriter error, string dataFolder, string usage, string help, out RunFolders run)
    {
        run = new RunFolders { Reports = dataFolder };
        string? project = null, levels = null, tables = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a is "--help" or "-h")
            {
                output.WriteLine(usage);
                output.WriteLine(help);
                output.WriteLine("folders: --project DIR reads DIR/To_Resources/Levels and DIR/To_Resources/Tables and rewrites its tables;");
                output.WriteLine("  by default a scratch copy of the shipped Levels and Tables; --reports DIR (default: the persistent data folder)");
                run.Code = 0;
                return false;
            }
            // A flag in last place has no value and fails the length test before args[++i] could
            // run past the end. NumberStyles.None admits digits only, so "-1" and " 5" are
            // refused; a seed of 0 is accepted, zero plays are not.
            bool ok = i + 1 < args.Length && a switch
            {
                "--plays" => int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out run.Plays) && run.Plays > 0,
                "--seed" => uint.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out run.Seed),
                "--project" => (project = args[++i]).Length > 0,
                "--levels" => (levels = args[++i]).Length > 0,
                "--tables" => (tables = args[++i]).Length > 0,
                "--reports" => (run.Reports = args[++i]).Length > 0,
                _ => false,
            };
            if (!ok)
            {
                error.WriteLine(usage);
                run.Code = 2;
                return false;
            }
        }
        string content = Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot();
        run.Bundles = Path.Combine(content, "StreamingAssets", "Bundles", MainTableCreatorHelper.PlatformFolder);
        // The project folder wins over --levels and --tables when they are given together.
        if (project != null)
        {
            run.Levels = Path.Combine(project, "To_Resources", "Levels");
            run.Tables = Path.Combine(project, "To_Resources", "Tables");
            return true;
        }
        // Only both folders together are used in place. With --levels alone, that folder and the
        // shipped tables are both copied to scratch.
        if (levels != null && tables != null)
        {
            run.Levels = levels;
            run.Tables = tables;
            return true;
        }
        // The process id keeps simulators running at the same time in separate folders.
        run.Scratch = Path.Combine(Path.GetTempPath(), "crescent-sim-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        run.Levels = CopyFolder(levels ?? Path.Combine(content, "Levels"), Path.Combine(run.Scratch, "Levels"));
        run.Tables = CopyFolder(tables ?? Path.Combine(content, "Tables"), Path.Combine(run.Scratch, "Tables"));
        return true;
    }

    /// <summary>
    /// Keeps the relative layout, so "Stage/a.csv" under the source lands at "Stage/a.csv" under
    /// the target. A missing source gives an empty target folder and no error.
    /// </summary>
    private static string CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from)) return to;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Crescent.Engine.Platform.FileSystem.ReplaceAtomic(target, Crescent.Engine.Platform.FileSystem.ReadBytesCapped(file));
        }
        return to;
    }
}
