using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

[Collection("Window")]
public class WindowTests
{
    [WindowFact]
    public void A_window_run_shows_the_map_with_the_main_panel_over_the_whole_surface()
    {
        using var dir = new DesktopProcess.TempDir();
        MapScreen.WriteProfile(dir.Path);
        var shot = dir.File("sub/out.png");
        var r = DesktopProcess.Run(["--frames", "300", "--data-dir", dir.Path, "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(shot);
        MapScreen.AssertMapWithPanel(png);
        png.AssertColor(714, 1274, MapScreen.Ground, "ground, bottom right");
        // the text of the counters and the play button is drawn
        Assert.True(png.CountNear(230, 1130, 370, 1200, UiInk) > 300, "the play button's label is drawn");
        Assert.Equal(0, png.CountNear(300, 150, 600, 250, MapScreen.Bubble, 12));
    }

    private static readonly Rgba UiInk = new(33, 31, 43);

    [WindowFact]
    public void A_scripted_click_on_the_locked_slot_button_shows_its_bubble()
    {
        using var dir = new DesktopProcess.TempDir();
        MapScreen.WriteProfile(dir.Path);
        var shot = dir.File("click.png");
        var input = dir.File("click.txt");
        var (x, y) = MapScreen.Near(MainPanelTemplate.SlotButtonAt, 0, 0);
        // the click goes through the window's scaling: a wrong scale or offset would miss the button
        File.WriteAllLines(input, [$"270 {x} {y} down", $"274 {x} {y} up"]);
        var r = DesktopProcess.Run(["--frames", "300", "--data-dir", dir.Path, "--input", input, "--screenshot", shot, "--log"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var size = System.Text.RegularExpressions.Regex.Match(r.Stderr, @"window (\d+)x(\d+)");
        Assert.True(size.Success, r.Stderr);
        Assert.NotEqual(720, int.Parse(size.Groups[1].Value));

        var png = Screenshot.Load(shot);
        foreach (var (dx, dy) in new[] { (-170, -30), (-260, -30), (-80, -30) })
            MapScreen.Check(png, MainPanelTemplate.SlotButtonAt, dx, dy, MapScreen.Bubble, "the slot bubble");
        MapScreen.Check(png, MainPanelTemplate.SlotButtonAt, -30, -30, MapScreen.SlotButtonDimmed, "slot button, locked");
    }
}
