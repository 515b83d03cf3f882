namespace Crescent.Desktop.Tests;

/// <summary>
/// The real program stopped by a signal. In the window collection: these runs load the machine, and the
/// in-process window tests are kept from running beside them.
/// </summary>
[Collection("Window")]
public class QuitSignalTests
{
    // SIGINT takes the same path, but a test host may start its children with it ignored
    [Theory]
    [SignalRow("TERM")]
    [SignalRow("HUP")]
    public void A_quit_signal_runs_the_quit_steps_before_the_process_ends(string signal)
    {
        using var dir = new DesktopProcess.TempDir();
        MapScreen.WriteProfile(dir.Path);
        var r = DesktopProcess.RunAndSignal(["--headless", "--log", "--data-dir", dir.Path], "start interactive", signal, timeoutSeconds: 180);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("application quit", r.Stderr);
        Assert.True(File.Exists(dir.File("external.data")), "the session file is written");
        Assert.Contains("push3", File.ReadAllText(dir.File("notifications.json")));
    }

    [Fact]
    public void A_run_stopped_before_a_screenshot_frame_says_the_shot_was_not_taken()
    {
        using var dir = new DesktopProcess.TempDir();
        MapScreen.WriteProfile(dir.Path);
        string shot = dir.File("late.png");
        var r = DesktopProcess.RunAndSignal(["--headless", "--log", "--data-dir", dir.Path, "--screenshot-at", "999999=" + shot], "start interactive", "TERM", timeoutSeconds: 180);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains($"crescent: the screenshot at frame 999999 ({shot}) was not taken: the run ended after ", r.Stderr);
        Assert.False(File.Exists(shot));
    }
}
