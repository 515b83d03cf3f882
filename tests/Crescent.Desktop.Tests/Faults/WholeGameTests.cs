using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests.Faults;

/// <summary>
/// The main road headless: a fresh data folder, the bot through the first 20 levels and into the second
/// location, spinning the slot machine with the chips the levels give, out through the quit question, and a
/// new start that loads exactly the progress it left with.
/// </summary>
[Collection("Window")]
public class WholeGameTests
{
    [Fact]
    public void Twenty_levels_a_location_switch_slot_spins_and_a_quit_through_the_question_come_back_exactly_at_the_next_start()
    {
        using var dir = new DesktopProcess.TempDir();
        var first = DesktopProcess.Run(["tool", "soak", "--levels", "20", "--quit", "--data-dir", dir.Path], timeoutSeconds: 600);
        Assert.True(first.ExitCode == 0, first.Stdout + first.Stderr);
        var left = Regex.Match(first.Stdout, "soak: quit with progress: (.*)$", RegexOptions.Multiline);
        Assert.True(left.Success, first.Stdout);
        string progress = left.Groups[1].Value.Trim();
        Assert.Contains("wins=20 ", progress);
        Assert.Matches("loc=[1-9]", progress);
        // chips come at the machine's levels and are all spent at the machine
        var spins = Regex.Match(first.Stdout, @"(\d+) slot spins");
        Assert.True(spins.Success && int.Parse(spins.Groups[1].Value) > 0, first.Stdout);
        Assert.Contains("chips=0/0", progress);

        var next = DesktopProcess.Run(["--headless", "--log", "--frames", "200", "--data-dir", dir.Path], timeoutSeconds: 300);
        Assert.True(next.ExitCode == 0, next.Stderr);
        var loaded = Regex.Match(next.Stdout + next.Stderr, "player data loaded: si=\\d+ (.*)$", RegexOptions.Multiline);
        Assert.True(loaded.Success, next.Stderr);
        Assert.Equal(progress, loaded.Groups[1].Value.Trim());
    }
}
