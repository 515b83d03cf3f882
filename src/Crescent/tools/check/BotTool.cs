using System.Globalization;

/// <summary>"bot": plays a level N times with the bot and prints each run and the totals.</summary>
public static class BotTool
{
    public const string Usage = "usage: crescent tool bot LEVEL [--runs N] [--seed S] [--no-boosters] [--levels DIR]   (LEVEL: a file, a level number, an id in DIR or reserve:0..4)";

    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        string levels = LevelFileReader.DefaultLevelsFolder();
        string? level = null;
        int runs = 10;
        uint seed = 1;
        bool boosters = true;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--help" or "-h")
            {
                output.WriteLine(Usage);
                output.WriteLine("the same seed gives the same runs; a run is lost when the bot gives up after 101 draws;");
                output.WriteLine("--no-boosters plays without undo, wild cards or bought extra cards");
                return 0;
            }
            bool ok = args[i] switch
            {
                "--runs" => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out runs) && runs > 0,
                "--seed" => i + 1 < args.Length && uint.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out seed),
                "--no-boosters" => !(boosters = false),
                "--levels" => i + 1 < args.Length && (levels = args[++i]).Length > 0,
                _ => level == null && !args[i].StartsWith("--", StringComparison.Ordinal) && (level = args[i]) != null,
            };
            if (!ok)
            {
                error.WriteLine(Usage);
                return 2;
            }
        }
        if (level == null)
        {
            error.WriteLine(Usage);
            return 2;
        }
        var path = LevelFileReader.ResolvePath(level, levels, out string refused);
        var record = path == null ? null : LevelFileReader.Load(path, out refused);
        if (record == null)
        {
            error.WriteLine("level " + level + " does not load: " + refused);
            return 1;
        }
        using var quiet = QuietLog.Start();
        var runner = new BotRunner(seed, boosters: boosters);
        int wins = 0;
        long moves = 0;
        for (int r = 1; r <= runs; r++)
        {
            var run = runner.Play(record);
            if (run.Won) wins++;
            moves += run.Moves;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "run {0}: {1}, moves {2}, draws {3}, extras {4}, wild cards {5}",
                r, run.Won ? "win" : "loss", run.Moves, run.Draws, run.Extras, run.WildCards));
            if (runs >= 1000 && r % 1000 == 0) error.WriteLine(string.Format(CultureInfo.InvariantCulture, "bot: {0}/{1} runs", r, runs));
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "level {0} seed {1}: {2} runs, {3} wins, {4} losses, {5:F1} moves per run",
            LevelFileReader.LevelName(path!), seed, runs, wins, runs - wins, (double)moves / runs));
        return 0;
    }
}
