/// <summary>
/// Tests the command line parser BenchArgs through a made-up bench called demo. The Parse helper
/// declares one flag of each kind, runs the parser against string writers, and packs the exit code,
/// both outputs and the flag values into a Read record. A null code means the run goes on, 0 means
/// help was printed, and 2 means an argument was refused.
/// </summary>
public sealed class BenchArgsTests
{
    /// <summary>
    /// A record, so one Assert.Equal compares the code, both streams and all the flag values
    /// together.
    /// </summary>
    private sealed record Read(int? Code, string Output, string Error, int Frames, uint Seed, bool Headless, string? Level);

    private static Read Parse(params string[] args)
    {
        // The starting values are the defaults: a flag that is not given never calls its setter,
        // so 600 and 1 come back unchanged.
        int frames = 600;
        uint seed = 1;
        bool headless = false;
        string? level = null;
        var o = new StringWriter();
        var e = new StringWriter();
        // Only the upper limit is passed for --frames; the lower limit of 1 seen in the error
        // messages comes from BenchArgs itself.
        int? code = new BenchArgs("demo", "usage: demo [--frames N]", "one help line")
            .Int("--frames", n => frames = n, max: 1000)
            .Seed("--seed", s => seed = s)
            .Switch("--headless", () => headless = true)
            .Text("--level", l => level = l)
            .Parse(args, o, e);
        return new Read(code, o.ToString(), e.ToString(), frames, seed, headless, level);
    }

    /// <summary>
    /// Covers the upper ends of both ranges, 1000 and the largest uint, and a value that begins
    /// with a dash: "-3" after --level is taken as its text, not as a flag.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 600, 1u, false, null)]
    [InlineData(new[] { "--frames", "1000", "--seed", "4294967295" }, 1000, 4294967295u, false, null)]
    [InlineData(new[] { "--headless", "--level", "-3", "--frames", "1" }, 1, 1u, true, "-3")]
    public void Known_flags_set_their_values_in_order_and_the_run_goes_on(string[] args, int frames, uint seed, bool headless, string? level)
    {
        var r = Parse(args);
        Assert.Equal(new Read(null, "", "", frames, seed, headless, level), r);
    }

    /// <summary>
    /// A missing value and a bad value give different messages: only the latter ends in "not" and
    /// the quoted text. A switch takes no value, so the "x" after --headless is read as the next
    /// argument and is unknown.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown argument \"--bogus\"")]
    [InlineData(new[] { "--frames" }, "--frames needs a whole number from 1 to 1000")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number from 1 to 1000, not \"0\"")]
    [InlineData(new[] { "--frames", "1001" }, "--frames needs a whole number from 1 to 1000, not \"1001\"")]
    [InlineData(new[] { "--frames", "+5" }, "--frames needs a whole number from 1 to 1000, not \"+5\"")]
    [InlineData(new[] { "--seed", "-1" }, "--seed needs an unsigned whole number, not \"-1\"")]
    [InlineData(new[] { "--level" }, "--level needs a value")]
    [InlineData(new[] { "--headless", "x" }, "unknown argument \"x\"")]
    public void A_flag_it_does_not_take_is_one_line_and_the_usage_on_the_error_stream_and_exit_2(string[] args, string problem)
    {
        var r = Parse(args);
        Assert.Equal((2, ""), (r.Code, r.Output));
        Assert.Equal($"crescent: bench demo: {problem}\nusage: demo [--frames N]\n", r.Error.ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_its_lines_on_the_output_even_after_other_flags(string help)
    {
        // Parsing stops at the help flag, so the unknown --bogus behind it is not reported.
        var r = Parse("--frames", "5", help, "--bogus");
        Assert.Equal((0, ""), (r.Code, r.Error));
        Assert.Equal("usage: demo [--frames N]\none help line\n", r.Output.ReplaceLineEndings("\n"));
    }
}
