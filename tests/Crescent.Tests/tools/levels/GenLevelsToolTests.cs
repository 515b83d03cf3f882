/// <summary>
/// Checks the exit codes and usage text of the level generator's command line, and the number of
/// wins a level needs to pass.
/// </summary>
public class GenLevelsToolTests
{
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--runs", "0")]
    [InlineData(2, "--seed", "x")]
    [InlineData(2, "--content")]
    [InlineData(2, "level")]
    public void The_command_line_is_checked_before_anything_is_written(int code, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(code, GenLevelsTool.RunCommand(args, output, error));
        Assert.Contains("usage: crescent tool gen-levels", code == 0 ? output.ToString() : error.ToString());
    }

    /// <summary>
    /// Level 2 fails with 199 plain wins of 200. Level 4 passes at 100 wins and fails at 99, with
    /// plain wins ignored.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 200, 200, true)]
    [InlineData(2, 200, 199, 200, false)]
    [InlineData(3, 199, 200, 200, false)]
    [InlineData(4, 100, 0, 200, true)]
    [InlineData(4, 99, 0, 200, false)]
    public void First_levels_must_always_be_won_and_from_the_deck_alone_the_rest_half_the_time(int level, int wins, int plain, int runs, bool good)
        => Assert.Equal(good, GenLevelsTool.IsGoodEnough(level, wins, plain, runs));
}
