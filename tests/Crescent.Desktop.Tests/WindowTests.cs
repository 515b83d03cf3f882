using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

[Collection("Window")]
public class WindowTests
{
    [WindowFact]
    public void A_screenshot_is_the_whole_game_surface_showing_the_placeholder_scene()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("sub/out.png");
        var r = DesktopProcess.Run(["--frames", "30", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);

        var png = Screenshot.Load(shot);
        Assert.Equal((720, 1280), (png.Width, png.Height));
        // Corners belong to the surface, not to black letterbox bars.
        png.AssertColor(5, 5, PlaceholderScene.Background, "background, top left");
        png.AssertColor(714, 1274, PlaceholderScene.Background, "background, bottom right");
        png.AssertColor(100, 1000, PlaceholderScene.Panel, "panel");
        // Upright: the moon's lit edge is on the left and above the title.
        png.AssertColor(262, 480, PlaceholderScene.Moon, "moon, lit edge");
        png.AssertColor(410, 440, PlaceholderScene.Panel, "moon, shadowed part");
        png.AssertColor(360, 1240, PlaceholderScene.Background, "below the panel");
        Assert.True(png.CountNear(150, 700, 570, 800, PlaceholderScene.Title) > 800, "the title text is drawn");
        Assert.Equal(0, png.CountNear(0, 0, 720, 1280, PlaceholderScene.Marker, 12));
    }

    [WindowFact]
    public void A_scripted_click_lands_on_the_game_surface_where_it_was_aimed()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("click.png");
        var input = dir.File("click.txt");
        // Off-centre, so a wrong scale or offset in the window mapping would miss it.
        File.WriteAllLines(input, ["4 600 1150 down", "8 600 1150 up"]);
        var r = DesktopProcess.Run(["--frames", "20", "--input", input, "--screenshot", shot, "--log"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        // The window is not the surface's own size, so the click really went through the scaling.
        var size = System.Text.RegularExpressions.Regex.Match(r.Stderr, @"window (\d+)x(\d+)");
        Assert.True(size.Success, r.Stderr);
        Assert.NotEqual(720, int.Parse(size.Groups[1].Value));

        var png = Screenshot.Load(shot);
        png.AssertColor(600, 1150, PlaceholderScene.Marker, "marker centre");
        foreach (var (dx, dy) in new[] { (-20, 0), (20, 0), (0, -20), (0, 20) })
            png.AssertColor(600 + dx, 1150 + dy, PlaceholderScene.Marker, "inside the marker");
        foreach (var (dx, dy) in new[] { (-36, -36), (36, -36), (-36, 36), (36, 36) })
            png.AssertColor(600 + dx, 1150 + dy, PlaceholderScene.Background, "outside the marker");
    }
}
