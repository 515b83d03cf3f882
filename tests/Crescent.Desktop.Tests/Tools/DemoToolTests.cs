using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests.Tools;

[Collection("Window")]
public class DemoToolTests
{
    private static readonly Rgba Panel = new(80, 52, 144);
    private static readonly Rgba Gold = new(250, 222, 128);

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
        Assert.True(png.CountNear(60, 60, 660, 240, Panel, 30) > 40000, "top panel in place");
        Assert.True(png.CountNear(60, 980, 660, 1200, Panel, 30) > 40000, "bottom panel in place");
        Assert.True(png.CountNear(80, 1010, 240, 1170, Gold, 40) > 2000, "the ring has filled");
        Assert.True(png.CountNear(260, 540, 460, 740, Gold, 90) > 3000, "the moon is drawn");
        Assert.True(png.CountNear(280, 1050, 600, 1120, new Rgba(245, 237, 255), 40) > 500, "the counter text is drawn");
    }

    [WindowFact]
    public void Tween_demo_panels_have_left_the_screen_after_their_turn()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("tweens-out.png");
        var r = DesktopProcess.Run(["tool", "demo", "tweens", "--frames", "220", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(shot);
        Assert.True(png.CountNear(0, 0, 720, 300, Panel, 30) < 100, "top panel gone");
        Assert.True(png.CountNear(0, 950, 720, 1280, Panel, 30) < 100, "bottom panel gone");
    }
}
