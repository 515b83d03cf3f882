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
    public const double MinWinRate = 0.5;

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
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--report" when i + 1 < args.Length:
                    report = args[++i];
                    break;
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
        report ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "docs", "levels-bot-report.md");
        return Run(content, bot ? report : null, runs, seed, output, error);
    }

    public static int Run(string content, string? report, int runs, uint seed, TextWriter output, TextWriter error)
    {
        string levels = Path.Combine(content, "Levels");
        string tables = Path.Combine(content, "Tables");
        Directory.CreateDirectory(levels);
        var eventRows = LevelCheckBits.ReadEventTable(Path.Combine(tables, "TLE1_Levels.csv"));
        var eventNumbers = eventRows.Select(r => r.level_name).ToHashSet();
        var records = new GameWrapData[LevelDesign.LevelCount + 1];
        var catalogue = new List<CSVLevelsTotalData>();
        var builder = new LevelBuilder();
        using (QuietLog.Start())
            for (int n = 1; n <= LevelDesign.LevelCount; n++)
            {
                records[n] = builder.Build(n);
                File.WriteAllText(Path.Combine(levels, LevelFiles.GetLevelName(n) + ".json"), WriteLevelFile(records[n]), new UTF8Encoding(false));
                catalogue.Add(LevelClassifier.Classify(n, records[n], eventNumbers.Contains(n)));
            }
        File.WriteAllText(Path.Combine(tables, "LevelsTotal.csv"), LevelClassifier.ToCsv(catalogue), new UTF8Encoding(false));
        output.WriteLine($"wrote {LevelDesign.LevelCount} levels to {levels} and their catalogue");
        output.WriteLine("wrote the dialogue table " + ShippedDialogs.Write(content));

        var packer = new MainTableCreatorHelper(tables, Path.Combine(content, "StreamingAssets", "Bundles", MainTableCreatorHelper.PlatformFolder));
        string packFailure = packer.CreateMainTable();
        if (packFailure.Length > 0)
        {
            error.WriteLine("gen-levels: " + packFailure);
            return 1;
        }

        int faulty = CheckAll(levels, eventRows, output);
        if (report == null) return faulty == 0 ? 0 : 1;
        var rates = PlayAll(records, runs, seed, error, out var plainWins, out var extras);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(report))!);
        File.WriteAllText(report, BuildReport(catalogue, rates, plainWins, extras, runs, seed), new UTF8Encoding(false));
        int weak = Enumerable.Range(1, LevelDesign.LevelCount).Count(n => !IsGoodEnough(n, rates[n], plainWins[n], runs));
        output.WriteLine($"bot: {runs} runs per level, report in {report}; {weak} levels below their bar");
        return faulty == 0 && weak == 0 ? 0 : 1;
    }

    public static string WriteLevelFile(GameWrapData record) =>
        SaveEnvelope.Pack(new LevelFileRecord(record), compress: false, encrypt: false, iteration: 0, cipher: null);

    /// <summary>
    /// Levels 1 to 3 must be won every time, also on their own configuration without extra cards, which
    /// they do not sell; the rest at least half the time.
    /// </summary>
    public static bool IsGoodEnough(int number, int wins, int plainWins, int runs) =>
        number <= LevelDesign.EasyLevels ? wins == runs && plainWins == runs : wins >= runs * MinWinRate;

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

    /// <summary>Wins per level; each level is played by a bot of its own with the same seed, as "crescent tool bot N --runs R --seed S" does.</summary>
    private static int[] PlayAll(GameWrapData[] records, int runs, uint seed, TextWriter error, out int[] plainWins, out double[] extras)
    {
        var wins = new int[records.Length];
        var plain = new int[records.Length];
        var used = new double[records.Length];
        int done = 0;
        using var quiet = QuietLog.Start();
        Parallel.For(1, records.Length, n =>
        {
            var runner = new BotRunner(seed);
            var first = n <= LevelDesign.EasyLevels ? new FirstLevelsBot(seed) : null;
            int won = 0, wonPlain = 0, extraCount = 0;
            for (int r = 0; r < runs; r++)
            {
                var run = runner.Play(records[n]);
                extraCount += run.Extras;
                if (run.Won) won++;
                if (first != null && first.WinsWithoutExtras(records[n])) wonPlain++;
            }
            wins[n] = won;
            plain[n] = wonPlain;
            used[n] = (double)extraCount / runs;
            int finished = Interlocked.Increment(ref done);
            if (finished % 10 == 0) lock (error) error.WriteLine($"bot: {finished}/{records.Length - 1} levels");
        });
        plainWins = plain;
        extras = used;
        return wins;
    }

    private static string BuildReport(List<CSVLevelsTotalData> catalogue, int[] wins, int[] plainWins, double[] extras, int runs, uint seed)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Bot win rates of the shipped levels");
        sb.AppendLine();
        sb.AppendLine($"Made by `crescent tool gen-levels`: each level played {runs} times by `crescent tool bot` (seed {seed}).");
        sb.AppendLine("Levels 1 to 3 must be won in every run, every other level in at least half of the runs.");
        sb.AppendLine("The bot takes five extra cards whenever its deck runs dry, as a player buying them would; the last column counts them per run.");
        sb.AppendLine("Levels 1 to 3 sell no extra cards, so they are also played with boosters off and");
        sb.AppendLine("a deal planned for no extras, where only a win from the deck alone counts.");
        sb.AppendLine();
        sb.AppendLine("| level | location | type | wins | win rate | wins from the deck alone | extras per run |");
        sb.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var row in catalogue)
        {
            int n = row.id;
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2} | {3}/{4} | {5:P0}{6} | {7} | {8:F1} |",
                LevelFiles.GetLevelName(n), LevelDesign.GetLocation(n) + 1, row.field_info, wins[n], runs,
                (double)wins[n] / runs, IsGoodEnough(n, wins[n], plainWins[n], runs) ? "" : " (below the bar)",
                n <= LevelDesign.EasyLevels ? plainWins[n] + "/" + runs : "-", extras[n]));
        }
        return sb.ToString();
    }
}
