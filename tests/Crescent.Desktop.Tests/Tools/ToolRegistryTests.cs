/*
 * Tests the tool registry mostly inside the test process. Dispatch sends a name and arguments to
 * the default registry and returns the exit code with the text of both streams, which the tests
 * then compare. The last test starts the real program instead, so that its command line is covered
 * too.
 */
using Crescent.Desktop.Tools;
using Crescent.Engine.Platform;

namespace Crescent.Desktop.Tests.Tools;

public class ToolRegistryTests
{
    private static (int Code, string Out, string Err) Dispatch(string? name, params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        using var data = new DesktopProcess.TempDir();
        // The content root is a fixed path that the info test looks for in the output.
        var env = new AppEnvironment(data.Path) { ContentRoot = "/content" };
        var ctx = new ToolContext(DesktopOptions.Parse([], out _), env, o, e);
        int code = ToolRegistry.CreateDefault().Dispatch(name, args, ctx);
        // Checked here because the folder's path is known only inside this method; the folder is
        // disposed on return.
        if (name == "info") Assert.Contains($"data: {data.Path}", o.ToString());
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Tool_help_lists_every_tool_with_its_description()
    {
        var (code, output, _) = Dispatch("--help");
        Assert.Equal(0, code);
        var lines = output.Split('\n').Select(l => l.Trim()).ToList();
        foreach (var t in ToolRegistry.CreateDefault().All)
            Assert.Contains(lines, l => l.StartsWith(t.Name + " ", StringComparison.Ordinal) && l.EndsWith(t.Description, StringComparison.Ordinal));
    }

    /// <summary>
    /// Taken from the tool's own names, so a newly added benchmark is tested without a change here.
    /// </summary>
    public static TheoryData<string> Benches => new(new BenchTool().Names);

    [Theory]
    [MemberData(nameof(Benches))]
    public void Every_benchmark_reports_an_unknown_flag_on_the_error_stream_with_exit_2_and_prints_its_help_on_the_output(string bench)
    {
        var (code, output, err) = Dispatch("bench", bench, "--bogus");
        // An error leaves the output stream empty, and help below leaves the error stream empty,
        // so piped output never mixes the two.
        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith($"crescent: bench {bench}: unknown argument \"--bogus\"", err);
        Assert.Contains("usage: crescent tool bench " + bench, err);

        (code, output, err) = Dispatch("bench", bench, "--help");
        Assert.Equal((0, ""), (code, err));
        Assert.StartsWith("usage: crescent tool bench " + bench, output);
    }

    [Theory]
    [InlineData("nope")]
    [InlineData(null)]
    public void An_unknown_or_missing_tool_is_a_usage_error(string? name)
    {
        // A null name stands for a command line that names no tool; it gets the same exit code and
        // list of tools as an unknown one.
        var (code, _, err) = Dispatch(name);
        Assert.Equal(2, code);
        Assert.Contains("tools:", err);
    }

    [Fact]
    public void Info_prints_the_version_and_the_folders()
    {
        var (code, output, _) = Dispatch("info");
        Assert.Equal(0, code);
        Assert.Contains($"{GameInfo.Title} {GameInfo.Version}", output);
        Assert.Contains("content: /content", output);
    }

    [Fact]
    public void A_tool_name_can_be_registered_only_once()
    {
        var registry = new ToolRegistry();
        registry.Add(new InfoTool());
        // A second instance is used, so it is the name that clashes and not the object.
        Assert.Throws<InvalidOperationException>(() => registry.Add(new InfoTool()));
    }

    [Fact]
    public void The_program_runs_a_tool_from_its_command_line()
    {
        using var data = new DesktopProcess.TempDir();
        // The data folder's flag comes before the tool's name and still has to reach the tool.
        var r = DesktopProcess.Run(["--data-dir", data.Path, "tool", "info"]);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains($"data: {data.Path}", r.Stdout);
    }
}
