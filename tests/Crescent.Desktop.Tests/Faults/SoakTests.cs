using Crescent.Desktop.Tools;

namespace Crescent.Desktop.Tests.Faults;

/// <summary>The short form of "crescent tool soak": the game with the in-game bot through its first levels.</summary>
[Collection("Window")]
public class SoakTests
{
    [Fact]
    public void The_bot_plays_the_first_levels_headless_with_no_error_line_and_every_level_ends()
    {
        using var dir = new DesktopProcess.TempDir();
        var output = new StringWriter();
        var r = SoakTool.Soak(dir.Path, 10, 1, SoakTool.DefaultFramesPerLevel, output);
        Assert.True(r.Failure.Length == 0, r.Failure);
        Assert.Empty(r.Errors);
        Assert.Equal(10, r.Ended);
        Assert.Equal(10, Assert.Single(r.Heaps).Level);
        Assert.Contains("managed heap after level 10", output.ToString());
    }
}
