/// <summary>
/// Runs the model play tool and the model bench in process through their RunCommand entry points,
/// with string writers in place of the console, and checks the exit codes and the printed text.
/// Play is the common path: it returns the code and both streams, and PlayScriptTests calls it too.
/// The log test replaces ModelPlayTool.LevelLoader and the CDebug level, which are static, so it
/// has to put both back in its finally block.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public class ModelToolTests
{
    /// <summary>The model tool's command line, its exit code and both streams.</summary>
    internal static (int code, string output, string error) Play(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = ModelPlayTool.RunCommand(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void PlayPrintsMovesRecordsAndTheResult()
    {
        var (code, output, _) = Play("reserve:1", "--seed", "3");
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("level reserve:1 seed 3: 30 field cards, 15 deck cards", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("move 1: ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("records:") && l.Contains("MoveHandView"));
        Assert.StartsWith("result: ", lines[^1]);
        // A second run with the same level and seed must print exactly the same text, so the
        // output cannot carry timings or state left over from the first run.
        Assert.Equal(output, Play("reserve:1", "--seed", "3").output);
    }

    [Theory]
    [InlineData("/nonexistent/level.json")]
    [InlineData("nonexistent")]
    [InlineData("reserve:9")]
    public void ALevelThatDoesNotLoadIsRefusedInOneLine(string level)
    {
        var (code, output, error) = Play(level, "--seed", "7");
        // The tuple also holds standard output to empty, and Assert.Single below fails if the
        // refusal takes more than one line.
        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith($"crescent: play: level {level} does not load", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData()]
    [InlineData("a", "b")]
    [InlineData("1", "--seed")]
    [InlineData("1", "--fast")]
    public void BadArgumentsPrintTheUsage(params string[] args)
    {
        var (code, _, error) = Play(args);
        Assert.Equal(2, code);
        Assert.StartsWith("usage: crescent tool play", error);
    }

    [Theory]
    [InlineData(false, Kit.Utilites.LogLevel.nolog)]
    [InlineData(true, Kit.Utilites.LogLevel.level0)]
    public void ThePlayRunsWithTheGamesLogSilencedUnlessAsked(bool log, Kit.Utilites.LogLevel during)
    {
        var saved = (ModelPlayTool.LevelLoader, Kit.Utilites.CDebug.GetLogLevel());
        // Starts at a value that neither case expects, so a loader that is never called fails the
        // test instead of passing by chance.
        var seen = Kit.Utilites.LogLevel.level3;
        try
        {
            // With level0 set beforehand, nolog inside the loader can come only from the tool, and
            // the last assertion shows that the tool restores the caller's level.
            Kit.Utilites.CDebug.SetLogLevel(Kit.Utilites.LogLevel.level0);
            ModelPlayTool.LevelLoader = _ =>
            {
                seen = Kit.Utilites.CDebug.GetLogLevel();
                return ReserveLevels.Get(0);
            };
            Play(log ? ["x", "--log"] : ["x"]);
            Assert.Equal(during, seen);
            Assert.Equal(Kit.Utilites.LogLevel.level0, Kit.Utilites.CDebug.GetLogLevel());
        }
        finally
        {
            (ModelPlayTool.LevelLoader, var level) = saved;
            Kit.Utilites.CDebug.SetLogLevel(level);
        }
    }

    [Theory]
    [InlineData("1", "1", "startwin")]
    [InlineData("0", "1", "unfinished")]
    public void ThePolicyTakesTheLevelsExtraCardsWhenStuckUnlessToldNot(string layout, string seed, string result)
    {
        static int Extras(string output) => output.Split('\n').Count(l => l.Contains(": extra cards "));
        var with = Play("reserve:" + layout, "--seed", seed).output;
        // the rules configuration gives the level one extra-cards booster
        Assert.Equal(1, Extras(with));
        Assert.Contains("result: " + result, with);
        // One booster is enough to win layout 1; layout 0 gets stuck again after it, and the
        // policy must then say why it stops.
        if (result == "unfinished") Assert.Contains("no extra cards left: the policy gives up", with);
        var without = Play("reserve:" + layout, "--seed", seed, "--no-extras").output;
        Assert.Equal(0, Extras(without));
        Assert.Contains("result: unfinished", without);
        Assert.Equal(0, Extras(Play("reserve:" + layout, "--seed", seed, "--plain").output));
    }

    [Fact]
    public void TheBenchReportsItsNumbers()
    {
        var output = new StringWriter();
        Assert.Equal(0, ModelBench.RunCommand(["--levels", "3", "--seed", "2"], output, TextWriter.Null));
        Assert.Matches(@"\d+ moves in [\d.]+ s: \d+ moves/s, [\d.]+ levels/s, [\d.]+ bytes allocated per move", output.ToString());
        // Zero levels is refused with the usage code 2 instead of reaching the per-move figures.
        Assert.Equal(2, ModelBench.RunCommand(["--levels", "0"], TextWriter.Null, TextWriter.Null));
    }
}
