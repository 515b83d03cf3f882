/*
 * Checks when OnUpdate ends a game that has run out of moves: the first-levels flag must be on,
 * undo must be off, and no plus cards may be on their way.
 */
using static FieldFixture;
using static RulesFixture;

public class WinLossRulesTests
{
    // nothing playable on the hand c_5 and no deck left
    private static GameWrapData DeadEnd() => Row([At(0, CardType.c_9), At(1, CardType.c_q)], CardType.c_5, SuitType.heart, CardType.c_2);

    /// <summary>
    /// The tap draws the last deck card, a c_2, which opens neither c_9 nor c_q. With undo enabled
    /// the player still has a way out, so the game goes on.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void AnEmptyDeckWithNothingToPlayLosesOnlyInTheFirstLevels(bool first_levels, bool undo, bool lost)
    {
        var config = Config(false);
        config.undo_enabled = undo;
        var field = Start(DeadEnd(), config);
        field.SetOutOfMovesLoss(first_levels);
        field.OnCardTap(200);
        field.OnUpdate(0);
        Assert.Equal(lost, field.IsGameComplete());
        if (lost) Assert.Equal(GameCompleteState.startlose, field.complete_table[0]!.state);
    }

    /// <summary>
    /// Card 9 uncovers plus_2 while the deck is empty.
    /// </summary>
    [Fact]
    public void APendingPlusFlightKeepsTheFirstLevelsWaiting()
    {
        var field = Start(Row([At(0, CardType.plus_2, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.c_q)], CardType.c_5, SuitType.heart), Config(false));
        field.SetOutOfMovesLoss(true);
        field.OnCardTap(9);
        field.OnUpdate(0);
        Assert.False(field.IsGameComplete());
    }
}
