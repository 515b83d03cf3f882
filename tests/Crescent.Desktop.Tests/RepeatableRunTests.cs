using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests;

/// <summary>A scripted run (frames, seed, input) of the first level repeats its log line for line.</summary>
[Collection("Window")]
public class RepeatableRunTests
{
    private const int Frames = 1100;

    private static readonly string[] Flags = ["--frames", Frames.ToString(), "--seed", "3", "--log"];

    // taps over the deck, the hand and the field once the deal-in is done; whatever they hit, they hit it every time
    private static string WriteInput(DesktopProcess.TempDir dir)
    {
        var lines = new List<string>();
        (int X, int Y)[] spots = [(281, 882), (360, 640), (300, 520), (420, 520), (281, 882), (360, 400)];
        for (int i = 0; i < spots.Length; i++)
        {
            int f = 400 + i * 90;
            lines.AddRange([$"{f} {spots[i].X} {spots[i].Y} down", $"{f + 4} {spots[i].X} {spots[i].Y} up"]);
        }
        var path = dir.File("taps.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>The game's own log lines with the data folder, wall-clock values and screen positions masked.</summary>
    internal static string[] GameLog(string stderr, string dataDir) =>
        stderr.Split('\n')
            .Select(l => l.TrimEnd('\r'))
            .Where(l => l.StartsWith('['))
            .Select(l => l.Replace(dataDir, "DATA"))
            .Select(l => Regex.Replace(l, @"time_left=-?\d+", "time_left=T"))
            .ToArray();

    internal static string[] Run(DesktopProcess.TempDir dir, string name, string? input, bool headless)
    {
        string data = MapScreen.WriteFirstRunProfile(dir.File(name));
        var args = new List<string>(Flags) { "--data-dir", data };
        if (headless) args.Insert(0, "--headless");
        if (input != null) args.AddRange(["--input", input]);
        var r = DesktopProcess.Run(args);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var log = GameLog(r.Stderr, data);
        Assert.Contains(log, l => l.Contains("deal-in done"));
        return log;
    }

    [Fact]
    public void A_seeded_scripted_headless_run_gives_the_same_log_twice()
    {
        using var dir = new DesktopProcess.TempDir();
        string input = WriteInput(dir);
        var first = Run(dir, "a", input, headless: true);
        var second = Run(dir, "b", input, headless: true);
        Assert.Equal(first, second);
    }
}

[Collection("Window")]
public class RepeatableWindowRunTests
{
    [WindowFact]
    public void A_seeded_scripted_run_gives_the_same_log_in_the_window_and_headless()
    {
        using var dir = new DesktopProcess.TempDir();
        var window = RepeatableRunTests.Run(dir, "w1", null, headless: false);
        Assert.Equal(window, RepeatableRunTests.Run(dir, "w2", null, headless: false));
        // the window's size may differ from the headless surface: positions on screen are not compared
        static string[] Unplaced(string[] log) => log.Select(l => Regex.Replace(l, @"\d+,\d+", "X,Y")).ToArray();
        Assert.Equal(Unplaced(window), Unplaced(RepeatableRunTests.Run(dir, "h", null, headless: true)));
    }
}
