/*
 * Plays short scripted deals through GameFieldInfo and checks both its counters and the view
 * records each move queues for the display. A test lays out a row, deals it with Start, taps cards
 * by id in play order, then reads totals from the field and records through Records. The card in
 * slot n has id n + 1, covering cards are given id 9, and deck cards are found through
 * GetTopDeckCard. Records pile up across taps, so a test that needs one move's records clears the
 * tables first. Some tests also act as the display, calling AddDecCard or clearing a table to say
 * a flight has ended.
 */
using static FieldFixture;
using static RulesFixture;

public class ComboTests
{
    // a run c_6 … c_j on the hand c_5, nothing covered
    private static GameFieldInfo Run(GameFieldInfo.Config config, params CardModifier[] mods)
    {
        // Each rank is one above the last, so tapping ids 1 to 6 in order keeps the chain going
        // from the c_5 in the hand.
        var ranks = new[] { CardType.c_6, CardType.c_7, CardType.c_8, CardType.c_9, CardType.c_10, CardType.c_j };
        // Slots past the end of mods get no modifier. The c_2 in slot 6 is not part of the run and
        // stays behind, so six taps still leave a card on the field.
        var cells = ranks.Select((r, i) => At(i, r, i < mods.Length ? mods[i] : CardModifier.none)).Append(At(6, CardType.c_2)).ToArray();
        return Start(Row(cells, CardType.c_5, SuitType.heart, CardType.c_k, CardType.c_k), config);
    }

    [Theory]
    [InlineData(ComboType.add_gold_200, 3, 2.0f)]
    [InlineData(ComboType.add_card_2, 3, 3.3f)]
    [InlineData(ComboType.add_wild_card, 3, 3.3f)]
    [InlineData(ComboType.add_jackpot, 3, 3.3f)]
    [InlineData(ComboType.star, 3, 1f)]
    public void AComboCompletesOnItsLastCardAndPaysItsReward(ComboType type, int length, float next_move)
    {
        // The second combo gives the index somewhere to go: with a single combo the list would
        // wrap and user_combo_index could not be told from its starting value.
        var field = Run(Config(true, Combo(type, length), Combo(ComboType.star, 2)));
        for (int id = 1; id < length; id++) field.OnCardTap(id);
        Assert.Equal(length - 1, field.user_combo_card_count);
        // Read just before the closing tap, so the difference below holds only what the last card
        // and the reward pay.
        int coins = field.GetUserCoinsCount();
        field.OnCardTap(length);
        Assert.Equal((0, 1, 1), (field.user_combo_card_count, field.user_combo_index, field.GetUserComboCount()));
        var next = Records<ComboNextView>(field).Last();
        Assert.Equal((0.65f, next_move, true), (next.tmwait, next.tmmove, next.play_sound));
        // A card's coins grow by 5 with its place in the chain, so the third card pays 5 + 5 * 2 =
        // 15. The gold combo must therefore raise the balance by 215 and the jackpot combo by 315.
        int chain = 5 + 5 * (length - 1);
        switch (type)
        {
            case ComboType.add_gold_200: Assert.Equal(coins + chain + 200, field.GetUserCoinsCount()); break;
            case ComboType.add_jackpot:
                Assert.Equal(coins + chain + 300, field.GetUserCoinsCount());
                Assert.Single(Records<ShowJackpotCardView>(field));
                break;
            // The two new cards are only announced here; they wait in the plus card table until
            // AddDecCard puts them in the deck.
            case ComboType.add_card_2: Assert.Equal(2, field.show_plus_card_table[0]!.create_card_arr!.Length); break;
            case ComboType.add_wild_card: Assert.Single(Records<ShowWildCardView>(field)); Assert.Equal(CardType.wild, field.GetCard(Records<ShowWildCardView>(field)[0].card_id)!.card); break;
            case ComboType.star: Assert.Equal(1, field.GetUserStarCount()); break;
        }
    }

    [Fact]
    public void ADrawResetsTheComboAndTheNextComboRecordHasNoSound()
    {
        // Four cards of a five-card combo leave it unfinished, so the zero count after the draw
        // comes from a reset and not from completion.
        var field = Run(Config(true, Combo(ComboType.star, 5)));
        for (int id = 1; id <= 4; id++) field.OnCardTap(id);
        Assert.Equal(4, field.user_combo_card_count);
        // The four taps queued combo records of their own; without this, Single below would find
        // more than the draw's record.
        field.ClearViewTables();
        field.OnCardTap(field.GetTopDeckCard()!.card_id);
        Assert.Equal(0, field.user_combo_card_count);
        var next = Records<ComboNextView>(field).Single();
        Assert.Equal((0f, 0f, false, 0), (next.tmwait, next.tmmove, next.play_sound, next.point_count));
    }

    [Fact]
    public void AStarComboCreditsTheTarotPointsOfItsCards()
    {
        var field = Run(Config(true, Combo(ComboType.star, 5)), CardModifier.none, CardModifier.cups, CardModifier.cups, CardModifier.none, CardModifier.sword);
        for (int id = 1; id <= 5; id++) field.OnCardTap(id);
        Assert.Equal((2, 1), (field.GetUserCupsCount(), field.GetUserSwordCount()));
        var perks = Records<ConsolePerkChainView>(field);
        // The waits start at 1.0 and grow by 0.08 for each card that carries points. Plain cards
        // take no step, and rounding keeps float error out of the comparison.
        Assert.Equal([1.0f, 1.08f, 1.16f], perks.Select(p => MathF.Round(p.tmwait, 2)).ToArray());
        // The values match the 1-based places of the point cards in the combo: cups second and
        // third, sword fifth.
        Assert.Equal([2, 3, 5], perks.Select(p => p.point_count).ToArray());
    }

    [Fact]
    public void TheComboListRepeatsAfterItsLastCombo()
    {
        var field = Run(Config(true, Combo(ComboType.star, 2), Combo(ComboType.star, 3)));
        for (int id = 1; id <= 6; id++) field.OnCardTap(id);
        // 2 and 3, then the first again: two combos after six cards, one card counted
        Assert.Equal((2, 1), (field.GetUserComboCount(), field.user_combo_card_count));
        // Same object, not an equal copy: the current combo is looked up in combo_arr after the
        // index wraps to 0.
        Assert.Same(field.combo_arr[0], field.GetComboInfo());
    }

    [Theory]
    [InlineData(10, 1, 4)]
    [InlineData(3, 1, 1)]
    [InlineData(0, 0, 0)]
    public void AnUncoveredWildCardGoesIntoTheDeckNearItsTop(int deck, int low, int high)
    {
        // The wild lies under card 9, so playing that c_6 on the c_5 uncovers it. The c_2 keeps
        // the field from emptying.
        var level = Row([At(0, CardType.wild, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.c_2)], CardType.c_5, SuitType.heart,
            Enumerable.Repeat(CardType.c_k, deck).ToArray());
        // The slot depends on the seed, so the range is tried on several. With ten deck cards it
        // may be 1 to 4, with three only 1, and with none the wild is the whole deck at 0.
        for (uint seed = 1; seed <= 8; seed++)
        {
            var field = Start(level, seed: seed);
            field.OnCardTap(9);
            var wild = field.GetDeckSortArrDown();
            // First throws when no wild is in the deck, so a lost card fails here too.
            int slot = Enumerable.Range(0, wild.Count).First(i => wild[i]!.card == CardType.wild);
            Assert.InRange(slot, low, high);
            Assert.Null(field.GetCard(1));
            Assert.Single(Records<ShowWildCardView>(field));
        }
    }

    [Fact]
    public void APlusCardAddsItsCardsOnlyWhenItsFlightDelivers()
    {
        // The deck is dealt empty, so each card counted later came from the plus card.
        var field = Start(Row([At(0, CardType.plus_3, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.c_2)], CardType.c_5, SuitType.heart));
        field.OnCardTap(9);
        Assert.Equal(0, field.GetDeckCardCount());
        Assert.True(field.IsPlusCardShow());
        // The c_2 does not fit the new c_6 and there is nothing to draw, yet the extra cards must
        // not be offered while three are on their way.
        Assert.DoesNotContain(Records<EnableBoosterView>(field), v => v.booster_type == PlayerItemType.extra && v.enable);
        var show = field.show_plus_card_table[0]!;
        // The test stands in for the display here, handing back the record's own card ids as the
        // flight would on arrival.
        field.AddDecCard(show.field_card_id, show.create_card_arr!, CardType.none, 0);
        Assert.Equal(3, field.GetDeckCardCount());
        Assert.Equal(3, Records<AddComboDeckCardView>(field).Count);
    }

    [Fact]
    public void ADeckTapWhileACombosCardStillFliesOntoTheDeckDrawsOnceWhenItHasLanded()
    {
        var field = Start(Row([At(0, CardType.plus_3, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.c_2)], CardType.c_5, SuitType.heart));
        field.OnCardTap(9);
        var show = field.show_plus_card_table[0]!;
        // The cards now count in the deck, but their AddComboDeckCardView records remain, and
        // those are what holds a draw back.
        field.AddDecCard(show.field_card_id, show.create_card_arr!, CardType.none, 0);
        int hand = field.GetUpHandCard()!.card_id;
        int top = field.GetTopDeckCard()!.card_id;
        // tapped twice while the cards fly in: nothing is drawn yet, and the taps make one draw
        field.OnCardTap(top);
        field.OnCardTap(top);
        field.OnUpdate(0.1f);
        Assert.Equal(hand, field.GetUpHandCard()!.card_id);
        Assert.True(field.deck_tap_kept);

        // Removing the records is how the field learns that the cards have landed.
        field.ClearViewTable<AddComboDeckCardView>();
        // The first update may use the kept tap; the second shows that it is not used again, since
        // only one of the three cards leaves the deck.
        field.OnUpdate(0.1f);
        field.OnUpdate(0.1f);
        Assert.Equal(top, field.GetUpHandCard()!.card_id);
        Assert.Equal(2, field.GetDeckCardCount());
        Assert.False(field.deck_tap_kept);
    }

    [Fact]
    public void TwoJackpotFlightsQueueOneAfterTheOther()
    {
        // Card 9 covers both jackpots at once, so a single tap uncovers the two together. Card 3
        // lies far to the side and stays on the field.
        var level = Level(Card(1, -100, 0, 0, CardType.jackpot_1), Card(2, 100, 0, 0, CardType.jackpot_3),
            Card(9, 0, 0, 5, CardType.c_6, SuitType.clubs), Card(3, 600, 0, 0, CardType.c_2, SuitType.clubs),
            Hand(100, CardType.c_5, SuitType.heart), Deck(200, CardType.c_k, SuitType.spades));
        var field = Start(level);
        field.OnCardTap(9);
        var flights = Records<ShowJackpotCardView>(field);
        Assert.Equal(2, flights.Count);
        Assert.Equal(0.35f, flights[0].tmwaitmove, 3);
        // The second flight waits for the whole first one (0.35 + 1.5) and then its own 0.35, 2.2
        // in all.
        Assert.Equal(0.35f + 1.5f + 0.35f, flights[1].tmwaitmove, 3);
        // The coins are credited on the tap itself, without waiting for either flight: 5 for the
        // card, 100 and 300 for the jackpots.
        Assert.Equal(5 + 100 + 300, field.GetUserCoinsCount());
    }

    [Fact]
    public void AMoonWaitsForItsSunAndBothLeaveTogether()
    {
        // The moon is face up from the deal while the sun lies under card 9, so the pair is
        // complete only once 9 has been played.
        var level = Row([At(0, CardType.moon, suit: SuitType.none), At(1, CardType.sun, suit: SuitType.none), Over(1, 9, CardType.c_6), At(2, CardType.c_2)],
            CardType.c_5, SuitType.heart, CardType.c_k);
        var field = Start(level);
        Assert.NotNull(field.GetCard(1));
        field.OnCardTap(9);
        Assert.Null(field.GetCard(1));
        Assert.Null(field.GetCard(2));
        // Each record names its own card first and its partner in rabbit_card_id, so the two
        // records mirror each other.
        Assert.Equal((2, 1), (Records<MoveSunBreakView>(field).Single().card_id, Records<MoveSunBreakView>(field).Single().rabbit_card_id));
        Assert.Equal((1, 2), (Records<MoveMoonBreakView>(field).Single().card_id, Records<MoveMoonBreakView>(field).Single().rabbit_card_id));
    }
}
