/*
 * Turns the level plan into content files and then judges them, with the exit code as the verdict.
 * RunCommand reads the arguments and hands over to Run, which works in a fixed order: build and
 * write the levels, write the catalogue and dialogue table, pack, check, and only then play. Later
 * stages depend on earlier ones, since the packer and the checker are pointed at folders the first
 * stages have just filled. The arrays of records, wins and extras are indexed by level number, so
 * slot 0 stays unused. PlayAll produces the win counts that IsGoodEnough, DrawPlot and BuildReport
 * share.
 */
using System.Globalization;
using System.Text;

/// <summary>
/// "gen-levels": builds the shipped levels from their plan, writes the level files and the level
/// catalogue, re-packs the tables, checks every level and plays each with the bot for the win-rate report.
/// </summary>
public static class GenLevelsTool
{
    public const string Usage = "usage: crescent tool gen-levels [--content DIR] [--report FILE] [--runs N] [--seed S] [--no-bot]";
    public const int DefaultRuns = 200;
    /// <summary>
    /// Share of runs a level after the first three must win with extras. The bar is inclusive: 100
    /// wins of 200 pass, while 5 runs need 3 because 2 is below 2.5.
    /// </summary>
    public const double MinWinRate = 0.5;

    /// <summary>
    /// Returns 0 for help or a full success, 2 for bad arguments or a missing folder before
    /// anything is written, and otherwise the result of Run, which is 1 when packing, a check or a
    /// win rate fails.
    /// </summary>
    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        string content = Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot();
        string? report = null;
        int runs = DefaultRuns;
        uint seed = 1;
        bool bot = true;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    output.WriteLine("writes content/Levels/gl_0001.json .., Tables/LevelsTotal.csv and Dialog/Main_Dialog.json, packs the tables,");
                    output.WriteLine("checks the levels and writes the bot's win rates (default docs/levels-bot-report.md); non-zero exit when a level fails");
                    return 0;
                // The guard asks for a following value, so an option given last without one falls
                // through to the default case and prints the usage.
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--report" when i + 1 < args.Length:
                    report = args[++i];
                    break;
                // NumberStyles.None accepts digits alone, so "-5", "+5" and " 5" are refused. A
                // failed parse leaves runs at 0, which does no harm because the default case then
                // returns. Zero is refused as well, since the rates divide by runs.
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out runs) && runs > 0:
                    i++;
                    break;
                case "--seed" when i + 1 < args.Length && uint.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                case "--no-bot":
                    bot = false;
                    break;
                default:
                    error.WriteLine(Usage);
                    return 2;
            }
        }
        // the plan writes into a content folder that exists, with its tables: it never makes one
        if (ToolPaths.MissingFolder("--content", content, "Tables") is { } missing)
        {
            error.WriteLine("crescent: gen-levels: " + missing);
            return 2;
        }
        // By default the report goes into a docs folder beside the content folder: /a/content
        // gives /a/docs/levels-bot-report.md. The full path is taken first because a bare relative
        // name such as "content" has no parent to step up to.
        report ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "docs", "levels-bot-report.md");
        // A null report is how Run learns that the bot is off, so --no-bot wins over --report
        // whatever their order.
        return Run(content, bot ? report : null, runs, seed, output, error);
    }

    /// <summary>
    /// Runs the stages and returns 0 or 1. A null report stops after the checks and the placement
    /// summary, with no bot runs and no report or plot. Files are replaced one by one, so a failure
    /// in a later stage leaves the earlier output in place.
    /// </summary>
    public static int Run(string content, string? report, int runs, uint seed, TextWriter output, TextWriter error)
    {
        string levels = Path.Combine(content, "Levels");
        string tables = Path.Combine(content, "Tables");
        Directory.CreateDirectory(levels);
        var eventRows = LevelCheckBits.ReadEventTable(Path.Combine(tables, "TLE1_Levels.csv"));
        // Event levels are matched by number; the same rows later give CheckAll its event level
        // names.
        var eventNumbers = eventRows.Select(r => r.level_name).ToHashSet();
        // One slot more than there are levels, so that records[n] is level n; slot 0 stays null
        // and must not be played.
        var records = new GameWrapData[LevelDesign.LevelCount + 1];
        var catalogue = new List<CSVLevelsTotalData>();
        var builder = new LevelBuilder();
        using (QuietLog.Start())
            for (int n = 1; n <= LevelDesign.LevelCount; n++)
            {
                // The builder has a single card model that each Build clears and fills again, so
                // this loop has to stay sequential, unlike the one in PlayAll.
                records[n] = builder.Build(n);
                Crescent.Engine.Platform.FileSystem.ReplaceAtomic(Path.Combine(levels, LevelFiles.GetLevelName(n) + ".json"), WriteLevelFile(records[n]));
                catalogue.Add(LevelClassifier.Classify(n, records[n], eventNumbers.Contains(n)));
            }
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(Path.Combine(tables, "LevelsTotal.csv"), LevelClassifier.ToCsv(catalogue));
        output.WriteLine($"wrote {LevelDesign.LevelCount} levels to {levels} and their catalogue");
        output.WriteLine("wrote the dialogue table " + ShippedDialogs.Write(content));

        // The packer gets the tables folder, so LevelsTotal.csv must already be rewritten here, or
        // the pack would carry the previous catalogue.
        var packer = new MainTableCreatorHelper(tables, Path.Combine(content, "StreamingAssets", "Bundles", MainTableCreatorHelper.PlatformFolder));
        string packFailure = packer.CreateMainTable();
        // The packer reports failure as text and success as an empty string. Checking and playing
        // are skipped after a failure.
        if (packFailure.Length > 0)
        {
            error.WriteLine("gen-levels: " + packFailure);
            return 1;
        }

        // The check goes by the written files, not the records in memory, so it covers the packing
        // into the save envelope too. Faulty levels do not stop the run; they only decide the exit
        // code.
        int faulty = CheckAll(levels, eventRows, output);
        var walk = PlacementWalk.Walk(tables);
        output.WriteLine(DescribePlacements(walk));
        if (report == null) return faulty == 0 ? 0 : 1;
        var rates = PlayAll(records, runs, seed, error, out var plainWins, out var extras);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(report))!);
        // The plot takes the report's name and folder, so docs/x.md gets docs/x.png. The report
        // links to it by bare file name, which works only while the two stay side by side.
        string plot = Path.ChangeExtension(Path.GetFullPath(report), ".png");
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(report, BuildReport(catalogue, walk, rates, plainWins, extras, runs, seed, Path.GetFileName(plot)));
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(plot, DrawPlot(rates, plainWins, runs));
        // Counts levels, not runs, that miss their bar; IsGoodEnough picks the bar from the level
        // number.
        int weak = Enumerable.Range(1, LevelDesign.LevelCount).Count(n => !IsGoodEnough(n, rates[n], plainWins[n], runs));
        output.WriteLine($"bot: {runs} runs per level, report in {report}; {weak} levels below their bar");
        return faulty == 0 && weak == 0 ? 0 : 1;
    }

    /// <summary>
    /// Gives the text of a level file without writing it. Compression and encryption are both off,
    /// which is why no cipher is passed.
    /// </summary>
    public static string WriteLevelFile(GameWrapData record) =>
        SaveEnvelope.Pack(new LevelFileRecord(record), compress: false, encrypt: false, iteration: 0, cipher: null);

    /// <summary>
    /// Levels 1 to 3 must be won every time, also without boosters or extra cards, which they do not sell;
    /// the rest at least half the time with extras. The rate without extras is the curve, not a bar.
    /// </summary>
    public static bool IsGoodEnough(int number, int wins, int plainWins, int runs) =>
        number <= LevelDesign.EasyLevels ? wins == runs && plainWins == runs : wins >= runs * MinWinRate;

    /// <summary>
    /// Returns the number of levels with at least one message, so a level with three messages
    /// counts once though each message is printed.
    /// </summary>
    private static int CheckAll(string levels, CSVPlacementData[] eventRows, TextWriter output)
    {
        var checker = new LevelChecker(LevelCheckBits.GetEventLevelNames(eventRows));
        int faulty = 0;
        for (int n = 1; n <= LevelDesign.LevelCount; n++)
        {
            var messages = checker.Check(Path.Combine(levels, LevelFiles.GetLevelName(n) + ".json"), out _);
            if (messages.Count == 0) continue;
            faulty++;
            foreach (var m in messages) output.WriteLine($"{LevelFiles.GetLevelName(n)}: {m}");
        }
        output.WriteLine(faulty == 0 ? "check: all levels pass" : $"check: {faulty} levels have errors");
        return faulty;
    }

    /// <summary>
    /// Wins per level with extras, and in <paramref name="plainWins"/> without boosters or bought extras; each
    /// level is played by bots of its own with the same seed, as "crescent tool bot N --runs R --seed S
    /// [--no-boosters]" does. A first level's run counts without extras only when it is also won on the
    /// configuration the game gives those levels.
    /// </summary>
    private static int[] PlayAll(GameWrapData[] records, int runs, uint seed, TextWriter error, out int[] plainWins, out double[] extras)
    {
        var wins = new int[records.Length];
        var plain = new int[records.Length];
        var used = new double[records.Length];
        int done = 0;
        using var quiet = QuietLog.Start();
        // Each iteration writes only the slots of its own level and makes its own bots from the
        // seed, so the arrays need no lock and the rates do not hang on how threads are scheduled.
        // Sharing a bot between levels would break both.
        Parallel.For(1, records.Length, n =>
        {
            var runner = new BotRunner(seed);
            var bare = new BotRunner(seed, boosters: false);
            // Null from level 4 on, which PlayAll reads below as no second test being needed.
            var first = n <= LevelDesign.EasyLevels ? new FirstLevelsBot(seed) : null;
            int won = 0, wonPlain = 0, extraCount = 0;
            for (int r = 0; r < runs; r++)
            {
                var run = runner.Play(records[n]);
                extraCount += run.Extras;
                if (run.Won) won++;
                bool bareWin = bare.Play(records[n]).Won;
                // The second bot plays only after the bare one has won. With 200 runs, one loss by
                // either leaves 199 plain wins, and a first level then fails its bar.
                if (bareWin && (first == null || first.WinsWithoutExtras(records[n]))) wonPlain++;
            }
            wins[n] = won;
            plain[n] = wonPlain;
            used[n] = (double)extraCount / runs;
            // Increment hands each finished level a different count, so each tenth one is reported
            // once even with several threads. The lock keeps the writer to one thread at a time.
            int finished = Interlocked.Increment(ref done);
            if (finished % 10 == 0) lock (error) error.WriteLine($"bot: {finished}/{records.Length - 1} levels");
        });
        plainWins = plain;
        extras = used;
        return wins;
    }

    /// <summary>
    /// Turns win counts into shares from 0 to 1, the same scale as the planned rate, so that the
    /// three curves can be drawn together. Slot 0 stays 0 in each array.
    /// </summary>
    private static byte[] DrawPlot(int[] wins, int[] plainWins, int runs)
    {
        int count = wins.Length - 1;
        var plain = new double[count + 1];
        var extras = new double[count + 1];
        var target = new double[count + 1];
        for (int n = 1; n <= count; n++)
        {
            plain[n] = (double)plainWins[n] / runs;
            extras[n] = (double)wins[n] / runs;
            target[n] = LevelDesign.GetTargetWinRate(n);
        }
        return LevelsPlot.Draw(plain, extras, target, LevelDesign.LevelsPerLocation);
    }

    /// <summary>
    /// How the placement tables use the levels: named and type rows, and the steps whose level was planned for
    /// another location (its rate then no longer belongs to that location's part of the curve).
    /// </summary>
    public static string DescribePlacements(List<PlacementWalk.Step> walk)
    {
        int named = walk.Count(s => !s.ByType);
        // The range test must come first: integer division gives GetLocation(0) as 0, so level 0
        // would otherwise pass as a level of the first location. Level 17 has location 1, so a
        // step of location 0 that plays it is listed.
        var astray = walk.Where(s => s.Level < 1 || s.Level > LevelDesign.LevelCount || LevelDesign.GetLocation(s.Level) != s.Location)
            .Select(s => $"{s.Table} row {s.Row} plays {LevelFiles.GetLevelName(s.Level)}").ToList();
        return $"placements: {walk.Count} rows, {named} name their level, {walk.Count - named} take the next level of their type; "
            + (astray.Count == 0 ? "every location plays its own levels" : "levels of another location: " + string.Join(", ", astray));
    }

    /// <summary>The curve by location, over the steps each location's table plays (the tutorial levels 1 to 3 left out).</summary>
    private static void AppendLocations(StringBuilder sb, List<PlacementWalk.Step> walk, int[] wins, int[] plainWins, int runs)
    {
        var played = walk.Where(s => s.Level > LevelDesign.EasyLevels && s.Level < wins.Length).ToList();
        // Leaves out the whole section, heading included, and keeps Max and Min below from
        // throwing on an empty list.
        if (played.Count == 0) return;
        sb.AppendLine("## By location");
        sb.AppendLine();
        sb.AppendLine("| location | table | steps | named | by type | without extras | with extras |");
        sb.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var location in walk.GroupBy(s => s.Location))
        {
            // The step counts in the row cover the whole table, but the averages use just these
            // rated steps. A level played at two steps weighs twice.
            var rated = location.Where(s => s.Level > LevelDesign.EasyLevels && s.Level < wins.Length).ToList();
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2} | {3} | {4} | {5:P0} | {6:P0} |", location.Key + 1, location.First().Table,
                location.Count(), location.Count(s => !s.ByType), location.Count(s => s.ByType),
                rated.Count == 0 ? 0 : rated.Average(s => (double)plainWins[s.Level] / runs), rated.Count == 0 ? 0 : rated.Average(s => (double)wins[s.Level] / runs)));
        }
        // The extremes are those of single levels, not of the location averages: a best of 0.95
        // and a worst of 0.30 print as a span of 65 points.
        double high = played.Max(s => (double)plainWins[s.Level] / runs), low = played.Min(s => (double)plainWins[s.Level] / runs);
        sb.AppendLine();
        sb.AppendLine(string.Format(CultureInfo.InvariantCulture, "Without extras, the levels from {0} on are won from {1:P0} down to {2:P0} of the runs, a span of {3:F0} points.",
            LevelDesign.EasyLevels + 1, high, low, (high - low) * 100));
        sb.AppendLine();
    }

    private static string BuildReport(List<CSVLevelsTotalData> catalogue, List<PlacementWalk.Step> walk, int[] wins, int[] plainWins, double[] extras, int runs, uint seed, string plot)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Bot win rates of the shipped levels");
        sb.AppendLine();
        sb.AppendLine($"Made by `crescent tool gen-levels`: each level played {runs} times by `crescent tool bot N --runs {runs} --seed {seed}`,");
        sb.AppendLine("once as it is (the bot takes five extra cards when its deck runs dry, as a player buying them would, and a wild card");
        sb.AppendLine("against a bomb about to go off) and once with `--no-boosters` (no undo, wild cards or extra cards: an empty deck with");
        sb.AppendLine("nothing to play, or a bomb going off, loses the run).");
        sb.AppendLine();
        sb.AppendLine("## The curve");
        sb.AppendLine();
        // The figures in this prose are fixed text. They repeat the constants of LevelDesign and
        // MinWinRate, so a change there has to be made here by hand.
        sb.AppendLine("Levels 1 to 3 teach the game: they sell no extras and are won in every run, with and without boosters.");
        sb.AppendLine("From level 4 on, the planned win rate without extras falls through the five locations: a location starts at");
        sb.AppendLine("95, 85, 75, 65 and 55 %. Its sixteen levels come in four blocks of four, each block 6 points below the one before;");
        sb.AppendLine("in a block the first level is 5 points easier than the block's rate, the third 5 points harder, and the fourth is");
        sb.AppendLine("the hard one, 25 points below, so an easier level follows every hard one. Level 4 to 7, right after the tutorials,");
        sb.AppendLine("are planned at 95 %. With extras every level must be won in at least half of the runs.");
        sb.AppendLine("Each level's layout and number of mechanic cards were chosen to come closest to its planned rate (the deck size");
        sb.AppendLine("stays the one the level checks compute).");
        sb.AppendLine();
        sb.AppendLine($"![win rates per level]({plot})");
        sb.AppendLine();
        sb.AppendLine("Bars: win rate without extras; dots: with extras; line: the planned rate; dashes: the 50 % bar; black strokes: each location's mean without extras from level 4 on.");
        sb.AppendLine();
        AppendLocations(sb, walk, wins, plainWins, runs);
        sb.AppendLine("## Where the levels are played");
        sb.AppendLine();
        sb.AppendLine("A placement row (`content/Tables/Stage/L00*.csv`) either names its level or gives a level type, whose levels the");
        sb.AppendLine("game takes from the catalogue (`LevelsTotal.csv`) in turn. The column \"played at\" is where a player who wins");
        sb.AppendLine("every level at the first try meets each level; a lost level of a type row is followed by the next level of its type.");
        sb.AppendLine();
        sb.AppendLine(DescribePlacements(walk) + ".");
        sb.AppendLine();
        sb.AppendLine("| level | location | type | played at | planned | without extras | with extras | extras per run |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var row in catalogue)
        {
            int n = row.id;
            // Lists each step that plays the level, joined by commas, or "not placed" when the
            // walk never meets it.
            string at = string.Join(", ", walk.Where(s => s.Level == n).Select(s => $"{s.Table} row {s.Row}{(s.ByType ? " by type" : "")}").DefaultIfEmpty("not placed"));
            // The placeholders are out of order on purpose of the columns: {11} fills the fourth
            // column, and {5}, the number of runs, serves both win columns. Level 20 shows a
            // planned 60 %: 0.85 for its location less 0.25 as fourth of its block.
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2} | {11} | {3:P0} | {4}/{5} ({6:P0}) | {7}/{5} ({8:P0}){9} | {10:F1} |",
                LevelFiles.GetLevelName(n), LevelDesign.GetLocation(n) + 1, row.field_info, LevelDesign.GetTargetWinRate(n),
                plainWins[n], runs, (double)plainWins[n] / runs, wins[n], (double)wins[n] / runs,
                IsGoodEnough(n, wins[n], plainWins[n], runs) ? "" : " (below the bar)", extras[n], at));
        }
        return sb.ToString();
    }
}
