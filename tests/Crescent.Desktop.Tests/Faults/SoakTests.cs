using Crescent.Desktop.Tools;
using Crescent.Engine.Scene;

namespace Crescent.Desktop.Tests.Faults;

/// <summary>"crescent tool soak": the game with the in-game bot through 200 levels headless.</summary>
[Collection("Window")]
public class SoakTests
{
    [Fact]
    public void The_bot_plays_200_levels_headless_with_no_error_line_every_level_ending_a_flat_heap_and_every_shipped_modifier_met()
    {
        using var dir = new DesktopProcess.TempDir();
        var output = new StringWriter();
        var bot = new StringWriter();
        // the bot with extras seldom loses; the road of seed 2 loses one level several times (a bomb level
        // in the endless cycle), which the end of this test needs
        var r = SoakTool.Soak(dir.Path, 200, 2, SoakTool.DefaultFramesPerLevel, output, botLines: bot);
        Assert.True(r.Failure.Length == 0, r.Failure);
        Assert.Empty(r.Errors);
        Assert.Equal(200, r.Ended);
        Assert.Equal([10, 200], r.Heaps.Select(h => h.Level));
        Assert.Contains("managed heap after level 10", output.ToString());
        // flat: 190 more levels leave behind only what the screens first shown after level 10 keep (a few MB)
        Assert.InRange(r.Heaps[1].Heap - r.Heaps[0].Heap, long.MinValue, 5 << 20);
        // nor do they churn the large-object heap on any thread (this collection runs alone): no atlas is baked and
        // copied again for a backend that only counts
        Assert.InRange(r.LargeObjectsPerLevel, 0, 1 << 20);

        var shipped = SoakTool.ShippedModifiers(Path.Combine(ResourceStore.FindDefaultContentRoot(), "Levels"));
        Assert.Contains("ice", shipped);
        Assert.Contains("surprise", shipped);
        Assert.Empty(shipped.Except(r.Modifiers));
        Assert.Equal(["undo", "extra", "wild"], r.Boosters);
        Assert.InRange(r.Won, 1, r.Ended - 1);
        Assert.True(r.TarotPieces > 0 && r.SlotSpins > 0 && r.SalonVisits > 0, output.ToString());
        // what only a long road reaches: the next day's bonus (the soak's clock crosses midnight), the salon's
        // last seance and its notice, the last location, a lost level
        string log = bot.ToString();
        // every tap reached its target: the bot's pointer met no trap
        Assert.DoesNotContain("bot: trap:", log);
        Assert.Contains("bot: tap ", log);
        foreach (var line in new[] { "bot: daily bonus shown", "bot: salonclose window closed", "bot: location 5 entered", "bot: blitz won" })
            Assert.Contains(line, log);
        Assert.Matches(@"bot: level \d+ lost", log);
    }

    [Theory]
    [InlineData("--language", "de")]
    [InlineData("--wins", "-3")]
    [InlineData("--wins", "x")]
    public void A_bad_language_or_win_count_is_refused_with_the_usage(string flag, string value)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, SoakTool.Run([flag, value], output, error));
        Assert.Contains(SoakTool.Usage, error.ToString());
    }
}
