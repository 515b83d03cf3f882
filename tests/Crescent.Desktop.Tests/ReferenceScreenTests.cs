using Crescent.Engine.Backend;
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
    private static string Profile(DesktopProcess.TempDir dir, string name) =>
        Profile(dir, "profile", name, "--wins", "8", "--chips", "1", "--dialogues-seen");

    /// <summary>A copy, for one run, of the profile <paramref name="master"/> that `tool profile` writes once with those arguments.</summary>
    private static string Profile(DesktopProcess.TempDir dir, string master, string name, params string[] profile)
    {
        master = dir.File(master);
        if (!Directory.Exists(master))
        {
            var r = DesktopProcess.Run(["--data-dir", master, "tool", "profile", .. profile]);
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

    private static bool Teal(Rgba c) => c.G > c.R + 30 && c.B > c.R + 30;
    private static bool Gold(Rgba c) => c.R > 200 && c.G > 150 && c.B < 120;
    private static bool Cream(Rgba c) => c.R > 220 && c.G > 200 && c.B > 160;

    /// <summary>
    /// The salon from the invitation after the third win: the bot enters, plays the seance the salon's first tip
    /// asks for and leaves. Shot mid-seance (a question with its answers), at the spread and in the idle lobby.
    /// </summary>
    [WindowFact]
    public void The_salon_a_seance_question_and_the_spread_match_their_references()
    {
        using var dir = new DesktopProcess.TempDir();
        string Copy(string name) => Profile(dir, "salon-profile", name, "--wins", "2", "--dialogues-seen");
        string[] bot = ["--bot", "--log", "--seed", Seed, "--time-scale", TimeScale, "--size", "1280x800"];
        var probe = DesktopProcess.Run(["--headless", "--frames", "2400", "--data-dir", Copy("salon-probe"), .. bot]);
        Assert.True(probe.ExitCode == 0, probe.Stderr);
        string log = probe.Stderr;
        int Frame(string line)
        {
            var m = Regex.Match(log, Regex.Escape("bot: " + line) + @" frame=(\d+)");
            Assert.True(m.Success, $"no \"{line}\" in the probe:\n" + Tail(log));
            return int.Parse(m.Groups[1].Value);
        }
        int answer = Frame("seance answer"), spread = Frame("seance spread"), left = Frame("salon left");
        Assert.True(Frame("salon visit 1") < answer && answer < spread && spread < left, "the visit's steps out of order:\n" + Tail(log));
        (string Name, int Frame)[] shots = [("salon-seance", answer - 3), ("salon-spread", spread + 40), ("salon-lobby", left - 4)];
        var run = DesktopProcess.Run(["--uncapped", "--frames", (left + 1).ToString(), "--data-dir", Copy("salon-window"), .. bot, .. Shots(dir, shots)]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(run.Stderr.Contains($"bot: salon left frame={left}", StringComparison.Ordinal),
            "the window run did not play as the headless one:\n" + Tail(run.Stderr));

        // the question: the client's line on cream, the first answer on teal; the lobby's play button keeps out of sight under it
        var seance = Screenshot.Load(dir.File("salon-seance.png"));
        // the conversation fills the panel from its top, so the answers stand where its length puts them
        Assert.True(Enumerable.Range(440, 200).Any(y => Teal(seance.At(700, y))), "no answer on teal in the panel's column at x=700");
        Assert.True(Cream(seance.At(680, 340)), "the client's line: " + seance.At(680, 340));
        Assert.False(Gold(seance.At(470, 700)), "the play button shows under the seance: " + seance.At(470, 700));
        // the spread: card backs fanned over the dark table
        var fan = Screenshot.Load(dir.File("salon-spread.png"));
        Assert.True(fan.CountNear(80, 260, 1010, 500, new Rgba(242, 194, 79, 255), 60) > 400, "no gold-framed card backs in the fan");
        var table = fan.At(640, 600);
        Assert.True(table.R + table.G + table.B < 90, "the spread's dark table: " + table);
        // the idle lobby: the next client behind the table, the striped wall, the play button
        var lobby = Screenshot.Load(dir.File("salon-lobby.png"));
        var face = lobby.At(600, 300);
        Assert.True(face.R > 200 && face.G > 170, "the client's face: " + face);
        var wall = lobby.At(40, 400);
        Assert.True(wall.B > wall.G && wall.R > wall.G, "the violet wall: " + wall);
        // on the play button's gold, left of its words
        Assert.True(Gold(lobby.At(470, 700)), "the play button: " + lobby.At(470, 700));

        var failures = shots.Select(s => ReferenceImages.Compare(s.Name, dir.File(s.Name + ".png"))).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// The Russian texts in the window, where they are longest: the options over the map (the same taps as the
    /// English run), a seance question of the bot's salon visit and the slot machine before the bot's spin, each against its own reference.
    /// </summary>
    [WindowFact]
    public void The_options_a_seance_question_and_the_slot_machine_in_Russian_match_their_references()
    {
        using var dir = new DesktopProcess.TempDir();
        static void Russian(IDictionary<string, string?> env) => env["LANGUAGE"] = "ru";
        var (ox, oy) = MapScreen.Near(MainPanelTemplate.OptionsButtonAt, 0, 0);
        var taps = dir.File("taps.txt");
        File.WriteAllLines(taps, [$"{OptionsTap} {ox} {oy} down", $"{OptionsTap + 4} {ox} {oy} up"]);
        (string Name, int Frame)[] optionShots = [("options-ru", OptionsShot)];
        var map = DesktopProcess.Run([
            "--uncapped", "--log", "--seed", Seed, "--size", "1280x800", "--frames", (OptionsShot + 1).ToString(),
            "--data-dir", Profile(dir, "map"), "--input", taps, .. Shots(dir, optionShots)], Russian);
        Assert.True(map.ExitCode == 0, map.Stderr);
        Assert.True(FrameOf(map.Stderr, "create window: [Options]") < OptionsShot - 30, "the options tap opened nothing in time");

        string Copy(string name) => Profile(dir, "salon-profile", name, "--wins", "2", "--dialogues-seen");
        string[] bot = ["--bot", "--log", "--seed", Seed, "--time-scale", TimeScale, "--size", "1280x800"];
        var probe = DesktopProcess.Run(["--headless", "--frames", "2400", "--data-dir", Copy("salon-probe"), .. bot], Russian);
        Assert.True(probe.ExitCode == 0, probe.Stderr);
        var answer = Regex.Match(probe.Stderr, @"bot: seance answer frame=(\d+)");
        Assert.True(answer.Success, "no seance question in the probe:\n" + Tail(probe.Stderr));
        int at = int.Parse(answer.Groups[1].Value);
        (string Name, int Frame)[] seanceShots = [("salon-seance-ru", at - 3)];
        var run = DesktopProcess.Run(["--uncapped", "--frames", (at + 1).ToString(), "--data-dir", Copy("salon-window"), .. bot, .. Shots(dir, seanceShots)], Russian);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(run.Stderr.Contains(answer.Value, StringComparison.Ordinal), "the window run did not play as the headless one:\n" + Tail(run.Stderr));

        // the slot machine just before the bot's spin: the sign and the symbols in Russian
        var slotProbe = DesktopProcess.Run(["--headless", "--frames", ProbeFrames.ToString(), "--data-dir", Profile(dir, "slot-probe"), .. bot], Russian);
        Assert.True(slotProbe.ExitCode == 0, slotProbe.Stderr);
        var spin = Regex.Match(slotProbe.Stderr, @"bot: slot spin 1 frame=(\d+)");
        Assert.True(spin.Success, "no slot spin in the probe:\n" + Tail(slotProbe.Stderr));
        int spinAt = int.Parse(spin.Groups[1].Value);
        (string Name, int Frame)[] slotShots = [("slot-machine-ru", spinAt - 2)];
        var slotRun = DesktopProcess.Run(["--uncapped", "--frames", (spinAt + 1).ToString(), "--data-dir", Profile(dir, "slot-window"), .. bot, .. Shots(dir, slotShots)], Russian);
        Assert.True(slotRun.ExitCode == 0, slotRun.Stderr);
        Assert.True(slotRun.Stderr.Contains(spin.Value, StringComparison.Ordinal), "the window run did not spin as the headless one:\n" + Tail(slotRun.Stderr));

        var failures = optionShots.Concat(seanceShots).Concat(slotShots).Select(s => ReferenceImages.Compare(s.Name, dir.File(s.Name + ".png"))).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The event scene through its developer entry: the night sky, the level path and the play button.</summary>
    [WindowFact]
    public void The_event_scene_matches_its_reference()
    {
        using var dir = new DesktopProcess.TempDir();
        string shot = dir.File("event.png");
        var r = DesktopProcess.Run(["--uncapped", "--log", "--size", "1280x800", "--frames", "700", "--screenshot", shot,
            "--data-dir", Profile(dir, "event"), "tool", "event"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("class=TLELocation", r.Stderr);
        var png = Screenshot.Load(shot);
        var sky = png.At(100, 100);
        Assert.True(sky.B > sky.R + 40, "the event's night sky: " + sky);
        Assert.True(Gold(png.At(560, 690)), "the play button: " + png.At(560, 690));
        Assert.True(png.CountNear(200, 300, 1080, 440, new Rgba(242, 194, 79, 255), 70) > 200, "no level numbers on the path");
        Assert.Null(ReferenceImages.Compare("event", shot));
    }

    /// <summary>
    /// The windows nothing in the game opens, through their developer entry on the idle map: each in English, the
    /// ones with the longest texts in Russian too. The spread is shot with its reading up, the others once shown.
    /// </summary>
    [WindowFact]
    public void The_windows_only_the_developer_tool_opens_match_their_references()
    {
        using var dir = new DesktopProcess.TempDir();
        (string Window, bool Russian)[] shots =
        [
            ("NoInternet", false), ("NoInternet", true), ("RateUs", false), ("RateUs", true), ("RateUsOld", false),
            ("DailyBonus_Old", false), ("DailyBonus_Old2", false), ("DailyBonus_Old2", true), ("LevelCompleteStars", false),
            ("SalonSeanceCard", false), ("SalonSeanceCard", true), ("SlotDisactive", false), ("SlotDisactive", true),
        ];
        var failures = new List<string>();
        foreach (var (window, russian) in shots)
        {
            string name = "tool-" + window + (russian ? "-ru" : "");
            int at = window == "SalonSeanceCard" ? 560 : 260;
            string shot = dir.File(name + ".png");
            var r = DesktopProcess.Run(["--uncapped", "--log", "--seed", Seed, "--size", "1280x800", "--frames", at.ToString(), "--screenshot", shot,
                "--data-dir", Profile(dir, "tool-profile", name, "--wins", "8", "--dialogues-seen"), "tool", "window", window],
                russian ? env => env["LANGUAGE"] = "ru" : null);
            Assert.True(r.ExitCode == 0, r.Stderr);
            Assert.True(FrameOf(r.Stderr, "developer entry: window " + window) < at - 60, window + " opened too late for its shot");
            if (ReferenceImages.Compare(name, shot) is { } failure) failures.Add(failure);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
