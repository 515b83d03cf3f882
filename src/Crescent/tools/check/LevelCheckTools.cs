/*
 * Turns command-line arguments into runs of LevelCheckHelper and returns an exit code: 0 for
 * success or help, 1 for errors or a mismatch, 2 for refused arguments. A command hands its usage,
 * help text and option callbacks to Parse; the callbacks fill the command's own locals, and the
 * helper that comes back has already listed the level folder. The bot commands and the shape
 * report must then call SetBotLevels before they count or run anything. BotRun goes on to run the
 * helper on a background thread through Run and saves the reports once that thread has ended, so
 * results and counters live in the helper rather than here.
 */
using System.Diagnostics;
using System.Globalization;

/// <summary>The command forms of the level check tool: "check-all", "levels-total", "bot-act" and "bot-chain".</summary>
public static class LevelCheckTools
{
    /// <summary>
    /// Has to stay a constant, because the commands build their own constant usage strings from it.
    /// </summary>
    public const string FolderFlags = "[--project DIR | --levels DIR --tables DIR] [--reports DIR]";

    private const string FolderHelp = "folders: --project DIR reads DIR/To_Resources/Levels and DIR/To_Resources/Tables; by default the content's Levels and Tables;\n"
        + "  --reports DIR is the report folder (default: the persistent data folder)";

    /// <summary>
    /// The exit code follows the result of the check, not the message list. An error recorded while
    /// the folder was listed, such as a file with an unexpected extension, is printed below but
    /// does not by itself change the result.
    /// </summary>
    public static int CheckAll(string[] args, TextWriter output, TextWriter error, string dataFolder)
    {
        const string usage = "usage: crescent tool check-all [--distance] " + FolderFlags;
        bool distance = false;
        // The callback both recognises the option and stores it: the assignment yields true, which
        // tells Parse that the argument was accepted. Any other argument yields false and ends in
        // the usage text.
        var helper = Parse(args, output, error, dataFolder, usage,
            "runs the design checks over every level file; --distance runs the spacing checks instead;\nprints each message, non-zero exit when a level has an error or does not load",
            extra: a => a == "--distance" && (distance = true));
        // Parse returns null for help and for refused arguments alike, so the arguments are
        // searched again to tell exit code 0 from 2.
        if (helper == null) return args.Contains("--help") || args.Contains("-h") ? 0 : 2;
        bool clean = distance ? helper.CheckAllLevelsDistance() : helper.CheckAllLevels();
        // the info lines went to the engine log already
        foreach (var m in helper.errorarr.Where(m => m.msgtype == LevelCheckHelper.MsgType.error)) output.WriteLine(m.msg);
        output.WriteLine(clean ? "all levels pass" : "levels have errors");
        return clean ? 0 : 1;
    }

    /// <summary>
    /// With --match the method returns before either writing step, so --count has no effect beside
    /// it. Without it, the totals are written first and the count report follows only if they
    /// succeeded.
    /// </summary>
    public static int LevelsTotal(string[] args, TextWriter output, TextWriter error, string dataFolder)
    {
        const string usage = "usage: crescent tool levels-total [--match] [--count] " + FolderFlags;
        bool match = false, count = false;
        var helper = Parse(args, output, error, dataFolder, usage,
            "writes LevelsTotal.csv and EndPlacement.csv in the tables folder and _LevelsType.csv and LevelsTotalReport.csv in the report folder;\n"
            + "stops with an error naming the file when a level does not load; --count also writes LevelsCountReport.csv (cards and tutorial steps per level);\n"
            + "--match writes nothing and compares LevelsTotal.csv with the level files: non-zero exit and the first difference when they disagree",
            extra: a => (a == "--match" && (match = true)) || (a == "--count" && (count = true)));
        if (helper == null) return args.Contains("--help") || args.Contains("-h") ? 0 : 2;
        // At this point the list holds what the helper's constructor found while listing the
        // folder. These lines go to the error writer and do not stop the command.
        foreach (var m in helper.errorarr.Where(m => m.msgtype == LevelCheckHelper.MsgType.error)) error.WriteLine(m.msg);
        if (match)
        {
            // A result of length zero means that the table and the level files agree; otherwise
            // the text describes the difference.
            string difference = helper.GetLevelsTotalMatchResult();
            output.WriteLine(difference.Length == 0 ? "LevelsTotal.csv matches the level files" : "levels-total: " + difference);
            return difference.Length == 0 ? 0 : 1;
        }
        string failure = helper.CreateLevelsTotalData();
        // The failure text doubles as the success flag. Running this step only while it has no
        // length keeps the first failure from being overwritten.
        if (failure.Length == 0 && count) failure = helper.CreateLevelsCountReport();
        if (failure.Length > 0)
        {
            error.WriteLine("levels-total: " + failure);
            return 1;
        }
        output.WriteLine("wrote " + Path.Combine(helper.path_to_tables, "LevelsTotal.csv") + " and EndPlacement.csv, and "
            + Path.Combine(helper.bot_report_path, LevelCheckHelper.LevelsTypeReport) + " and LevelsTotalReport.csv"
            + (count ? " and LevelsCountReport.csv" : ""));
        return 0;
    }

    /// <summary>
    /// The callback takes --select alone. Parse also recognises the bot commands' value options,
    /// but here they make the callback return false and are refused with the usage text.
    /// </summary>
    public static int ShapeReport(string[] args, TextWriter output, TextWriter error, string dataFolder)
    {
        const string usage = "usage: crescent tool shape-report [--select TEXT] " + FolderFlags;
        string select = "";
        var helper = Parse(args, output, error, dataFolder, usage,
            "builds every selected level once without playing and writes Bot/orvex_report.csv in the report folder:\n"
            + "groups, open cards, layers, mechanics and blocks per level; --select as for bot-act",
            valued: (flag, value) => flag == "--select" && (select = value) != null);
        if (helper == null) return args.Contains("--help") || args.Contains("-h") ? 0 : 2;
        // SetBotLevels returns null when it accepts the selection and a reason when it does not,
        // so the pattern matches only a refusal. This comes before the report starts, so a bad
        // selection exits with 2.
        if (helper.SetBotLevels(select) is { } unselected)
        {
            error.WriteLine($"crescent: shape-report: --select {select}: {unselected}");
            return 2;
        }
        using var quiet = QuietLog.Start();
        helper.StartOrvexReport(null);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "measured {0} levels into {1}", helper.GetBotCurrentCount(), Path.Combine(helper.bot_report_path, "Bot", "orvex_report.csv")));
        return 0;
    }

    public static int BotAct(string[] args, TextWriter output, TextWriter error, string dataFolder) =>
        BotRun(args, output, error, dataFolder, chain: false);

    public static int BotChain(string[] args, TextWriter output, TextWriter error, string dataFolder) =>
        BotRun(args, output, error, dataFolder, chain: true);

    /// <summary>
    /// Shared body of both bot commands. The chain switch decides which options are accepted, which
    /// run is started and which reports are saved: --diff is refused without it, and --speedup is
    /// refused with it.
    /// </summary>
    private static int BotRun(string[] args, TextWriter output, TextWriter error, string dataFolder, bool chain)
    {
        string name = chain ? "bot-chain" : "bot-act";
        string usage = "usage: crescent tool " + name + " [--select TEXT] [--plays N] [--backup N] [--workers N] [--seed S] [--extras N]"
            + (chain ? " [--diff N] " : " [--speedup] ") + FolderFlags;
        string select = "";
        // These values stand when an option is absent. A failed TryParse sets its variable to 0,
        // but Parse then returns null and the method leaves before using it.
        int plays = 100, backup = 0, workers = Environment.ProcessorCount, extras = 0, diff = 0;
        uint seed = 1;
        bool speedup = false;
        bool bad = false;
        string what = chain
            ? "plays every selected level N times with the bot at a difficulty (--diff, 0 for levels with tutorial steps) and writes\n"
              + "Bot/bot_chain.csv (run lengths of each level's first play) and Bot/bot_up_card.csv (its face-up counts) in the report folder;\n"
            : "plays every selected level N times with the bot (default 100) and writes Bot/bot_act.csv in the report folder;\n"
              + "--speedup: after a warm-up, plays again on 1, 2, 4 .. N workers and prints the levels per second of each and the speed-up over one;\n";
        // NumberStyles.None admits digits only, so "-5", "+5" and " 5" are refused. Plays and
        // workers must also be above zero, while backup and extras may be 0. Only --diff accepts a
        // leading sign.
        var helper = Parse(args, output, error, dataFolder, usage,
            what
            + "--select: \"3-5\" levels 3 to 5, \"1,4\" each, \"7\" one; empty or 0 every level; --backup N writes a numbered backup every N levels;\n"
            + "--workers: threads, one card model each (default: every core); --extras: bought extras per play (default 0); Ctrl+C stops cleanly",
            extra: a => false,
            valued: (flag, value) => flag switch
            {
                "--select" => (select = value) != null,
                "--plays" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out plays) && plays > 0,
                "--backup" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out backup),
                "--workers" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out workers) && workers > 0,
                "--seed" => uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seed),
                "--extras" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out extras),
                "--diff" => chain && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out diff),
                _ => (bad = true) && false,
            },
            flag: a => !chain && a == "--speedup" && (speedup = true));
        if (helper == null || bad) return args.Contains("--help") || args.Contains("-h") ? 0 : 2;
        if (helper.SetBotLevels(select) is { } unselected)
        {
            error.WriteLine($"crescent: {name}: --select {select}: {unselected}");
            return 2;
        }
        // The play count and backup interval are handed over through the helper's fields, so they
        // must be set before Run starts the thread.
        helper.bot_result_count = plays;
        helper.level_report_backup_count = backup;
        int levels = helper.GetTotalBotLevel();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} levels, {2} plays each, {3} workers", name, levels, plays, workers));
        using var quiet = QuietLog.Start();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            // Cancelling the event keeps the process alive after Ctrl+C, so that StopThread can
            // end the run and the code below can still save its reports.
            e.Cancel = true;
            helper.StopThread();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            // The difficulty is nullable because null selects the act run. A chain run at
            // difficulty 0 is therefore distinct from no chain run. Progress goes to the error
            // writer, which keeps it apart from the results.
            double seconds = Run(helper, name, extras, workers, seed, chain ? diff : null, error);
            if (chain)
            {
                output.WriteLine(helper.SaveBotChainResultToCsv(seconds, 0));
                output.WriteLine(helper.SaveBotUpCardResultToCsv(seconds, 0));
            }
            else output.WriteLine(helper.SaveBotResultToCsv(seconds, 0));
            // The lower bound on the seconds prevents a division by zero.
            double rate = levels / Math.Max(seconds, 1e-9);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} levels in {1:F1} s: {2:F2} levels per second on {3} workers", levels, seconds, rate, workers));
            // One worker has nothing to be compared with. PrintSpeedup also relies on more than
            // one worker to have its one-worker baseline measured first.
            if (speedup && workers > 1) PrintSpeedup(helper, select, plays, extras, workers, seed, output, error);
            return 0;
        }
        finally
        {
            // The event is static and would otherwise keep the handler, and the helper it
            // captures, alive after the command returns.
            Console.CancelKeyPress -= onCancel;
        }
    }

    /// <summary>The same run on 1, 2, 4 .. workers side by side, after a warm-up that reaches optimised code; the reports go to a scratch folder.</summary>
    private static void PrintSpeedup(LevelCheckHelper helper, string select, int plays, int extras, int workers, uint seed, TextWriter output, TextWriter error)
    {
        // The process id keeps two runs at the same time from sharing, and deleting, one folder.
        string scratch = Path.Combine(Path.GetTempPath(), "crescent-bot-act-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        // Each measurement gets a new helper, so no counters or results carry over. The result of
        // SetBotLevels can be ignored because BotRun has already had the same selection accepted.
        LevelCheckHelper Fresh(int count)
        {
            var h = new LevelCheckHelper(helper.path_to_levels, helper.path_to_tables, scratch);
            h.SetBotLevels(select);
            h.bot_result_count = count;
            h.level_report_backup_count = 0;
            return h;
        }
        // The timings of both warm-up runs are thrown away; one uses all the workers and the other
        // a single one.
        Run(Fresh(plays), "warm-up", extras, workers, seed, null, error);
        Run(Fresh(plays), "warm-up", extras, 1, seed, null, error);
        var counts = new List<int>();
        // The strict comparison keeps the last count from appearing twice: 8 workers give 1, 2, 4,
        // 8 and 6 workers give 1, 2, 4, 6.
        for (int w = 1; w < workers; w *= 2) counts.Add(w);
        counts.Add(workers);
        double one = 0;
        foreach (int w in counts)
        {
            var h = Fresh(plays);
            int levels = h.GetTotalBotLevel();
            double rate = levels / Math.Max(Run(h, "speed-up", extras, w, seed, null, error), 1e-9);
            // The list starts at 1, so the baseline is set before the first division by it. With
            // 10 levels per second on one worker and 30 on four, the line shows a speed-up of 3.00
            // and 0.75 of linear.
            if (w == 1) one = rate;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,2} workers: {1,8:F2} levels per second, speed-up {2:F2} ({3:F2} of linear)",
                w, rate, rate / one, rate / one / w));
        }
        try
        {
            // A missing folder raises DirectoryNotFoundException, which is an IOException, so a
            // failed clean-up of that kind does not fail the command.
            Directory.Delete(scratch, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Runs the act run on a background thread and prints a progress line every few seconds until it ends.</summary>
    private static double Run(LevelCheckHelper helper, string name, int extras, int workers, uint seed, int? chainDiff, TextWriter progress)
    {
        // The returned time covers starting the thread, the run and the join. The wait wakes as
        // soon as the event is set, so the progress interval is not added to it.
        var watch = Stopwatch.StartNew();
        using var done = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            if (chainDiff is { } d) helper.StartBotChainActThread(() => done.Set(), d, extras, workers, seed);
            else helper.StartBotActThread(() => done.Set(), extras, workers, seed);
        }) { IsBackground = true };
        thread.Start();
        // Wait returns false after five seconds without a signal, which prints one progress line,
        // and true once the completion callback has run. The loop has no other exit, so a run must
        // invoke its callback however it ends.
        while (!done.Wait(5000))
        {
            int total = helper.GetBotTotalCount(), current = helper.GetBotCurrentCount();
            double elapsed = watch.Elapsed.TotalSeconds;
            // Assumes that the remaining plays take as long as the finished ones: 25 of 100 after
            // 60 seconds gives 60 * 75 / 25 = 180 seconds left. Before the first play is counted
            // the estimate is 0, which avoids dividing by zero.
            double left = current > 0 ? elapsed * (total - current) / current : 0;
            progress.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1}/{2} plays, {3} elapsed, {4} left, at {5}",
                name, current, total, Kit.Utilites.LocalizationUtility.GetTimeLabelBasic((long)elapsed), Kit.Utilites.LocalizationUtility.GetTimeLabelBasic((long)left), helper.GetBotCurFile()));
        }
        // The callback may fire before the thread has finished. Joining waits for its last work
        // before the caller reads the results and before the event is disposed.
        thread.Join();
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Reads the arguments from left to right and lets a later value replace an earlier one. Null
    /// means that the text for the user has already been written, so callers only choose the exit
    /// code.
    /// </summary>
    private static LevelCheckHelper? Parse(string[] args, TextWriter output, TextWriter error, string dataFolder, string usage, string help,
        Func<string, bool>? extra = null, Func<string, string, bool>? valued = null, Func<string, bool>? flag = null)
    {
        string? project = null, levels = null, tables = null;
        string reports = dataFolder;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a is "--help" or "-h")
            {
                output.WriteLine(usage);
                output.WriteLine(help);
                output.WriteLine(FolderHelp);
                return null;
            }
            bool ok;
            // A folder option in last place has no value, fails this test and falls through to the
            // refusal below. The argument after the option is taken as its value even when it
            // starts with dashes.
            if (a is "--project" or "--levels" or "--tables" or "--reports" && i + 1 < args.Length)
            {
                string v = args[++i];
                if (a == "--project") project = v;
                else if (a == "--levels") levels = v;
                else if (a == "--tables") tables = v;
                else reports = v;
                ok = v.Length > 0;
            }
            else if (valued != null && a.StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length && a is "--select" or "--plays" or "--backup" or "--workers" or "--seed" or "--extras" or "--diff")
                ok = valued(a, args[++i]);
            else ok = (extra?.Invoke(a) ?? false) || (flag?.Invoke(a) ?? false);
            // The first argument that nobody accepts ends the parsing, before any helper is made.
            if (!ok)
            {
                error.WriteLine(usage);
                return null;
            }
        }
        // a folder that is not there is refused before anything is read, made or written
        string? missing = project != null
            ? ToolPaths.MissingFolder("--project", project, Path.Combine("To_Resources", "Levels"), Path.Combine("To_Resources", "Tables"))
            : ToolPaths.MissingFolder("--levels", levels) ?? ToolPaths.MissingFolder("--tables", tables);
        if (missing != null)
        {
            // The command name is cut out of the usage text: in "usage: crescent tool check-all
            // ..." the piece at index 3 is "check-all". A usage string must keep this word order
            // for the message to name the right command.
            error.WriteLine($"crescent: {usage.Split(' ')[3]}: {missing}");
            return null;
        }
        // --project takes precedence, and --levels and --tables given beside it are ignored.
        // Without it, each of the two falls back to the default content on its own, so naming one
        // folder leaves the other at its default.
        if (project != null) return new LevelCheckHelper(project, reports);
        string content = Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot();
        return new LevelCheckHelper(levels ?? Path.Combine(content, "Levels"), tables ?? Path.Combine(content, "Tables"), reports);
    }
}
