using System.Globalization;
using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests.Tools;

/// <summary>
/// The placement simulator predicts the level choice of the game: the in-game bot plays the first location
/// headless from a fresh profile, and the rows it starts and the levels they give are the ones
/// "sim-placements" lists for that location with the same seed.
/// </summary>
[Collection("Window")]
public class PlacementSimulatorVersusGameTests
{
    private const int Seed = 1;

    private sealed record Start(int Row, int Level, string? Type, int Index, bool Won);

    [Fact]
    public void The_game_plays_the_first_location_row_by_row_with_the_levels_the_placement_simulator_lists()
    {
        using var dir = new DesktopProcess.TempDir();
        string seed = Seed.ToString(CultureInfo.InvariantCulture);
        var sim = DesktopProcess.Run(["tool", "sim-placements", "--plays", "1", "--seed", seed, "--reports", dir.File("reports")], timeoutSeconds: 600);
        Assert.True(sim.ExitCode == 0, sim.Stdout + sim.Stderr);
        // location,placement,level_num,placement_table,...
        var listed = File.ReadAllLines(Path.Combine(dir.File("reports"), "Bot", "bot_location_line_extra.csv")).Skip(2)
            .Select(l => l.Split(',')).Where(c => c[0] == "1").Select(c => (Row: int.Parse(c[1]), Level: int.Parse(c[2]))).ToList();
        var catalogue = File.ReadAllLines(Path.Combine(DesktopProcess.RepoRoot, "content", "Tables", "LevelsTotal.csv")).Skip(1)
            .Select(l => l.Split(',')).GroupBy(c => c[1]).ToDictionary(g => g.Key, g => g.Select(c => int.Parse(c[0])).ToList());
        Assert.Equal(16, listed.Count);

        var game = DesktopProcess.Run(["tool", "soak", "--levels", listed.Count.ToString(CultureInfo.InvariantCulture), "--seed", seed,
            "--bot-lines", "--data-dir", dir.File("profile")], timeoutSeconds: 900);
        Assert.True(game.ExitCode == 0, game.Stdout + game.Stderr);
        var starts = Starts(game.Stdout);
        Assert.True(starts.Count >= listed.Count, game.Stdout);

        // a lost level of a type row is followed by the next level of its type on the same row (the
        // simulator plays each row once); a lost named level is played again
        var lostOfType = new Dictionary<string, int>();
        int next = 0;
        foreach (var s in starts.Take(starts.FindLastIndex(s => s.Won) + 1))
        {
            var (row, level) = listed[next];
            Assert.True(s.Row == row, $"the game started row {s.Row} where the simulator lists row {row}:\n{game.Stdout}");
            if (s.Type == null) Assert.Equal(level, s.Level);
            else
            {
                var ofType = catalogue[s.Type];
                int expected = ofType[(ofType.IndexOf(level) + lostOfType.GetValueOrDefault(s.Type)) % ofType.Count];
                Assert.True(expected == s.Level, $"row {row}: the game took level {s.Level} by type {s.Type}, expected {expected}");
                Assert.Equal(ofType.IndexOf(s.Level), s.Index);
                if (!s.Won) lostOfType[s.Type] = lostOfType.GetValueOrDefault(s.Type) + 1;
            }
            if (s.Won) next++;
        }
        Assert.Equal(listed.Count, next);
        // the location mixes both kinds of rows
        Assert.Contains(starts, s => s.Type == null);
        Assert.Contains(starts, s => s.Type != null);
    }

    // "placement L001 row 5: level 5 by type regular, index 0" or "... level 4 named", then "level 5 won|lost"
    private static List<Start> Starts(string stdout)
    {
        var starts = new List<Start>();
        Start? open = null;
        foreach (var line in stdout.Split('\n').Select(l => l.Trim()))
        {
            var m = Regex.Match(line, @"^bot: placement L001 row (\d+): level (\d+) (?:named|by type (\S+), index (\d+))$");
            if (m.Success)
            {
                open = new Start(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value),
                    m.Groups[3].Success ? m.Groups[3].Value : null, m.Groups[4].Success ? int.Parse(m.Groups[4].Value) : 0, false);
                continue;
            }
            var end = Regex.Match(line, @"^bot: level (\d+) (won|lost) ");
            if (!end.Success || open == null || int.Parse(end.Groups[1].Value) != open.Level) continue;
            starts.Add(open with { Won = end.Groups[2].Value == "won" });
            open = null;
        }
        return starts;
    }
}
