using System.Text.RegularExpressions;
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

/// <summary>The dialogue balloon of a fresh profile's first level and the options window, in the real window.</summary>
[Collection("Window")]
public class NoticeWindowTests
{
    private static bool Light(Rgba c) => c.R > 225 && c.G > 215 && c.B > 185;

    [WindowFact]
    public void A_fresh_profile_meets_the_first_levels_dialogue_and_a_click_per_line_leads_on_to_the_dealt_level_with_its_tip_balloon()
    {
        using var dir = new DesktopProcess.TempDir();
        var talk = dir.File("dialogue.png");
        var r = DesktopProcess.Run(["--frames", "235", "--seed", "2", "--log", "--data-dir", dir.File("d0"), "--screenshot", talk]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(talk);
        // the speech panel along the bottom, the speaker's gold name plate on its top edge
        Assert.True(Light(png.At(300, 765)), $"no speech panel, got {png.At(300, 765)}");
        Assert.True(Light(png.At(1000, 640)), $"no speech panel, got {png.At(1000, 640)}");
        var plate = png.At(260, 596);
        Assert.True(plate.R > 200 && plate.G > 140 && plate.B < 120, $"no name plate, got {plate}");
        Assert.DoesNotContain("deal-in done", r.Stderr);

        var shot = dir.File("dealt.png");
        var input = dir.File("taps.txt");
        // one click on every line of the shipped first-level dialogue, the last one closes it
        int lines = ShippedDialogs.Build().mdarr!
            .Single(d => d.dst == (int)DialogStartTrigger.level_start && d.ln == 1).darr!.Length;
        var taps = new List<string>();
        for (int i = 0; i < lines; i++)
            taps.AddRange([$"{240 + 50 * i} 640 200 down", $"{243 + 50 * i} 640 200 up"]);
        File.WriteAllLines(input, taps);
        r = DesktopProcess.Run(["--frames", $"{650 + 50 * (lines - 2)}", "--seed", "2", "--log", "--data-dir", dir.File("d1"), "--input", input, "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains($"dialog problem: click next index={lines - 1}", r.Stderr);
        var m = Regex.Match(r.Stderr, @"deal-in done: hand=\w+@(\d+),(\d+) playable=\[\w+@(\d+),(\d+)");
        Assert.True(m.Success, "the level was not dealt after the dialogue:\n" + r.Stderr);
        int cx = int.Parse(m.Groups[3].Value), cy = int.Parse(m.Groups[4].Value);
        // the level's first tip balloon stands above the card it points at
        png = Screenshot.Load(shot);
        Assert.True(Light(png.At(cx - 70, cy - 190)), $"no tip balloon above the card at {cx},{cy}, got {png.At(cx - 70, cy - 190)}");
    }

    [WindowFact]
    public void A_scripted_click_on_the_panels_options_button_opens_the_switches_and_a_click_on_music_shows_it_off()
    {
        using var dir = new DesktopProcess.TempDir();
        MapScreen.WriteProfile(dir.Path);
        var shot = dir.File("options.png");
        var input = dir.File("click.txt");
        var (x, y) = MapScreen.Near(MainPanelTemplate.OptionsButtonAt, 0, 0);
        File.WriteAllLines(input, [$"270 {x} {y} down", $"274 {x} {y} up", "300 640 340 down", "303 640 340 up"]);
        var r = DesktopProcess.Run(["--frames", "340", "--data-dir", dir.Path, "--input", input, "--screenshot", shot, "--log"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("create window: [Options]", r.Stderr);
        var png = Screenshot.Load(shot);
        // sound is on: its switch is light; music was clicked off: its switch is veiled, with a red bar
        Assert.True(Light(png.At(370, 370)), $"sound switch, got {png.At(370, 370)}");
        var veiled = png.At(580, 365);
        Assert.True(veiled.R < 170 && veiled.G < 170, $"music switch not veiled, got {veiled}");
        var bar = png.At(600, 316);
        Assert.True(bar.R > 180 && bar.G < 110, $"no red bar on the music switch, got {bar}");
    }
}
