/*
 * Plays single taps through OnCardTap and checks their effects on the hand, coins, counters and
 * view tables. Row builds a known position where the outcome of a tap can be worked out by hand.
 * View tables pile up across taps, so tests that count rows call ClearViewTables first to start
 * from empty. A tap on a field card either plays it or shakes it, while a tap on a deck card draws
 * the top one and ends the chain.
 */
using static FieldFixture;

public class MoveTests
{
    // three separate face-up field cards, a known hand card and a known deck
    private static GameFieldInfo Row(CardType hand, params CardType[] field)
    {
        var cards = new List<CellData>();
        for (int i = 0; i < field.Length; i++) cards.Add(Card(i + 1, -600 + i * 300, 0, 0, field[i], SuitType.clubs));
        cards.Add(Hand(20, hand, SuitType.heart));
        cards.Add(Deck(21, CardType.c_9, SuitType.spades));
        cards.Add(Deck(22, CardType.c_q, SuitType.spades));
        return Play(Level(cards.ToArray()));
    }

    /// <summary>
    /// Coins rise by 5 with the chain: 5 for the six, 10 for the seven. Drawing the nine resets the
    /// chain, so the ten pays 5 again and the sum is 20.
    /// </summary>
    [Fact]
    public void PlayingACardMovesItOntoTheHandAndPaysRisingChainCoins()
    {
        var field = Row(CardType.c_5, CardType.c_6, CardType.c_7, CardType.c_10);
        field.ClearViewTables();
        field.OnCardTap(1);
        Assert.Same(Cell(field, 1), field.GetUpHandCard());
        Assert.Equal(5, field.GetUserCoinsCount());
        field.OnCardTap(2);
        Assert.Equal(5 + 10, field.GetUserCoinsCount());
        Assert.Equal(2, field.GetViewTable<MoveHandView>().Count);
        // Row 1 is the second move, since the tables were not cleared between the taps.
        var move = field.GetViewTable<MoveHandView>()[1]!;
        Assert.Equal((-300f, 0f), (move.from_pos.X, move.from_pos.Y));
        Assert.Equal((0f, -672f), (move.field_to_pos.X, move.field_to_pos.Y));
        Assert.Equal(2, move.depth);
        Assert.Equal(2, field.user_move_index);
        Assert.Equal(2, field.GetViewTable<VibrationEventView>().Count);

        field.OnCardTap(21);
        Assert.Equal(0, field.user_chain_count);
        field.OnCardTap(3);
        Assert.Equal(5 + 10 + 5, field.GetUserCoinsCount());
    }

    /// <summary>
    /// A 9 does not fit a 5. The refused tap answers with a shake that starts at once, and neither
    /// the hand nor the move count changes.
    /// </summary>
    [Fact]
    public void ARefusedCardShakesAndChangesNothing()
    {
        var field = Row(CardType.c_5, CardType.c_9, CardType.c_k);
        field.ClearViewTables();
        field.OnCardTap(1);
        Assert.Equal(CardType.c_5, field.GetUpHandCard()!.card);
        Assert.Equal(0, field.user_move_index);
        var shake = field.GetViewTable<EmptyMoveView>();
        Assert.Equal(1, shake.Count);
        Assert.Equal((1, 0f, 0.35f), (shake[0]!.card_id, shake[0]!.tmwait, shake[0]!.tmmove));
    }

    [Fact]
    public void TappingAnyDeckCardDrawsTheTopOne()
    {
        var field = Row(CardType.c_5, CardType.c_9);
        var top = field.GetTopDeckCard()!;
        // Picks the deck card that is not on top, so the test shows that the tapped id does not
        // choose the card drawn.
        var other = field.GetDeckArr()[0]!.card_id == top.card_id ? field.GetDeckArr()[1]! : field.GetDeckArr()[0]!;
        field.OnCardTap(other.card_id);
        Assert.Same(top, field.GetUpHandCard());
        Assert.True(top.is_up);
        Assert.Equal(1, field.GetUsedDeckCardCount());
        Assert.Equal(1, field.GetDeckCardCount());
    }

    /// <summary>
    /// The six would have fitted the five, so the draw counts as a loss and the six shakes after
    /// 0.3 seconds. The hand is then a nine, which neither the six nor the king fits, so the next
    /// draw sets the count back to 0 instead of keeping it.
    /// </summary>
    [Fact]
    public void DrawingWhileACardWasPlayableCountsALossAndShakesItLater()
    {
        var field = Row(CardType.c_5, CardType.c_6, CardType.c_k);
        field.ClearViewTables();
        field.OnCardTap(21);
        Assert.Equal(1, field.user_card_lose);
        var shake = field.GetViewTable<EmptyMoveView>();
        Assert.Equal(1, shake.Count);
        Assert.Equal((1, 0.3f), (shake[0]!.card_id, shake[0]!.tmwait));
        field.OnCardTap(22);
        Assert.Equal(0, field.user_card_lose);
    }

    /// <summary>
    /// After the draw the hand is a nine, so the ten with id 2 can be played; a successful play
    /// clears the count as well.
    /// </summary>
    [Fact]
    public void AFieldPlayResetsTheLossCount()
    {
        var field = Row(CardType.c_5, CardType.c_6, CardType.c_10);
        field.OnCardTap(21);
        Assert.Equal(1, field.user_card_lose);
        field.OnCardTap(2);
        Assert.Equal(0, field.user_card_lose);
    }

    /// <summary>
    /// The six would fit the five, but card 2 at depth 1 covers it. Being face down blocks the tap
    /// before the rule matters, and not even a shake is written.
    /// </summary>
    [Fact]
    public void TapsOnFaceDownCardsEmitNothing()
    {
        var field = Play(Level(Card(1, 0, 0, 0, CardType.c_6), Card(2, 50, 50, 1), Hand(3, CardType.c_5), Deck(4)));
        Assert.False(Cell(field, 1).is_up);
        field.ClearViewTables();
        field.OnCardTap(1);
        for (int i = 0; i < field.ViewTableCount; i++) Assert.Equal(0, field.GetViewTableInfo(i).count);
        // An id that no card has is ignored in the same way, without an exception.
        field.OnCardTap(999);
        Assert.Equal(0, field.user_move_index);
    }

    [Fact]
    public void PlayingTheCoverTurnsTheCardBelowUpAndDealsItARank()
    {
        var field = Play(Level(Card(1, 0, 0, 0), Card(2, 50, 50, 1), Hand(3), Deck(4), Deck(5)), 3);
        var top = Cell(field, 2);
        var below = Cell(field, 1);
        Assert.True(top.is_up && CardKinds.IsPlainRank(top.card));
        // Ranks are dealt when a card turns up, so a covered card without a rank in the level
        // still has none.
        Assert.Equal(CardType.none, below.card);
        var hand = field.GetUpHandCard()!;
        // The deal may not fit at once, so one draw is allowed. Seed 3 has to make the cover
        // playable by then, which the next assert checks before the tap that matters.
        if (!field.IsPutCard(top, hand)) field.OnCardTap(4);
        Assert.True(field.IsPutCard(top, field.GetUpHandCard()));
        field.OnCardTap(2);
        Assert.True(below.is_up);
        Assert.True(CardKinds.IsPlainRank(below.card));
        Assert.NotEqual(SuitType.none, below.suit);
        // The field remembers the rank it dealt last to a card turned up in play.
        Assert.Equal(below.card, field.last_card_up);
    }

    /// <summary>
    /// Here a wild goes through the full tap path, not just the rule check: the nine really becomes
    /// the hand card.
    /// </summary>
    [Fact]
    public void AWildHandCardTakesAnyRank()
    {
        var field = Row(CardType.wild, CardType.c_9);
        field.OnCardTap(1);
        Assert.Same(Cell(field, 1), field.GetUpHandCard());
    }
}
