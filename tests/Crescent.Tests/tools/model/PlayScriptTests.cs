/// <summary>
/// Feeds the play tool scripted moves, given inline with --moves or from a file with --moves-file,
/// and checks the numbered move lines it prints. Runs go through ModelToolTests.Play, so the tool's
/// real argument parsing is covered as well.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public class PlayScriptTests
{
    private static (int code, string output, string error) Play(params string[] args) => ModelToolTests.Play(args);

    [Fact]
    public void AMoveListPlaysTapsDrawsUndoAndBoosters()
    {
        // The six entries are numbered in order, undo included: auto 1, draw 2, undo 3, wild 4,
        // auto 5, extra 6. An undo therefore does not give its number back.
        var (code, output, _) = Play("reserve:2", "--seed", "4", "--moves", "auto, draw, undo, wild, auto, extra");
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.StartsWith("move 3: undo", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("move 4: wild card", StringComparison.Ordinal) && l.Contains(" wild none"));
        Assert.Contains(lines, l => l.StartsWith("move 6: extra cards", StringComparison.Ordinal) && l.EndsWith("deck 21", StringComparison.Ordinal));
        Assert.StartsWith("result: unfinished after 6 moves", lines[^1]);
    }

    [Fact]
    public void AMoveListFromAFileAllowsCommentsAndLines()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "# opening\nauto\ntap:9999   # no such card\nundo\n");
            var (code, output, _) = Play("reserve:0", "--moves-file", path);
            Assert.Equal(0, code);
            Assert.Contains("step tap #9999: refused", output);
            // The refused tap takes no move number: auto is move 1, so the undo after the tap is
            // move 2.
            Assert.Contains("move 2: undo", output);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("tap:x")]
    public void AnUnknownMoveIsRefusedWithTheHelp(string moves)
    {
        var (code, _, error) = Play("reserve:0", "--moves", moves);
        Assert.Equal(2, code);
        Assert.StartsWith("unknown move", error);
    }

    [Fact]
    public void ThePolicyFinishesAScriptWithAutoStar()
    {
        var (_, scripted, _) = Play("reserve:1", "--seed", "3", "--moves", "auto*");
        var (_, policy, _) = Play("reserve:1", "--seed", "3");
        // A script of auto* alone must match the unscripted run in full, so both have to make the
        // same choices and print them alike.
        Assert.Equal(policy, scripted);
    }
}
