using System.Globalization;
using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests;

/// <summary>
/// The main road's screens in the window, shot at set points and compared with the committed references: the
/// map and the options in a short run by taps; the slot machine, a level after its deal-in and the
/// level-complete window in a run the bot plays on a quickened clock, whose frames a headless run of the same
/// script (same seed, same profile) finds first.
/// </summary>
[Collection("Window")]
public class ReferenceScreenTests
{
    private const string Seed = "3";
    private const string TimeScale = "3";
    private const int ProbeFrames = 2500;
    private const int MapShot = 200, OptionsTap = 205, OptionsShot = 260;

    private static readonly Regex Stamp = new(@"^\[(\d+):(\d+\.\d+)\]", RegexOptions.Multiline);

    /// <summary>A profile at the first slot machine level, holding one chip; copied for each run.</summary>
    private static string Profile(DesktopProcess.TempDir dir, string name)
    {
        string master = dir.File("profile");
        if (!Directory.Exists(master))
        {
            var r = DesktopProcess.Run(["--data-dir", master, "tool", "profile", "--wins", "8", "--chips", "1", "--dialogues-seen"]);
            Assert.True(r.ExitCode == 0, r.Stderr);
        }
        string data = dir.File(name);
        Directory.CreateDirectory(data);
        foreach (var file in Directory.GetFiles(master)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        return data;
    }

    /// <summary>The frame of the first log line holding <paramref name="text"/> after <paramref name="from"/>, from its time stamp.</summary>
    private static int FrameOf(string log, string text, int from = 0)
    {
        int at = log.IndexOf(text, from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{text}\" is not in the log:\n{Tail(log)}");
        int lineStart = log.LastIndexOf('\n', at) + 1;
        var m = Stamp.Match(log, lineStart);
        Assert.True(m.Success && m.Index == lineStart, "no time stamp on: " + log[lineStart..at]);
        double seconds = int.Parse(m.Groups[1].Value) * 60 + double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return (int)Math.Round(seconds * 60);
    }

    private static string Tail(string log) => log[Math.Max(0, log.Length - 3000)..];

    private static List<string> Shots(DesktopProcess.TempDir dir, (string Name, int Frame)[] shots)
    {
        var args = new List<string>();
        foreach (var (name, frame) in shots) args.AddRange(["--screenshot-at", $"{frame}={dir.File(name + ".png")}"]);
        return args;
    }

    [WindowFact]
    public void The_map_options_slot_machine_a_dealt_level_and_the_level_complete_window_match_their_references()
    {
        using var dir = new DesktopProcess.TempDir();
        var (ox, oy) = MapScreen.Near(MainPanelTemplate.OptionsButtonAt, 0, 0);
        var taps = dir.File("taps.txt");
        File.WriteAllLines(taps, [$"{OptionsTap} {ox} {oy} down", $"{OptionsTap + 4} {ox} {oy} up"]);
        (string Name, int Frame)[] mapShots = [("map", MapShot), ("options", OptionsShot)];
        var map = DesktopProcess.Run([
            "--uncapped", "--log", "--seed", Seed, "--size", "1280x800", "--frames", (OptionsShot + 1).ToString(),
            "--data-dir", Profile(dir, "map"), "--input", taps, .. Shots(dir, mapShots)]);
        Assert.True(map.ExitCode == 0, map.Stderr);
        Assert.True(FrameOf(map.Stderr, "start interactive") < MapShot - 20, "the map was not idle in time for its shot");
        Assert.True(FrameOf(map.Stderr, "create window: [Options]") < OptionsShot - 30, "the options tap opened nothing in time");

        string[] bot = ["--bot", "--log", "--seed", Seed, "--time-scale", TimeScale, "--size", "1280x800"];
        var probe = DesktopProcess.Run(["--headless", "--frames", ProbeFrames.ToString(), "--data-dir", Profile(dir, "probe"), .. bot]);
        Assert.True(probe.ExitCode == 0, probe.Stderr);
        string log = probe.Stderr;
        Assert.Contains("bot: slot spin 1 frame=", log);
        // the machine after its only spin: the reward row filled, the end-of-chips panel in
        var left = Regex.Match(log, @"bot: slot machine left frame=(\d+)");
        Assert.True(left.Success, "the bot never left the slot machine:\n" + Tail(log));
        int play = log.IndexOf("bot: play level", StringComparison.Ordinal);
        Assert.True(play >= 0, "the bot never played a level");
        int dealt = FrameOf(log, "deal-in done", play);
        var won = Regex.Match(log, @"bot: level (\d+) won frame=(\d+)");
        Assert.True(won.Success, "the level was not won within the probe:\n" + Tail(log));
        int win = int.Parse(won.Groups[2].Value);
        (string Name, int Frame)[] botShots =
            [("slot-machine", int.Parse(left.Groups[1].Value) - 2), ("level-dealt", dealt + 10), ("level-complete", win + 50)];
        var run = DesktopProcess.Run([
            "--uncapped", "--frames", (win + 51).ToString(), "--data-dir", Profile(dir, "window"), .. bot, .. Shots(dir, botShots)]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(run.Stderr.Contains(won.Value, StringComparison.Ordinal),
            $"the window run did not play as the headless one (\"{won.Value}\"):\n{Tail(run.Stderr)}");

        var failures = mapShots.Concat(botShots).Select(s => ReferenceImages.Compare(s.Name, dir.File(s.Name + ".png"))).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
