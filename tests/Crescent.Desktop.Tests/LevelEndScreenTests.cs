using System.Text.RegularExpressions;
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

/// <summary>
/// The briefing and the level-complete window in the real window, from a profile past the first levels:
/// play on the map opens the briefing; the in-game bot wins the next level and the level-complete window
/// shows its title, the landed chest's rewards and no continue button yet.
/// </summary>
[Collection("Window")]
public class LevelEndScreenTests
{
    private const string Seed = "3";
    private const int Click = 300;
    // 2.5 s after the win: the chest has landed (0.15 + 1 s) and the continue button is still away (2.2 s after the landing)
    private const int AfterWin = 150;

    private static bool Gold(Rgba c) => c.R > 200 && c.G > 140 && c.B < 120;
    private static bool Panel(Rgba c) => c.R is > 35 and < 80 && c.G is > 20 and < 60 && c.B is > 70 and < 130;
    private static bool Grey(Rgba c) => Math.Abs(c.R - c.G) < 20 && Math.Abs(c.G - c.B) < 30 && c.R is > 60 and < 140;

    private static void Profile(string dir)
    {
        var r = DesktopProcess.Run(["--data-dir", dir, "tool", "profile", "--wins", "3", "--coins", "5000", "--dialogues-seen"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
    }

    [WindowFact]
    public void Play_on_the_map_opens_the_briefing_at_x1_with_the_higher_bets_locked()
    {
        using var dir = new DesktopProcess.TempDir();
        Profile(dir.File("data"));
        var (px, py) = MapScreen.Near(MainPanelTemplate.PlayButtonAt, -60, 0);
        var input = dir.File("in.txt");
        File.WriteAllLines(input, [$"{Click} {px} {py} down", $"{Click + 6} {px} {py} up"]);
        var shot = dir.File("briefing.png");
        var r = DesktopProcess.Run(["--frames", (Click + 100).ToString(), "--data-dir", dir.File("data"), "--input", input, "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(shot);
        Assert.True(Panel(png.At(400, 480)), "the briefing's panel: " + png.At(400, 480));
        Assert.True(Gold(png.At(470, 330)), "the chosen x1 bet: " + png.At(470, 330));
        Assert.True(Grey(png.At(615, 330)), "x2, locked: " + png.At(615, 330));
        Assert.True(Grey(png.At(765, 330)), "x4, locked: " + png.At(765, 330));
        Assert.True(Gold(png.At(560, 540)), "the play button: " + png.At(560, 540));
        var dim = png.At(100, 700);
        Assert.True(dim.R + dim.G + dim.B < 150, "the map dimmed behind the briefing: " + dim);
    }

    [WindowFact]
    public void The_bot_wins_the_next_level_and_the_level_complete_window_shows_its_rewards()
    {
        using var dir = new DesktopProcess.TempDir();
        Profile(dir.File("probe"));
        // the win's frame from a headless run of the same seed: scripted runs repeat frame for frame
        var probe = DesktopProcess.Run(["--headless", "--bot", "--seed", Seed, "--frames", "6000", "--data-dir", dir.File("probe"), "--log"]);
        var won = Regex.Match(probe.Stderr, @"bot: level (\d+) won frame=(\d+)");
        Assert.True(won.Success, "the bot won no level:\n" + probe.Stderr[Math.Max(0, probe.Stderr.Length - 3000)..]);
        int frame = int.Parse(won.Groups[2].Value);

        Profile(dir.File("data"));
        var shot = dir.File("complete.png");
        var r = DesktopProcess.Run(["--bot", "--seed", Seed, "--frames", (frame + AfterWin).ToString(), "--data-dir", dir.File("data"), "--log", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains(won.Value, r.Stderr);
        var png = Screenshot.Load(shot);
        Assert.True(Gold(png.At(470, 170)), "the title band: " + png.At(470, 170));
        Assert.True(Panel(png.At(330, 560)), "the window's frame: " + png.At(330, 560));
        Assert.True(png.CountNear(480, 400, 570, 470, new Rgba(236, 180, 60, 255), 50) > 300, "the coin reward's icon");
        var below = png.At(640, 645);
        Assert.True(below.R + below.G + below.B < 120, "no continue button yet below the frame: " + below);
    }
}
