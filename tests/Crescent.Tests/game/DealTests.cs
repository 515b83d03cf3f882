/*
 * Checks how the field model finds runs of neighbouring ranks and how it draws new ranks and
 * suits. Spread lays out a small field with one hand card and one deck card, and the tests then
 * query or draw from the started model. Draws are random, so tests either repeat them many times
 * or compare the generator's state. Several tests set the model's counters by hand first, since
 * the draw depends on what has already been dealt.
 */
using static FieldFixture;

public class DealTests
{
    /// <summary>
    /// Field cards get ids from 1 upwards, 200 apart so that they do not share a position, and
    /// cycle through four suits, so the fifth card repeats the first one's suit. The hand card is
    /// id 50 and the deck card id 51.
    /// </summary>
    private static GameFieldInfo Spread(CardType hand, params CardType[] field)
    {
        var cards = new List<CellData>();
        for (int i = 0; i < field.Length; i++) cards.Add(Card(i + 1, -900 + i * 200, 0, 0, field[i], (SuitType)(1 + i % 4)));
        cards.Add(Hand(50, hand, SuitType.heart));
        cards.Add(Deck(51));
        return Play(Level(cards.ToArray()));
    }

    [Fact]
    public void TheLongestRunFromTheHandFollowsNeighbouringRanks()
    {
        var field = Spread(CardType.c_5, CardType.c_4, CardType.c_6, CardType.c_7);
        var run = field.GetReadyChainsCard(field.GetUpHandCard()!);
        // From 5 the run could go down to 4 and end there, or up through 6 to 7; the longer way
        // wins. The hand card is part of the run, hence a length of 3.
        Assert.Equal(new[] { CardType.c_5, CardType.c_6, CardType.c_7 }, Enumerable.Range(0, run.Count).Select(i => run[i]!.card));
        Assert.Equal(3, field.GetReadyChainsLength(field.GetUpHandCard()!));
    }

    [Fact]
    public void AnAceAndATwoFormARunAndBonusCardsNeverJoin()
    {
        var field = Spread(CardType.c_9, CardType.c_a, CardType.c_2, CardType.wild, CardType.plus);
        // The hand's 9 touches nothing here. Ace and two give 2, and the wild and plus cards add
        // nothing.
        Assert.Equal(2, field.GetMaxReadyChainLength());
        Assert.Equal(2, field.GetReadyChainsLength(Cell(field, 1)));
    }

    [Fact]
    public void ALoneCardIsARunOfOneAndAnEmptyFieldHasNone()
    {
        Assert.Equal(1, Spread(CardType.c_9, CardType.c_2).GetMaxReadyChainLength());
        // A wild is no start for a run either, and the hand card is not counted, so the result is
        // 0.
        Assert.Equal(0, Spread(CardType.c_9, CardType.wild).GetMaxReadyChainLength());
    }

    [Fact]
    public void AWildHandAlwaysHasSomethingToTake()
    {
        // Even a bonus card such as the jackpot can be taken with a wild hand.
        var field = Spread(CardType.wild, CardType.jackpot);
        Assert.True(field.IsForHandCardExists());
        Assert.True(field.IsHandWild());
        Assert.False(Spread(CardType.c_5, CardType.c_9).IsForHandCardExists());
        Assert.True(Spread(CardType.c_5, CardType.c_4).IsForHandCardExists());
    }

    [Fact]
    public void TheBreakPoolAvoidsEveryNeighbourInPlay()
    {
        var field = Spread(CardType.c_5, CardType.c_9, CardType.c_j);
        var pool = field.GetFieldBreakTapePool();
        var ranks = pool.GetArray();
        Assert.DoesNotContain(CardType.c_8, ranks);
        Assert.DoesNotContain(CardType.c_10, ranks);
        Assert.DoesNotContain(CardType.c_q, ranks);
        // The 9 rules out 8 and 10, the jack rules out 10 and queen. That is three different
        // ranks, and 13 - 3 = 10. The hand's neighbours 4 and 6 are still in this pool; only the
        // draw below leaves them out as well.
        Assert.Equal(10, ranks.Length);
        for (int i = 0; i < 50; i++)
        {
            var rank = field.GetFieldAndHandBreakCardType();
            Assert.DoesNotContain(rank, new[] { CardType.c_4, CardType.c_6, CardType.c_8, CardType.c_10, CardType.c_q });
        }
    }

    [Fact]
    public void ABreakRankAvoidsTheRankThatTurnedUpLast()
    {
        var field = Spread(CardType.c_5, CardType.c_9);
        // The 2 borders neither the 5 nor the 9, so nothing but this note keeps it from being
        // drawn.
        field.NoteCardTurnedUp(CardType.c_2);
        for (int i = 0; i < 50; i++) Assert.NotEqual(CardType.c_2, field.GetFieldAndHandBreakCardType());
    }

    [Fact]
    public void ABreakRankTakesTheRankThatTurnedUpLastWhenNoOtherFits()
    {
        // every rank but the two neighbours a face-up card or the hand card
        var field = Spread(CardType.c_5, CardType.c_4, CardType.c_6, CardType.c_7, CardType.c_10, CardType.c_j, CardType.c_q, CardType.c_k);
        // The 5, 4, 6 and 7 block ranks 3 to 8, and the 10, jack, queen and king block 9 up to the
        // ace. Only 2 is left, so the rule against repeating the last rank has to give way.
        field.NoteCardTurnedUp(CardType.c_2);
        for (int i = 0; i < 20; i++) Assert.Equal(CardType.c_2, field.GetFieldAndHandBreakCardType());
    }

    [Fact]
    public void TheBalancedDrawPrefersTheLeastDealtRanks()
    {
        var field = Spread(CardType.c_5, CardType.c_9);
        // Counts of 1 and 0 both stand out against 4 elsewhere, so the draw must choose among 3
        // and queen and not take the lowest count alone.
        foreach (var rank in field.cardorder) field.card_count_dict[rank] = 4;
        field.card_count_dict[CardType.c_3] = 1;
        field.card_count_dict[CardType.c_q] = 0;
        var seen = new HashSet<CardType>();
        for (int i = 0; i < 200; i++) seen.Add(field.GetRandomCard());
        Assert.Equal(new HashSet<CardType> { CardType.c_3, CardType.c_q }, seen);
        // With equal counts no rank is preferred, and the many draws give all 13 ranks a chance to
        // show up.
        foreach (var rank in field.cardorder) field.card_count_dict[rank] = 11;
        seen.Clear();
        for (int i = 0; i < 2000; i++) seen.Add(field.GetRandomCard());
        Assert.Equal(13, seen.Count);
    }

    [Fact]
    public void TheBalancedDrawFollowsDealtCountsAsAFreshWorkOutDoes()
    {
        // one model keeps its draw ranks across deals, the other is made to work them out before every draw
        var kept = Spread(CardType.c_5, CardType.c_9);
        var fresh = Spread(CardType.c_5, CardType.c_9);
        // A fixed seed repeats the same deals on every run. It feeds only the dealt cards; the
        // models draw from their own generators, which must stay in step for the results to match.
        var dealt = new Random(3);
        for (int i = 0; i < 600; i++)
        {
            // Every 40th round, first at i = 39, the counts are overwritten with 0 to 2. The
            // chained assignment calls Next once per rank, so both models get the same number.
            if (i % 40 == 39)
                foreach (var r in kept.cardorder) kept.card_count_dict[r] = fresh.card_count_dict[r] = dealt.Next(0, 3);
            var rank = kept.cardorder[dealt.Next(kept.cardorder.Length)];
            kept.AddChainCardCount(rank);
            fresh.AddChainCardCount(rank);
            // Not a no-op: writing to card_count_dict is what makes this model work out its draw
            // ranks again. Without it both models would take the same route and the comparison
            // would prove nothing.
            fresh.card_count_dict[rank] = fresh.card_count_dict[rank];
            Assert.Equal(fresh.GetRandomCard(), kept.GetRandomCard());
        }
    }

    [Fact]
    public void FiveFaceUpCopiesForceARedraw()
    {
        var field = Spread(CardType.c_2, CardType.c_7, CardType.c_7, CardType.c_7, CardType.c_7, CardType.c_7, CardType.c_k);
        Assert.Equal(5, field.GetUpCardCount(CardType.c_7));
        var before = field.random.State;
        Assert.NotEqual(CardType.c_7, field.GetUniqueUpCardType(CardType.c_7));
        // A changed generator state proves that a redraw took place; the single king below must
        // come back without using the generator at all.
        Assert.NotEqual(before, field.random.State);
        before = field.random.State;
        Assert.Equal(CardType.c_k, field.GetUniqueUpCardType(CardType.c_k));
        Assert.Equal(before, field.random.State);
    }

    [Fact]
    public void ASuitForARankAvoidsSuitsAlreadyShown()
    {
        // The three nines take the first three suits of the cycle, which leaves clubs as the only
        // suit not yet shown.
        var field = Spread(CardType.c_2, CardType.c_9, CardType.c_9, CardType.c_9);
        for (int i = 0; i < 40; i++)
            Assert.Equal(SuitType.clubs, field.GetRandomSuitTypeForCard(CardType.c_9));
    }

    [Fact]
    public void WhenEverySuitShowsTwiceHeartIsUsed()
    {
        // Eight nines go through the four-suit cycle twice, so no suit is shown less than another.
        var field = Spread(CardType.c_2, Enumerable.Repeat(CardType.c_9, 8).ToArray());
        Assert.Equal(SuitType.heart, field.GetRandomSuitTypeForCard(CardType.c_9));
    }

    [Fact]
    public void AnOpenSuitIceSteersItsSuitAfterTheDrawnWait()
    {
        var cards = new List<CellData>
        {
            new() { id = 1, x = -600, y = 0, c = (int)CardType.c_5, s = (int)SuitType.heart, m = (int)CardModifier.bsuit,
                ms = (int)SuitType.clubs, ms1 = (int)SuitType.disabled, ms2 = (int)SuitType.disabled, ms3 = (int)SuitType.disabled },
            Hand(50, CardType.c_k, SuitType.diamonds),
            Deck(51),
        };
        var field = Play(Level(cards.ToArray()));
        field.suit_cur_block_count = 0;
        // Must be set before the wait is read, since the wait is drawn below this bound: 3 allows
        // 0, 1 or 2.
        field.suit_block_wait_next = 3;
        int wait = field.suit_set_block_count;
        Assert.InRange(wait, 0, 2);
        // Uses up the wait one suit draw at a time. With a wait of 2, two draws pass unchecked and
        // the third must be clubs, the suit set in the ice card's ms.
        for (int i = 0; i < wait; i++) field.GetRandomSuitType(CardType.c_8);
        Assert.Equal(SuitType.clubs, field.GetRandomSuitType(CardType.c_8));
    }
}
