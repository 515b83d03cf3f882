using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests.Tools;

/// <summary>
/// "tool window": the windows nothing in the game opens, each opened on the idle map of a profile past the first
/// levels, headless and in the window; "--list" names them among every window the game can build.
/// </summary>
[Collection("Window")]
public class WindowToolTests
{
    private static readonly string[] OnlyTheTool =
        ["DailyBonus_Old", "DailyBonus_Old2", "LevelCompleteStars", "NoInternet", "RateUs", "RateUsOld", "SalonSeanceCard", "SlotDisactive"];

    private static string MapProfile(DesktopProcess.TempDir dir, string name)
    {
        string data = dir.File(name);
        var r = DesktopProcess.Run(["--data-dir", data, "tool", "profile", "--wins", "8", "--dialogues-seen"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return data;
    }

    [Fact]
    public void The_list_names_every_window_the_game_builds_and_marks_those_only_the_tool_opens()
    {
        var r = DesktopProcess.Run(["tool", "window", "--list"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var lines = r.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var marked = lines.Where(l => l.EndsWith("(only this tool opens it)", StringComparison.Ordinal)).Select(l => l.Split(' ')[0]).Order(StringComparer.Ordinal);
        Assert.Equal(OnlyTheTool, marked);
        foreach (var plain in new[] { "Options", "FreeCoins", "LevelComplete", "SalonSeance", "DailyBonus" }) Assert.Contains(plain, lines);
        Assert.Equal(lines.Order(StringComparer.Ordinal), lines);
    }

    [Theory]
    [InlineData("Nope", 2, "crescent tool window --list names them")]
    [InlineData("--help", 0, "tool window NAME | --list")]
    public void An_unknown_window_is_a_usage_error_and_help_says_how(string arg, int code, string says)
    {
        var r = DesktopProcess.Run(["tool", "window", arg]);
        Assert.Equal(code, r.ExitCode);
        Assert.Contains(says, code == 0 ? r.Stdout : r.Stderr);
    }

    private static void OpensOnTheIdleMap(string[] flags)
    {
        using var dir = new DesktopProcess.TempDir();
        string master = MapProfile(dir, "profile");
        foreach (var name in OnlyTheTool)
        {
            var r = DesktopProcess.Run([.. flags, "--log", "--seed", "3", "--frames", "300", "--data-dir", master, "tool", "window", name]);
            Assert.True(r.ExitCode == 0, name + ":\n" + r.Stderr);
            int asked = r.Stderr.IndexOf($"developer entry: window {name}", StringComparison.Ordinal);
            Assert.True(asked > 0, $"{name} was never asked for:\n{r.Stderr[^Math.Min(2000, r.Stderr.Length)..]}");
            Assert.True(r.Stderr.IndexOf("start interactive", StringComparison.Ordinal) < asked, name + " came before the map was idle");
            Assert.Contains($"create window: [{name}]", r.Stderr);
            Assert.DoesNotMatch(new Regex(@"(?i)exception|not registered|no window class"), r.Stderr);
        }
    }

    [Fact]
    public void Each_window_opens_headless_once_the_map_is_idle() => OpensOnTheIdleMap(["--headless"]);

    [WindowFact]
    public void Each_window_opens_in_the_window_once_the_map_is_idle() => OpensOnTheIdleMap(["--uncapped"]);
}
