/*
 * Tests the desktop program from its command line, by exit code, error text and the files it
 * leaves. Refused arguments are mostly checked by calling DesktopApp.Run in the test process with
 * string writers. Runs that boot the game or need changed environment variables go through
 * DesktopProcess as a separate process. A bad command line gives exit code 2, while missing game
 * content gives 1.
 */
namespace Crescent.Desktop.Tests;

public class DesktopAppTests
{
    [Fact]
    public void A_headless_run_of_120_frames_exits_cleanly()
    {
        var r = DesktopProcess.Run(["--headless", "--frames", "120"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
    }

    [Fact]
    public void A_headless_run_of_a_profile_past_the_first_levels_shows_the_map_with_its_panel()
    {
        using var dir = new DesktopProcess.TempDir();
        MapScreen.WriteProfile(dir.Path);
        var shot = dir.File("headless.png");
        var loading = dir.File("loading.png");
        var last = dir.File("last.png");
        // One run takes all three pictures. Frame numbers count from 1, so frame 300 of 300 is the
        // last one and must equal the picture taken at the end.
        var r = DesktopProcess.Run(["--headless", "--frames", "300", "--data-dir", dir.Path, "--screenshot", shot,
            "--screenshot-at", "20=" + loading, "--screenshot-at", "300=" + last]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        MapScreen.AssertMapWithPanel(Screenshot.Load(shot));
        // a shot on the way is of its own frame; one of the last frame is the same picture
        Assert.Equal(File.ReadAllBytes(shot), File.ReadAllBytes(last));
        Assert.NotEqual(File.ReadAllBytes(shot), File.ReadAllBytes(loading));
    }

    [Fact]
    public void A_run_to_the_map_that_sends_no_request_loads_neither_the_http_stack_nor_a_code_emitter()
    {
        // the runtime's own trace of the modules it loads; their paths are in it as UTF-16 text
        using var dir = new DesktopProcess.TempDir();
        MapScreen.WriteProfile(dir.Path);
        var trace = dir.File("loads.nettrace");
        var r = DesktopProcess.Run(["--headless", "--frames", "300", "--data-dir", dir.Path], env =>
        {
            // These variables make the .NET runtime write its own event trace. They are set for
            // the child process only.
            env["DOTNET_EnableEventPipe"] = "1";
            env["DOTNET_EventPipeOutputPath"] = trace;
            env["DOTNET_EventPipeConfig"] = "Microsoft-Windows-DotNETRuntime:0x8:4";
        });
        Assert.True(r.ExitCode == 0, r.Stderr);
        var bytes = File.ReadAllBytes(trace);
        // UTF-16 text can start at an even or an odd byte of the trace. The bytes are decoded
        // twice, the second time from offset 1, so a name is readable in one of the two whatever
        // its position.
        string loads = System.Text.Encoding.Unicode.GetString(bytes) + System.Text.Encoding.Unicode.GetString(bytes, 1, bytes.Length - 1);
        // Shows that module names can be found in the trace at all; without it the two absences
        // below would also hold for an empty or unreadable trace.
        Assert.Contains("System.Text.Json.dll", loads);
        Assert.DoesNotContain("System.Net.Http.dll", loads);
        Assert.DoesNotContain("System.Reflection.Emit", loads);
    }

    [Fact]
    public void The_profile_tool_needs_a_number_of_wins()
    {
        var err = new StringWriter();
        Assert.Equal(2, DesktopApp.Run(["tool", "profile"], new StringWriter(), err));
        Assert.Contains("--wins N", err.ToString());
    }

    [Fact]
    public void Without_a_display_the_window_run_says_so_and_fails()
    {
        // Both variables are removed, since either one could lead the window library to a display.
        // A separate process keeps the test's own environment as it is.
        var r = DesktopProcess.Run(["--frames", "5"], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.NotEqual(0, r.ExitCode);
        Assert.Contains(DesktopApp.NoDisplayMessage, r.Stderr);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-3")]
    [InlineData("--seed", "x")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot-at", "0=a.png")]
    [InlineData("--screenshot-at", "12")]
    [InlineData("--time-scale", "50")]
    [InlineData("--bogus")]
    public void Bad_flags_exit_with_usage_error(params string[] args)
    {
        // The flags are refused in this process, before any game starts. Frame 0 is no valid place
        // for a screenshot because frames count from 1, and 12 alone lacks the path after the
        // equals sign.
        var err = new StringWriter();
        Assert.Equal(2, DesktopApp.Run(args, new StringWriter(), err));
        Assert.StartsWith("crescent: ", err.ToString());
    }

    // {dir}: a fresh folder; {file}: a file in it; {data}: a data folder in it that must not be made
    [Theory]
    [InlineData("is a folder", "--headless", "--frames", "1", "--screenshot", "{dir}")]
    [InlineData("takes no new file", "--headless", "--frames", "1", "--screenshot", "/proc/x.png")]
    [InlineData("is a file", "--headless", "--frames", "1", "--screenshot", "{file}/x.png")]
    [InlineData("is a file", "--headless", "--frames", "1", "--screenshot-at", "1={file}/x.png")]
    [InlineData("takes no new file", "--data-dir", "/proc/1", "--headless", "--frames", "1")]
    [InlineData("is a file", "--data-dir", "{file}/sub", "--headless", "--frames", "1")]
    [InlineData("after the run's last frame", "--headless", "--frames", "10", "--screenshot-at", "99999999999=x.png")]
    [InlineData("the folder does not exist", "--data-dir", "{data}", "tool", "graph-check", "--content", "{dir}/missing")]
    [InlineData("the folder does not exist", "--data-dir", "{data}", "tool", "gen-levels", "--content", "{dir}/missing")]
    [InlineData("--select abc: is not a level number", "--data-dir", "{data}", "tool", "bot-act", "--select", "abc")]
    [InlineData("--select 5-3: runs backwards", "--data-dir", "{data}", "tool", "bot-act", "--select", "5-3")]
    [InlineData("--select 1-99999999999: is not a level number", "--data-dir", "{data}", "tool", "bot-act", "--select", "1-99999999999")]
    [InlineData("--project {dir}/missing: the folder does not exist", "--data-dir", "{data}", "tool", "check-all", "--project", "{dir}/missing")]
    [InlineData("--events {dir}/missing.csv: the file does not exist", "--data-dir", "{data}", "tool", "check", "--events", "{dir}/missing.csv", "1")]
    [InlineData("--project {dir}/missing: the folder does not exist", "--data-dir", "{data}", "tool", "levels-total", "--project", "{dir}/missing")]
    [InlineData("--tables {dir}/missing: the folder does not exist", "--data-dir", "{data}", "tool", "pack-tables", "--tables", "{dir}/missing")]
    [InlineData("level nonexistent does not load", "--data-dir", "{data}", "tool", "play", "nonexistent")]
    public void Bad_paths_and_values_are_refused_in_a_line_with_exit_2_writing_nothing(string says, params string[] args)
    {
        using var dir = new DesktopProcess.TempDir();
        var file = dir.File("file");
        File.WriteAllText(file, "");
        // Used on the arguments and on the expected text alike, because the messages repeat the
        // real temporary path. The {data} folder is only named here and not created.
        string Fill(string a) => a.Replace("{dir}", dir.Path).Replace("{file}", file).Replace("{data}", dir.File("data"));
        var err = new StringWriter();
        Assert.Equal(2, DesktopApp.Run(args.Select(Fill).ToArray(), new StringWriter(), err));
        // Only the first line must carry the reason; further lines may follow it.
        var line = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Assert.StartsWith("crescent: ", line);
        Assert.Contains(Fill(says), line);
        // The folder must still hold just the file made above, which rules out a created data
        // folder as well as a stray picture.
        Assert.Equal([file], Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void A_broken_input_script_is_reported_before_any_window_opens()
    {
        using var dir = new DesktopProcess.TempDir();
        var input = dir.File("in.txt");
        File.WriteAllText(input, "3 10 10 down\nthree 10 10 up\n");
        var err = new StringWriter();
        Assert.Equal(2, DesktopApp.Run(["--headless", "--frames", "1", "--input", input], new StringWriter(), err));
        Assert.Contains("line 2", err.ToString());
    }

    [Fact]
    public void An_unusable_data_folder_is_reported_not_thrown()
    {
        using var dir = new DesktopProcess.TempDir();
        // A path below an ordinary file can't be made into a folder, whatever rights the test runs
        // with.
        var blocker = dir.File("file");
        File.WriteAllText(blocker, "");
        var err = new StringWriter();
        Assert.Equal(2, DesktopApp.Run(["--headless", "--frames", "1", "--data-dir", Path.Combine(blocker, "sub")], new StringWriter(), err));
        Assert.Contains("cannot use the data folder", err.ToString());
    }

    // the game, and every tool that boots it, with {data} its data folder
    [Theory]
    [InlineData("missing", "the folder does not exist")]
    [InlineData("empty", "it has no Tables/Main_Table table")]
    [InlineData("missing", "the folder does not exist", "tool", "soak", "--levels", "3", "--data-dir", "{data}")]
    [InlineData("empty", "it has no Tables/Main_Table table", "tool", "profile", "--wins", "3")]
    [InlineData("missing", "the folder does not exist", "tool", "event")]
    [InlineData("missing", "the folder does not exist", "tool", "window", "RateUs")]
    [InlineData("missing", "the folder does not exist", "tool", "bench", "core", "--frames", "10")]
    public void Without_content_the_game_says_where_it_looked_and_fails_writing_nothing(string kind, string reason, params string[] command)
    {
        using var dir = new DesktopProcess.TempDir();
        var content = dir.File("content");
        // For "missing" the path is left uncreated; for "empty" the folder exists but holds no
        // tables, which must give a different reason.
        if (kind == "empty") Directory.CreateDirectory(content);
        var data = dir.File("data");
        // The game's flags come first because everything after a tool's name belongs to the tool.
        // The soak case passes its own --data-dir there, pointing to the same folder.
        var r = DesktopProcess.Run(["--headless", "--frames", "600", "--log", "--data-dir", data, .. command.Select(a => a.Replace("{data}", data))],
            env => env["CRESCENT_CONTENT"] = content);
        Assert.Equal(1, r.ExitCode);
        // Exactly one line may reach the error stream, even with --log, so a stack trace would
        // fail here.
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(content, line);
        Assert.Contains(reason, line);
        Assert.Contains("CRESCENT_CONTENT", line);
        Assert.False(Directory.Exists(data), "the data folder was made");
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(true, new[] { "--time-scale", "10" })]
    [InlineData(true, new[] { "--frames", "100" })]
    [InlineData(false, new[] { "--frames", "100" })]
    public void A_headless_run_of_no_set_length_keeps_its_clock_to_the_wall_and_a_scripted_run_keeps_its_step(bool headless, string[] args)
    {
        var options = DesktopOptions.Parse(headless ? ["--headless", .. args] : args, out _);
        var clock = new Crescent.Engine.Platform.Clock();
        // Frames only chooses the kind of clock: a set length gives a fixed step, while a headless
        // run without one is held to real time. The loop below advances 3000 times whatever the
        // number is.
        GameApp.SetClock(clock, DesktopApp.Settings(options, null, headless));
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // a headless frame reports a sixtieth of a second and takes far less
        for (int i = 0; i < 3000; i++) clock.Advance(1f / 60f);
        // Read after the loop, so it is an upper bound for the time the clock could have seen; one
        // frame of slack is added to it below.
        double elapsed = wall.Elapsed.TotalSeconds;

        // With a set length the 3000 steps of a sixtieth must add up to 50 seconds, however fast
        // the loop ran.
        if (options.Frames > 0) Assert.Equal(3000 / 60.0, clock.UnscaledTimeAsDouble, 3);
        else Assert.InRange(clock.UnscaledTimeAsDouble, 0, elapsed + 1.0 / 60);
        // The time scale works on top of either clock: at 10, the scaled time is ten times the
        // unscaled time.
        Assert.Equal(options.TimeScale * clock.UnscaledTimeAsDouble, clock.TimeAsDouble, 3);
    }

    [Fact]
    public void Flags_before_a_tool_are_kept_and_everything_after_its_name_is_the_tool_s()
    {
        // --seed appears on both sides of the tool's name: -7 goes to the program and 9 stays
        // among the tool's arguments. The leading minus must be read as part of the value and not
        // as a new flag.
        var o = DesktopOptions.Parse(["--data-dir", "/tmp/d", "--seed", "-7", "tool", "play", "1", "--seed", "9"], out var error);
        Assert.Null(error);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("play", o.Tool);
        Assert.Equal(["1", "--seed", "9"], o.ToolArgs);
    }
}
