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
        using var idle = new ManualResetEventSlim();
        using var opened = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (game.StandardError.ReadLine() is { } line)
            {
                lock (log) log.AppendLine(line);
                if (line.Contains("start interactive")) idle.Set();
                if (line.Contains("create window: [Options]")) opened.Set();
            }
        });
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(idle.Wait(TimeSpan.FromSeconds(90)), "the map never became interactive:\n" + log);
            // the panel's buttons fade in after the map turns interactive
            Thread.Sleep(3000);
            var (x, y) = MapScreen.Near(MainPanelTemplate.OptionsButtonAt, 0, 0);
            string window = Xdotool("search", "--sync", "--pid", game.Id.ToString()).Split('\n')[^1];
            Xdotool("mousemove", "--window", window, x.ToString(), y.ToString());
            Thread.Sleep(300);
            // under a loaded machine the panel can still be sliding in when the first click lands, and a click
            // on a panel that does not take taps yet is rightly dropped; a click of this kind that is always
            // lost still fails all three
            int sent = 0;
            while (sent < 3 && !opened.IsSet)
            {
                Xdotool("mousedown", "1", "sleep", hold, "mouseup", "1");
                sent++;
                opened.Wait(TimeSpan.FromSeconds(5));
            }
            Assert.True(opened.IsSet, $"{sent} clicks {what} did not open the options:\n" + log);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            await reader.WaitAsync(TimeSpan.FromSeconds(5));
        }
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
