/*
 * Plays one level repeatedly through a single BotRunner and prints a line per run, then the
 * totals. LevelToolArgs.Load reads the arguments, calling back for this command's own options, and
 * gives either the level record or the exit code to return. Losses are just part of the report:
 * once the runs are done the exit code is 0, whatever the bot won.
 */
using System.Globalization;

/// <summary>"bot": plays a level N times with the bot and prints each run and the totals.</summary>
public static class BotTool
{
    public const string Usage = "usage: crescent tool bot LEVEL [--runs N] [--seed S] [--no-boosters] [--levels DIR]   (LEVEL: a file, a level number, an id in DIR or reserve:0..4)";

    private static readonly string[] Help =
    [
        "the same seed gives the same runs; a run is lost when the bot gives up after 101 draws;",
        "--no-boosters plays without undo, wild cards or bought extra cards",
    ];

    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        int runs = 10;
        uint seed = 1;
        bool boosters = true;
        // Reading a value with ++i moves Load's own index past it. The assignment in
        // "--no-boosters" evaluates to false, so the negation reports the option as accepted.
        var record = LevelToolArgs.Load(args, output, error, Usage, Help, (string[] a, ref int i) => a[i] switch
        {
            "--runs" => i + 1 < a.Length && int.TryParse(a[++i], NumberStyles.None, CultureInfo.InvariantCulture, out runs) && runs > 0,
            "--seed" => i + 1 < a.Length && uint.TryParse(a[++i], NumberStyles.None, CultureInfo.InvariantCulture, out seed),
            "--no-boosters" => !(boosters = false),
            _ => false,
        }, out string path, out int exit);
        if (record == null) return exit;
        using var quiet = QuietLog.Start();
        var runner = new BotRunner(seed, boosters: boosters);
        int wins = 0;
        // A long, since a run can reach 5000 moves: a million such runs make 5,000,000,000, beyond
        // an int.
        long moves = 0;
        for (int r = 1; r <= runs; r++)
        {
            var run = runner.Play(record);
            if (run.Won) wins++;
            moves += run.Moves;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "run {0}: {1}, moves {2}, draws {3}, extras {4}, wild cards {5}",
                r, run.Won ? "win" : "loss", run.Moves, run.Draws, run.Extras, run.WildCards));
            // Progress goes to the error stream, keeping the output to results; 2500 runs report
            // at 1000 and 2000.
            if (runs >= 1000 && r % 1000 == 0) error.WriteLine(string.Format(CultureInfo.InvariantCulture, "bot: {0}/{1} runs", r, runs));
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "level {0} seed {1}: {2} runs, {3} wins, {4} losses, {5:F1} moves per run",
            LevelFileReader.LevelName(path), seed, runs, wins, runs - wins, (double)moves / runs));
        return 0;
    }
}
