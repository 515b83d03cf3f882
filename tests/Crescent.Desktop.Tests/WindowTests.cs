/*
 * Starts the game in a real window on a prepared map profile and checks the screenshot it leaves.
 * One test looks at the untouched map, where the slot's bubble must be absent; the other clicks
 * the slot button through an input file and expects the bubble. Both take their positions from
 * MapScreen, as offsets from the main panel template's buttons.
 */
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
        // the play button's label is drawn, and the slot's bubble is not shown
        var (x0, y0) = MapScreen.Near(MainPanelTemplate.PlayButtonAt, -120, -30);
        var (x1, y1) = MapScreen.Near(MainPanelTemplate.PlayButtonAt, 40, 30);
        Assert.True(png.CountNear(x0, y0, x1, y1, UiInk) > 200, "the play button's label is drawn");
        var (bx0, by0) = MapScreen.Near(MainPanelTemplate.SlotButtonAt, -280, -40);
        var (bx1, by1) = MapScreen.Near(MainPanelTemplate.SlotButtonAt, -60, 40);
        // A single bubble-coloured pixel fails this. The box spans offsets -280 to -60 beside the
        // slot button, which holds the three points where the click test expects the bubble.
        Assert.Equal(0, png.CountNear(bx0, by0, bx1, by1, MapScreen.Bubble, 12));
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
        // the click is in window pixels: a wrong scale or offset would miss the button
        File.WriteAllLines(input, [$"270 {x} {y} down", $"274 {x} {y} up"]);
        // The release at frame 274 leaves 26 frames for the bubble to appear before the run ends.
        var r = DesktopProcess.Run(["--frames", "300", "--data-dir", dir.Path, "--input", input, "--screenshot", shot, "--log"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        // The click and the colour checks hold only at the size MapScreen assumes, so the logged
        // window size is compared before the screenshot is read.
        var size = System.Text.RegularExpressions.Regex.Match(r.Stderr, @"window (\d+)x(\d+)");
        Assert.True(size.Success, r.Stderr);
        Assert.Equal((MapScreen.Width, MapScreen.Height), (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value)));

        var png = Screenshot.Load(shot);
        foreach (var (dx, dy) in new[] { (-170, -30), (-260, -30), (-80, -30) })
            MapScreen.Check(png, MainPanelTemplate.SlotButtonAt, dx, dy, MapScreen.Bubble, "the slot bubble");
        MapScreen.Check(png, MainPanelTemplate.SlotButtonAt, -30, -30, MapScreen.SlotButtonDimmed, "slot button, locked");
    }
}
