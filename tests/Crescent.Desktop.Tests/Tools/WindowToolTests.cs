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

    // where a player taps to close each window on a 1280 x 800 screen, and when; none: it closes itself
    // (the stars window) or only its own steps close it (the first daily bonus)
    private static readonly Dictionary<string, (int X, int Y, int Frame)?> CloseTap = new()
    {
        ["NoInternet"] = (940, 218, 300), ["RateUs"] = (940, 218, 300), ["RateUsOld"] = (940, 257, 300),
        ["DailyBonus_Old"] = null, ["DailyBonus_Old2"] = (640, 562, 300), ["LevelCompleteStars"] = null,
        ["SalonSeanceCard"] = (640, 760, 560), ["SlotDisactive"] = (640, 523, 300),
    };

    private const int OptionsTap = 760, Frames = 800;

    private static void OpensClosesAndLeavesTheMapUsable(string[] flags)
    {
        using var dir = new DesktopProcess.TempDir();
        string master = MapProfile(dir, "profile");
        var (ox, oy) = MapScreen.Near(MainPanelTemplate.OptionsButtonAt, 0, 0);
        foreach (var name in OnlyTheTool)
        {
            var taps = new List<string>();
            if (CloseTap[name] is var (x, y, f)) taps.AddRange([$"{f} {x} {y} down", $"{f + 4} {x} {y} up"]);
            taps.AddRange([$"{OptionsTap} {ox} {oy} down", $"{OptionsTap + 4} {ox} {oy} up"]);
            string input = dir.File(name + "-taps.txt");
            File.WriteAllLines(input, taps);
            var r = DesktopProcess.Run([.. flags, "--log", "--seed", "3", "--size", "1280x800", "--frames", Frames.ToString(), "--input", input,
                "--data-dir", master, "tool", "window", name]);
            Assert.True(r.ExitCode == 0, name + ":\n" + r.Stderr);
            int asked = r.Stderr.IndexOf($"developer entry: window {name}", StringComparison.Ordinal);
            Assert.True(asked > 0, $"{name} was never asked for:\n{r.Stderr[^Math.Min(2000, r.Stderr.Length)..]}");
            Assert.True(r.Stderr.IndexOf("start interactive", StringComparison.Ordinal) < asked, name + " came before the map was idle");
            Assert.Contains($"create window: [{name}]", r.Stderr);
            Assert.DoesNotMatch(new Regex(@"(?i)exception|not registered|no window class"), r.Stderr);
            // closed, the map takes the options tap again; the first daily bonus stays until its claim
            bool options = r.Stderr.IndexOf("create window: [Options]", asked, StringComparison.Ordinal) > 0;
            Assert.True(options == (name != "DailyBonus_Old"), $"{name}: the options tap after it {(options ? "opened" : "did not open")} the options");
        }
    }

    // maps that never go idle in the run: the salon's invitation after three wins, level 1's dialogue on a fresh folder
    [Theory]
    [InlineData(3, "window RateUs", "crescent: window: RateUs was not opened, the map never became idle: the window SalonOpen covers it")]
    [InlineData(0, "event", "crescent: event: the event location was not entered, the map never became idle: level 1 is being played under the window Baloon")]
    public void A_request_the_map_never_takes_fails_naming_what_held_it(int wins, string tool, string says)
    {
        using var dir = new DesktopProcess.TempDir();
        string data = dir.File("data");
        if (wins > 0) Assert.Equal(0, DesktopProcess.Run(["--data-dir", data, "tool", "profile", "--wins", wins.ToString()]).ExitCode);
        var r = DesktopProcess.Run(["--headless", "--frames", "900", "--data-dir", data, "tool", .. tool.Split(' ')]);
        Assert.Equal(1, r.ExitCode);
        Assert.Equal(says, r.Stderr.Trim());
    }

    [Fact]
    public void Each_window_opens_headless_once_the_map_is_idle_and_closes_to_a_usable_map() => OpensClosesAndLeavesTheMapUsable(["--headless"]);

    [WindowFact]
    public void Each_window_opens_in_the_window_once_the_map_is_idle_and_closes_to_a_usable_map() => OpensClosesAndLeavesTheMapUsable(["--uncapped"]);
}
