using System.Diagnostics;
using System.Text;

namespace Crescent.Desktop.Tests;

/// <summary>
/// Clicks on the map's options button in the real window, sent to the X server by xdotool: a click held a few
/// frames, one let go 4 ms after its press, well inside one frame, and one whose press and release reach the
/// window together (one poll of the window's input sees only the button up) all open the options.
/// </summary>
[Collection("Window")]
public class QuickClickWindowTests
{
    private static string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    [XdotoolTheory]
    [InlineData("held", "0.1")]
    [InlineData("within a frame", "0.004")]
    [InlineData("at one instant", "0")]
    public async Task A_click_on_the_options_button_opens_the_options(string what, string hold)
    {
        using var dir = new DesktopProcess.TempDir();
        var data = dir.File("data");
        var profile = DesktopProcess.Run(["--data-dir", data, "tool", "profile", "--wins", "15", "--dialogues-seen", "--coins", "5000"]);
        Assert.True(profile.ExitCode == 0, profile.Stderr);

        using var game = DesktopProcess.Start(["--log", "--seed", "5", "--size", "1280x800", "--data-dir", data]);
        var log = new StringBuilder();
        using var ready = new ManualResetEventSlim();
        using var opened = new ManualResetEventSlim();
        using var ended = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (game.StandardError.ReadLine() is { } line)
            {
                lock (log) log.AppendLine(line);
                if (line.Contains(MainPanel.TakesTapsLine)) ready.Set();
                if (line.Contains("create window: [Options]")) opened.Set();
            }
            ended.Set();
        });
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // the pointer rests on the button before the panel takes taps, so the click's press finds it there
            var (x, y) = MapScreen.Near(MainPanelTemplate.OptionsButtonAt, 0, 0);
            string window = Xdotool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[^1];
            Xdotool("mousemove", "--window", window, x.ToString(), y.ToString());
            Assert.True(Until(ready, ended), "the map's panel never took taps:\n" + Log(log));
            Xdotool("mousedown", "1", "sleep", hold, "mouseup", "1");
            Assert.True(Until(opened, ended), $"a click {what} did not open the options:\n" + Log(log));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            await reader;
        }
    }

    /// <summary>
    /// Waits for a line of the game's log; false once the game's log ended without it. The hang guard ends only a
    /// run that stopped moving: a quiet run gets there in seconds.
    /// </summary>
    private static bool Until(ManualResetEventSlim line, ManualResetEventSlim ended)
    {
        WaitHandle.WaitAny([line.WaitHandle, ended.WaitHandle], Crescent.Testing.HangGuard.Limit);
        return line.IsSet;
    }

    private static string Log(StringBuilder log)
    {
        lock (log) return log.ToString();
    }
}

/// <summary>A window test that sends its input through xdotool; skipped, saying why, without a display or xdotool.</summary>
public sealed class XdotoolTheoryAttribute : TheoryAttribute
{
    public XdotoolTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no DISPLAY: window tests run under Xvfb (bash scripts/test)";
        else if (Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool"))) != true)
            Skip = "xdotool is missing (apt-get install xdotool; scripts/setup --tests installs it)";
    }
}
