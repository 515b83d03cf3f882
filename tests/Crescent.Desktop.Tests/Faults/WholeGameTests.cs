using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests.Faults;

/// <summary>
/// The main road headless: a fresh data folder, the bot through the first 20 levels and into the second
/// location (tutorial, dialogues and tips, the salon after the third win, the options, the briefing, boosters,
/// the slot machine, tarot pieces), out through the quit question, and a new start that loads exactly the
/// progress it left with.
/// </summary>
[Collection("Window")]
public class WholeGameTests
{
    // the bot's log lines in order, without the "bot: " prefix
    private static List<string> BotLines(string stdout) =>
        [.. stdout.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("bot: ", StringComparison.Ordinal)).Select(l => l[5..])];

    private static int IndexOf(List<string> lines, string pattern, string all)
    {
        int i = lines.FindIndex(l => Regex.IsMatch(l, pattern));
        Assert.True(i >= 0, "no bot line /" + pattern + "/ in:\n" + all);
        return i;
    }

    [Fact]
    public void Twenty_levels_with_seances_a_quiz_slot_spins_tarot_pieces_boosters_and_a_location_switch_then_a_quit_through_the_question_come_back_exactly_at_the_next_start()
    {
        using var dir = new DesktopProcess.TempDir();
        var first = DesktopProcess.Run(["tool", "soak", "--levels", "20", "--quit", "--bot-lines", "--data-dir", dir.Path], timeoutSeconds: 600);
        string all = first.Stdout + first.Stderr;
        Assert.True(first.ExitCode == 0, all);
        var lines = BotLines(first.Stdout);
        // every action went through the pointer to a target it reached
        Assert.DoesNotContain(lines, l => l.StartsWith("trap:", StringComparison.Ordinal));
        IndexOf(lines, @"^tap \d+,\d+ on ButtonNext$", all);

        // the core levels with their tutorial, then the map's notices, the salon's invitation after the third win
        Assert.True(IndexOf(lines, "^tutorial step 1 of level 1 passed", all) < IndexOf(lines, "^level 1 won", all));
        int third = IndexOf(lines, "^level 3 won", all);
        int salon = IndexOf(lines, "^salon visit 1 ", all);
        Assert.InRange(salon, third + 1, IndexOf(lines, "^level 4 won", all));
        foreach (var seen in new[] { "^dialogue shown", @"^tip \d+ passed", "^seance answer", "^seance spread", "^salon left",
                     "^salon play", "^blitz started", "^blitz answer", "^blitz (won|lost)",
                     "^options opened", "^options closed", @"^play level \d+ at x\d", "^location 2 entered", "^slot spin 1 ",
                     "^slot machine left", "^tarot collection visit", "^tarot page read", "^tarot collection left",
                     "^booster undo used", "^booster extra used", "^modifier ice met", "^modifier curtain met" })
            IndexOf(lines, seen, all);
        Assert.True(IndexOf(lines, "^options opened", all) < IndexOf(lines, "^options closed", all));
        // the wild card is taught on its button in level 4 and sold from level 5 on
        Assert.InRange(IndexOf(lines, @"^booster wild used in level 4 \(its tutorial step\)", all),
            IndexOf(lines, "^play level 4 ", all), IndexOf(lines, "^level 4 won", all));
        Assert.InRange(IndexOf(lines, @"^booster wild offered in level 5 for [1-9]\d* coins$", all),
            IndexOf(lines, "^play level 5 ", all), IndexOf(lines, "^level 5 (won|lost)", all));

        var left = Regex.Match(first.Stdout, "soak: quit with progress: (.*)$", RegexOptions.Multiline);
        Assert.True(left.Success, all);
        string progress = left.Groups[1].Value.Trim();
        Assert.Contains("wins=20 ", progress);
        Assert.Matches("loc=[1-9]", progress);
        // chips come at the machine's levels and are all spent at the machine
        var spins = Regex.Match(first.Stdout, @"(\d+) slot spins");
        Assert.True(spins.Success && int.Parse(spins.Groups[1].Value) > 0, all);
        Assert.Contains("chips=0/0", progress);
        // the invitation's seance, later visits for the next clients and a quiz; the salon's rows played are saved
        var visits = Regex.Match(first.Stdout, @"(\d+) salon visits");
        Assert.True(visits.Success && int.Parse(visits.Groups[1].Value) >= 3, all);
        var salonRow = Regex.Match(progress, @"salon=(\d+)/");
        Assert.True(salonRow.Success && int.Parse(salonRow.Groups[1].Value) >= 3, progress);
        // each tarot piece the bot bought is in the saved progress
        int bought = lines.Count(l => Regex.IsMatch(l, @"^tarot piece \d+ bought for \d+ stars"));
        Assert.True(bought > 0, all);
        var pieces = Regex.Match(progress, @"tarot=(\d+)\[([^\]]*)\]");
        Assert.True(pieces.Success, progress);
        Assert.Equal(bought, pieces.Groups[2].Value.Split(',').Length);
        Assert.Contains(bought + " tarot pieces", first.Stdout);

        var next = DesktopProcess.Run(["--headless", "--log", "--frames", "200", "--data-dir", dir.Path], timeoutSeconds: 300);
        Assert.True(next.ExitCode == 0, next.Stderr);
        var loaded = Regex.Match(next.Stdout + next.Stderr, "player data loaded: si=\\d+ (.*)$", RegexOptions.Multiline);
        Assert.True(loaded.Success, next.Stderr);
        Assert.Equal(progress, loaded.Groups[1].Value.Trim());
    }
}
