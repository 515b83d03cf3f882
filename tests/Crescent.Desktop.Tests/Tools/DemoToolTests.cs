/*
 * Covers the demo tool from two sides. Argument checks call DesktopApp.Run inside the test process
 * and look at its exit code and text. The drawn demos run as a separate program for a fixed number
 * of frames, save a screenshot, and are judged by how many pixels in a box come near an expected
 * colour.
 */
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests.Tools;

[Collection("Window")]
public class DemoToolTests
{
    private static readonly Rgba Panel = new(80, 52, 144);
    private static readonly Rgba Gold = new(250, 222, 128);

    /// <summary>
    /// A missing name, an unknown name and a flag without its value all give 2; asking for help
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, "tool", "demo")]
    [InlineData(2, "tool", "demo", "nope")]
    [InlineData(2, "tool", "demo", "tweens", "--frames")]
    [InlineData(0, "tool", "demo", "--help")]
    public void Demo_names_and_flags_are_checked_before_any_window_opens(int code, params string[] args)
    {
        var output = new StringWriter();
        var err = new StringWriter();
        Assert.Equal(code, DesktopApp.Run(args, output, err));
        // The streams are joined because the demo's name has to appear for errors and for help
        // alike, whichever stream carries it.
        Assert.Contains("tweens", output.ToString() + err.ToString());
    }

    [WindowFact]
    public void Tween_demo_shows_both_panels_the_counter_and_the_moon_once_they_have_slid_in()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("tweens.png");
        var r = DesktopProcess.Run(["tool", "demo", "tweens", "--frames", "90", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(shot);
        // The box is 600 by 160, or 96000 pixels, so the panel has to cover over two fifths of it,
        // which leaves room for what is drawn on top.
        Assert.True(png.CountNear(340, 70, 940, 230, Panel, 30) > 40000, "top panel in place");
        Assert.True(png.CountNear(340, 500, 940, 720, Panel, 30) > 40000, "bottom panel in place");
        Assert.True(png.CountNear(360, 530, 520, 690, Gold, 40) > 2000, "the ring has filled");
        // The wide tolerance of 90 lets shaded parts of the moon count as well.
        Assert.True(png.CountNear(540, 300, 740, 500, Gold, 90) > 3000, "the moon is drawn");
        Assert.True(png.CountNear(560, 575, 880, 645, new Rgba(245, 237, 255), 40) > 500, "the counter text is drawn");
    }

    [WindowFact]
    public void Tween_demo_panels_have_left_the_screen_after_their_turn()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("tweens-out.png");
        var r = DesktopProcess.Run(["tool", "demo", "tweens", "--frames", "220", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(shot);
        // The strip spans x from 0 to 1280, so a panel that only moved sideways would still be
        // counted; fewer than 100 stray pixels are let through.
        Assert.True(png.CountNear(0, 0, 1280, 300, Panel, 30) < 100, "top panel gone");
        Assert.True(png.CountNear(0, 460, 1280, 800, Panel, 30) < 100, "bottom panel gone");
    }

    [WindowFact]
    public void Decorations_demo_fires_at_the_targets_and_streams_stars_along_the_spline_in_the_window()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("decorations.png");
        var r = DesktopProcess.Run(["tool", "demo", "decorations", "--frames", "150", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(shot);
        // projectiles and their trails between the gun and the targets, their impacts at the top target
        Assert.True(png.CountNear(560, 130, 1000, 200, new Rgba(255, 178, 76), 40) > 1500, "projectiles in flight");
        Assert.True(png.CountNear(980, 90, 1160, 180, new Rgba(255, 230, 140), 50) > 300, "impact at the target");
        Assert.True(png.CountNear(940, 560, 1260, 720, new Rgba(250, 214, 102), 40) > 1500, "stars along the spline");
        // Looks in both streams, so the test does not depend on which one the log line goes to.
        Assert.Contains("pooler destroy name=Probe", r.Stdout + r.Stderr);
    }
}
