/*
 * Runs the UI demo as a child process in a real window and judges it from outside, by exit code,
 * printed text and screenshot. The first test scripts a click through an input file, the second
 * leaves the button alone as the control for it, and the third checks the benchmark's report line.
 * They are skipped when DISPLAY is not set, and the Window collection keeps them from running in
 * parallel with other tests.
 */
using Crescent.Desktop.UiDemo;
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

[Collection("Window")]
public class UiDemoWindowTests
{
    private static Rgba TextYellow => new(255, 235, 153);

    [WindowFact]
    public void Demo_scene_draws_panel_texts_cards_and_a_blurred_background_and_the_button_takes_a_scripted_click()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("demo.png");
        var input = dir.File("click.txt");
        var (cx, cy) = UiDemoScene.ButtonCentre;
        // The button goes down at frame 10 and up at 14, which leaves time for the clicked colour
        // to be drawn within the 40 frames of the run.
        File.WriteAllLines(input, [$"10 {cx} {cy} down", $"14 {cx} {cy} up"]);
        var r = DesktopProcess.Run(["tool", "demo-ui", "--frames", "40", "--input", input, "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains(UiDemoScene.ClickedLine + " (1)", r.Stdout);

        var png = Screenshot.Load(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        png.AssertColor(UiDemoScene.PanelPoint.X, UiDemoScene.PanelPoint.Y, UiDemoScene.PanelColor, "panel");
        png.AssertColor(UiDemoScene.ButtonPoint.X, UiDemoScene.ButtonPoint.Y, UiDemoScene.ButtonClickedColor, "clicked button");
        png.AssertColor(UiDemoScene.LastCardPoint.X, UiDemoScene.LastCardPoint.Y, UiDemoScene.CardFace, "last card's face");
        png.AssertColor(UiDemoScene.BlurLeftPoint.X, UiDemoScene.BlurLeftPoint.Y, UiDemoScene.BackLeft, "background, left");
        png.AssertColor(UiDemoScene.BlurRightPoint.X, UiDemoScene.BlurRightPoint.Y, UiDemoScene.BackRight, "background, right");
        // the hard edge between the halves is spread by the blur
        var edge = png.At(UiDemoScene.BlurEdgePoint.X, UiDemoScene.BlurEdgePoint.Y);
        // An unblurred edge would show one of the two halves' own reds; staying 20 away from both
        // proves a mixture.
        Assert.InRange(edge.R, UiDemoScene.BackRight.R + 20, UiDemoScene.BackLeft.R - 20);
        Assert.True(png.CountNear(140, 190, 580, 250, Rgba.White, 40) > 600, "the Latin title is drawn");
        Assert.True(png.CountNear(140, 275, 580, 320, TextYellow, 40) > 600, "the Cyrillic line is drawn");
        Assert.True(png.CountNear(690, 130, 1270, 740, UiDemoScene.CardFace, 10) > 60000, "the card field is drawn");
    }

    [WindowFact]
    public void Without_a_click_the_button_keeps_its_colour()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("idle.png");
        var r = DesktopProcess.Run(["--frames", "10", "--screenshot", shot, "tool", "demo-ui"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.DoesNotContain(UiDemoScene.ClickedLine, r.Stdout);
        Screenshot.Load(shot).AssertColor(UiDemoScene.ButtonPoint.X, UiDemoScene.ButtonPoint.Y, UiDemoScene.ButtonColor, "button");
    }

    [WindowFact]
    public void Ui_benchmark_reports_median_and_p99_frame_times()
    {
        var r = DesktopProcess.Run(["tool", "bench", "ui", "--frames", "120"]);
        Assert.True(r.ExitCode == 0, r.Stderr + r.Stdout);
        // Times differ from machine to machine, so only their two-decimal format is matched, while
        // the frame count must be the 120 asked for.
        Assert.Matches(@"bench ui: 120 frames on the window backend: median \d+\.\d\d ms, p99 \d+\.\d\d ms", r.Stdout);
    }
}
