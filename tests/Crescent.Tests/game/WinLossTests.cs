/*
 * Checks how a level ends: by clearing the field, by giving up, or not at all. The tests tap cards
 * and then call OnUpdate, which is where a win is noticed, and read the outcome from
 * complete_table and the view records for the payout, the falling cards and the sliding hand and
 * deck. Most start from OneCardLevel, where a single tap on card 1 clears the field.
 */
using static FieldFixture;

public class WinLossTests
{
    /// <summary>
    /// The 6 plays on the 5 in the hand, so tapping card 1 clears the field. Deck cards have the
    /// ids 10, 11 and so on, and the payout is set to 10 coins for the first and 5 more for each
    /// one after it.
    /// </summary>
    private static GameFieldInfo OneCardLevel(int deck)
    {
        var cards = new List<CellData> { Card(1, 0, 0, 0, CardType.c_6, SuitType.clubs), Hand(2, CardType.c_5, SuitType.heart) };
        for (int i = 0; i < deck; i++) cards.Add(Deck(10 + i, CardType.c_9, SuitType.spades));
        var config = PlayPolicy.DefaultConfig();
        config.coins_deck_card = 10;
        config.coins_deck_card_add = 5;
        return Play(Level(cards.ToArray()), 1, config);
    }

    [Fact]
    public void ClearingTheFieldWinsAndPaysTheDeckOut()
    {
        var field = OneCardLevel(3);
        field.OnCardTap(1);
        field.OnUpdate(0.016f);
        Assert.True(field.IsGameComplete());
        var complete = field.complete_table[0]!;
        Assert.Equal((GameCompleteState.startwin, 3, 0.35f), (complete.state, complete.deck_end_count, complete.tmwait));
        var payout = field.GetViewTable<MoveToScoreView>();
        // Three deck cards pay 10 + 15 + 20 = 45, each record waiting 0.35 longer than the one
        // before.
        Assert.Equal(new[] { 10, 15, 20 }, Enumerable.Range(0, 3).Select(i => payout[i]!.coins_count));
        Assert.Equal(new[] { 1.5f, 1.85f, 2.2f }, Enumerable.Range(0, 3).Select(i => MathF.Round(payout[i]!.tmwait, 3)));
        Assert.Equal((45, 3), (field.GetUserEndDeckCoins(), field.GetUserEndDeckCard()));
        // The 5 coins beside the 45 do not come from the deck payout.
        Assert.Equal(5 + 45, field.GetUserCoinsCount());
        // A further update must neither add a second ending nor pay the deck again.
        field.OnUpdate(0.016f);
        Assert.Equal(1, field.complete_table.Count);
        Assert.Equal(45, field.GetUserEndDeckCoins());
    }

    [Fact]
    public void AWinWithAnEmptyDeckPaysNothing()
    {
        var field = OneCardLevel(0);
        field.OnCardTap(1);
        field.OnUpdate(0);
        Assert.Equal(0, field.complete_table[0]!.deck_end_count);
        Assert.Equal(0, field.GetUserEndDeckCoins());
    }

    [Fact]
    public void AnEmptyDeckWithNoPlayableCardNeverEndsTheLevel()
    {
        // A 9 does not play on a 5 and there is no deck to draw from, yet neither taps nor updates
        // end the level.
        var field = Play(Level(Card(1, 0, 0, 0, CardType.c_9, SuitType.clubs), Hand(2, CardType.c_5, SuitType.heart)));
        Assert.Equal(-1, PlayPolicy.ChooseTap(field));
        for (int i = 0; i < 10; i++)
        {
            field.OnCardTap(1);
            field.OnUpdate(1);
        }
        Assert.False(field.IsGameComplete());
    }

    [Fact]
    public void TapsAreIgnoredOnceTheLevelHasEnded()
    {
        var field = OneCardLevel(2);
        field.OnCardTap(1);
        field.OnUpdate(0);
        int moves = field.user_move_index;
        // Card 10 is in the deck and would count as a move while the level runs.
        field.OnCardTap(10);
        Assert.Equal(moves, field.user_move_index);
    }

    [Fact]
    public void GivingUpMakesTheFieldFallAndEndsInALoss()
    {
        var field = Play(ReserveLevels.Get(0), 2);
        field.CreateGameLose();
        Assert.True(field.IsCardFallExists());
        Assert.Equal(field.GetFieldCardCount(), field.GetViewTable<CardFallView>().Count);
        var complete = field.complete_table[0]!;
        Assert.Equal((GameCompleteState.startlose, 2f), (complete.state, complete.tmwait));
        // Giving up twice must leave a single ending record.
        field.CreateGameLose();
        Assert.Equal(1, field.complete_table.Count);
        var fall = field.GetViewTable<CardFallView>();
        // The exclusive or asks for exactly one of the two axes on each falling card.
        Assert.All(Enumerable.Range(0, fall.Count), i => Assert.True(fall[i]!.x_axis ^ fall[i]!.y_axis));
    }

    [Fact]
    public void GivingUpWithNoFieldCardLeftEmitsNoLoss()
    {
        var field = OneCardLevel(1);
        // No update follows the tap, so the win is not recorded yet and the empty table shows that
        // giving up added nothing.
        field.OnCardTap(1);
        field.CreateGameLose();
        Assert.False(field.IsCardFallExists());
        Assert.Equal(0, field.complete_table.Count);
    }

    [Fact]
    public void HandAndDeckSlideDownAndBackBy500()
    {
        var field = OneCardLevel(2);
        field.MoveHandDeckCardDown();
        var slide = field.GetViewTable<MoveHandDeckUpDown>();
        // Two deck cards and one hand card give three records, and down means a Y smaller by 500.
        Assert.Equal(3, slide.Count);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(500, slide[i]!.from.Y - slide[i]!.to.Y, 3));
        field.MoveHandDeckCardUp();
        Assert.False(slide[slide.Count - 1]!.is_down);
    }
}
