/*
 * Runs the game as a separate process with a scripted F12 press, once with --dev and once without,
 * and looks for the launcher's dark button in the last screenshot. Both runs share one folder, and
 * Run writes the profile afresh before each.
 */
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

[Collection("Window")]
public class DebugGuiWindowTests
{
    // the launcher panel's "Main" button, in window pixels at 1280 x 800 (reference 818 x 460)
    private const int X0 = 14, Y0 = 19, X1 = 78, Y1 = 50;
    private static readonly Rgba Fill = new(0, 0, 0);

    private static Screenshot Run(DesktopProcess.TempDir dir, bool dev, string name)
    {
        MapScreen.WriteProfile(dir.Path);
        var input = dir.File(name + ".txt");
        // The key is held from frame 200 to 204 of 260, which leaves 56 frames for the panel to
        // appear before the picture.
        File.WriteAllLines(input, ["200 key F12 down", "204 key F12 up"]);
        var shot = dir.File(name + ".png");
        string[] args = ["--frames", "260", "--data-dir", dir.Path, "--input", input, "--screenshot", shot];
        var r = DesktopProcess.Run(dev ? [.. args, "--dev"] : args);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return Screenshot.Load(shot);
    }

    [WindowFact]
    public void F12_shows_the_debug_launcher_only_in_a_developer_run()
    {
        using var dir = new DesktopProcess.TempDir();
        var dev = Run(dir, dev: true, "dev");
        // The button is 64 by 31 pixels, 1984 in all: a developer run needs more than 992 near
        // black, a plain run fewer than 198.
        int area = (X1 - X0) * (Y1 - Y0);
        Assert.True(dev.CountNear(X0, Y0, X1, Y1, Fill, 16) > area / 2, "the launcher's button is drawn at the top left");
        var plain = Run(dir, dev: false, "plain");
        Assert.True(plain.CountNear(X0, Y0, X1, Y1, Fill, 16) < area / 10, "no launcher without --dev");
    }
}
