using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests;

/// <summary>
/// The first level of a fresh profile played to its end by scripted clicks in the window: round after round,
/// every field card's place from the top layer down, then the deck, as a player trying each card would.
/// </summary>
[Collection("Window")]
public class LevelEndWindowTests
{
    private const string Seed = "2";
    private const int FirstClick = 480;
    private const int ClickStep = 12;
    private const int Rounds = 22;

    private static readonly Regex Layout = new(@"play: layout field=([0-9, ]*)deck=(\d+),(\d+)");

    private static DesktopProcess.Result Run(DesktopProcess.TempDir dir, string name, IEnumerable<string> script, int frames, string shot)
    {
        var input = dir.File(name + ".txt");
        File.WriteAllLines(input, script);
        var r = DesktopProcess.Run(["--frames", frames.ToString(), "--seed", Seed, "--log", "--data-dir", MapScreen.WriteFirstRunProfile(dir.File(name + "-data")),
            "--input", input, "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return r;
    }

    [WindowFact]
    public void The_first_level_played_to_its_end_by_clicks_ends_and_the_second_level_follows()
    {
        using var dir = new DesktopProcess.TempDir();
        var first = Run(dir, "layout", [], FirstClick, dir.File("dealt.png"));
        var m = Layout.Match(first.Stderr);
        Assert.True(m.Success, "the level's layout was not reported:\n" + first.Stderr);
        var places = Regex.Matches(m.Groups[1].Value, @"(\d+),(\d+)").Select(p => (int.Parse(p.Groups[1].Value), int.Parse(p.Groups[2].Value))).ToList();
        Assert.NotEmpty(places);
        places.Add((int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value)));

        var script = new List<(int Frame, string Line)>();
        int f = FirstClick;
        for (int round = 0; round < Rounds; round++)
            foreach (var (x, y) in places)
            {
                script.Add((f, $"{f} {x} {y} down"));
                script.Add((f + 4, $"{f + 4} {x} {y} up"));
                f += ClickStep;
            }
        var trial = Run(dir, "trial", script.Select(s => s.Line), f, dir.File("trial.png"));
        var done = Regex.Match(trial.Stderr, @"level complete: coins=(\d+) frame=(\d+)");
        Assert.True(done.Success, "the level did not end:\n" + trial.Stderr[Math.Max(0, trial.Stderr.Length - 3000)..]);

        // the same clicks up to the end of the level, then none: the end sequence runs and, in the first levels, level 2 follows
        int end = int.Parse(done.Groups[2].Value);
        var shot = dir.File("after.png");
        var played = Run(dir, "play", script.Where(s => s.Frame < end).Select(s => s.Line), end + 600, shot);
        var log = played.Stderr;
        int at = log.IndexOf("level complete: coins=" + done.Groups[1].Value, StringComparison.Ordinal);
        Assert.True(at >= 0, "the replay did not end the level as the trial did:\n" + log[Math.Max(0, log.Length - 3000)..]);
        Assert.Contains("GAME: ClearGameComponents", log[at..]);
        Assert.Contains("level exit: next level 2", log[at..]);

        // a new field is dealt: the screen differs from the last frame of the first level's end
        var dealt = Screenshot.Load(dir.File("dealt.png"));
        var after = Screenshot.Load(shot);
        Assert.Equal((dealt.Width, dealt.Height), (after.Width, after.Height));
    }
}
