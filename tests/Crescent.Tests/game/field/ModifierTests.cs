/*
 * Checks how card modifiers act when a card is played, uncovered, drawn past or dealt. Each test
 * lays out a small row, deals it, taps ids and compares the cells with the records queued for the
 * display. The card in slot n has id n + 1, card 9 is a cover, the hand card is 100 and the deck
 * starts at 200. Playing a card and drawing both count as moves, so modifiers on the other face-up
 * cards act on either. Tests therefore depend on the exact order and number of taps.
 */
using static FieldFixture;
using static RulesFixture;

public class ModifierTests
{
    // slot 0: the card tapped (c_6 on the hand c_5); slot 1: the card whose modifier acts on the move
    [Theory]
    [InlineData(CardModifier.c_up, CardType.c_a, CardType.c_2)]
    [InlineData(CardModifier.c_down, CardType.c_2, CardType.c_a)]
    [InlineData(CardModifier.c_up, CardType.c_9, CardType.c_10)]
    [InlineData(CardModifier.bomb_9, CardType.c_9, CardType.c_9)]
    [InlineData(CardModifier.curtain, CardType.c_9, CardType.c_9)]
    public void EveryOtherFaceUpModifierActsOnceAMove(CardModifier mod, CardType before, CardType after)
    {
        var field = Start(Row([At(0, CardType.c_6), At(1, before, mod)], CardType.c_5, SuitType.heart, CardType.c_k));
        var card = Cell(field, 2);
        // Taken before the move because the curtain case checks for a flip, whichever way the card
        // was dealt.
        bool open = card.is_open;
        field.OnCardTap(1);
        Assert.Equal(after, card.card);
        switch (mod)
        {
            case CardModifier.c_up or CardModifier.c_down:
                // The record carries the rank after the change, so the display need not work it
                // out.
                var change = field.GetViewTable<CardUpDownChangeView>()[0]!;
                Assert.Equal((2, after, 0.4f), (change.card_id, change.card_type, change.tmmove));
                break;
            case CardModifier.bomb_9:
                // mod_count counts the ticks used and the record holds what is left: a bomb_9
                // after one move has 1 and 8.
                Assert.Equal(1, card.mod_count);
                Assert.Equal(8, field.bomb_change_count_arr[0]!.new_count);
                Assert.Contains(Records<SoundEventView>(field), s => s.name == WwiseName.bomb_tick);
                break;
            case CardModifier.curtain:
                Assert.Equal(!open, card.is_open);
                break;
        }
        // the tapped card's own modifier never acts on its own tap
        Assert.Equal(CardType.c_6, Cell(field, 1).card);
    }

    [Fact]
    public void EveryModifierHasItsOwnRowInTheTable()
    {
        var all = Enum.GetValues<CardModifier>();
        // Equal counts together with the lookup below rule out both a missing row and a spare one.
        Assert.Equal(all.Length, ModifierTable.Count);
        foreach (var mod in all) Assert.Equal(mod, ModifierTable.Get(mod).Modifier);
        // a value a level file kept out of range has no family and no rule of its own
        var unknown = ModifierTable.Get((CardModifier)99);
        Assert.Equal((ModifierFamily.none, ModifierPlacement.rank, ModifierTurn.none), (unknown.Family, unknown.Placement, unknown.Turn));
    }

    [Fact]
    public void ARisingCardAlsoMovesOnADrawButNotOnItsOwnTap()
    {
        // Both cards rise, so one draw can show that the whole field moves and one tap can show
        // what happens to the card tapped.
        var field = Start(Row([At(0, CardType.c_6, CardModifier.c_up), At(1, CardType.c_9, CardModifier.c_up)], CardType.c_5, SuitType.heart, CardType.c_k));
        field.OnCardTap(200);
        // The draw counts as a move for both: c_6 becomes c_7 and c_9 becomes c_10.
        Assert.Equal((CardType.c_7, CardType.c_10), (Cell(field, 1).card, Cell(field, 2).card));
        field.OnCardTap(1);
        // Card 1 is now c_7 and the drawn card is c_k, so the tap does not fit and the hand stays
        // as it was.
        Assert.False(field.IsPutCard(Cell(field, 1), field.GetUpHandCard()));
        Assert.Equal(CardType.c_k, field.GetUpHandCard()!.card);
    }

    [Fact]
    public void ABombSevenEndsTheLevelOnItsSeventhTickWithOneLossRecord()
    {
        // Seven draws are needed, and the eighth card keeps the deck from running out on the
        // losing move.
        var deck = Enumerable.Repeat(CardType.c_9, 8).ToArray();
        // Two bombs run out on the same move, which is what makes the single loss record worth
        // checking.
        var field = Start(Row([At(0, CardType.c_k, CardModifier.bomb_7), At(1, CardType.c_2, CardModifier.bomb_7), At(2, CardType.c_2)], CardType.c_5, SuitType.heart, deck));
        var order = Enumerable.Range(0, field.cardarr.Count).Select(i => field.cardarr[i]!.card_id).ToArray();
        // None of the field cards is played, so each draw ticks both bombs: 7 goes down to 1 after
        // six draws, and the level is still running.
        for (int i = 0; i < 6; i++) field.OnCardTap(field.GetTopDeckCard()!.card_id);
        Assert.False(field.IsGameComplete());
        // Six ticks leave one record for the card, not six, and it holds the latest count.
        Assert.Single(Records<CardBombChangeCount>(field), v => v.card_id == 1);
        Assert.Equal(1, Records<CardBombChangeCount>(field).Last(v => v.card_id == 1).new_count);
        field.OnCardTap(field.GetTopDeckCard()!.card_id);
        Assert.True(field.IsGameComplete());
        Assert.Equal(1, field.complete_table.Count);
        Assert.Equal(GameCompleteState.startlose, field.complete_table[0]!.state);
        // All three field cards fall, the plain c_2 along with the two bombs.
        Assert.Equal(3, field.GetViewTable<CardFallView>().Count);
        // the fall order lives on a copy: the walk that ticked the bombs kept its card order
        Assert.Equal(order, Enumerable.Range(0, field.cardarr.Count).Select(i => field.cardarr[i]!.card_id).ToArray());
    }

    [Fact]
    public void ACurtainTurnsUpClosedOpensOnTheNextMoveAndRefusesWhileClosed()
    {
        // Card 9 (c_4) goes on the c_5 and uncovers the curtain; card 3 (c_3) then goes on that
        // c_4. This gives one move to turn the curtain up and another to open it.
        var level = Row([At(0, CardType.c_6), At(1, CardType.c_7, CardModifier.curtain), Over(1, 9, CardType.c_4), At(2, CardType.c_3)],
            CardType.c_5, SuitType.heart, CardType.c_k, CardType.c_8);
        var field = Start(level);
        var curtain = Cell(field, 2);
        field.OnCardTap(9);
        Assert.True(curtain.is_up);
        // The move that turns a curtain up does not also flip it, or it would already be open
        // here.
        Assert.False(curtain.is_open);
        // A refused tap is no move: it queues an EmptyMoveView, keeps the c_4 in the hand and
        // leaves the curtain closed.
        field.OnCardTap(2);
        Assert.Equal(1, field.GetViewTable<EmptyMoveView>().Count);
        Assert.Equal(CardType.c_4, field.GetUpHandCard()!.card);
        field.OnCardTap(3);
        Assert.True(curtain.is_open);
        Assert.Equal(CardType.c_3, field.GetUpHandCard()!.card);
        // A draw flips the curtain as a played card does, so it closes again.
        field.OnCardTap(200);
        Assert.False(curtain.is_open);
    }

    /// <summary>
    /// Plain ice breaks by rank: c_6 fits the c_5, c_9 does not. Colour ice ignores rank, so the
    /// c_q breaks under a matching hand suit: heart for red, clubs for black. The color_ice row
    /// breaks with diamonds.
    /// </summary>
    [Theory]
    [InlineData(CardModifier.ice, CardType.c_6, SuitType.spades, true)]
    [InlineData(CardModifier.ice, CardType.c_9, SuitType.spades, false)]
    [InlineData(CardModifier.color_ice_red, CardType.c_q, SuitType.heart, true)]
    [InlineData(CardModifier.color_ice_red, CardType.c_q, SuitType.spades, false)]
    [InlineData(CardModifier.color_ice_black, CardType.c_q, SuitType.clubs, true)]
    [InlineData(CardModifier.color_ice, CardType.c_q, SuitType.diamonds, true)]
    public void AnIceCardUsesUpTheHandCardAndStays(CardModifier mod, CardType field_card, SuitType hand_suit, bool breaks)
    {
        var level = Row([At(0, field_card, mod), At(1, CardType.c_2)], CardType.c_5, hand_suit, CardType.c_k);
        level.carr![^1].c = (int)CardType.c_k;
        var field = Start(level);
        var hand = field.GetUpHandCard()!;
        field.OnCardTap(1);
        var ice = Cell(field, 1);
        // A refused tap must change nothing: the ice stays and the hand is the very same cell.
        if (!breaks)
        {
            Assert.Equal(mod, ice.modifier);
            Assert.Same(hand, field.GetUpHandCard());
            return;
        }
        Assert.Equal(CardModifier.none, ice.modifier);
        // Breaking only strips the modifier. The card stays on the field and has to be played
        // later as a plain one.
        Assert.True(field.IsFieldCard(ice));
        Assert.Null(field.GetCard(100));
        // the hand card went into the ice: the deck's top card took its place
        Assert.Equal(200, field.GetUpHandCard()!.card_id);
        // Plain and colour ice queue different record types, so the sum says that exactly one of
        // them was written.
        Assert.Equal(1, field.GetViewTable<MoveIceBreakCard>().Count + field.GetViewTable<MoveColorIceBreakCard>().Count);
    }

    // slot 0 lies under card 9 (c_6 on the hand c_5): playing 9 turns it up
    [Theory]
    [InlineData(CardModifier.ice)]
    [InlineData(CardModifier.coins)]
    [InlineData(CardModifier.bomb_8)]
    [InlineData(CardModifier.curtain)]
    [InlineData(CardModifier.bsuit)]
    [InlineData(CardModifier.color_ice)]
    public void ACardTurningUpShowsItsModifier(CardModifier mod)
    {
        var cell = At(0, CardType.c_9, mod);
        // Slots left at none ask the field to choose suits; the check below expects real ones in
        // all four.
        if (mod == CardModifier.bsuit) cell.ms = cell.ms1 = cell.ms2 = cell.ms3 = (int)SuitType.none;
        // No rank is given, since the card must stay unknown until it is broken.
        if (mod == CardModifier.color_ice) cell.c = (int)CardType.none;
        var field = Start(Row([cell, Over(0, 9, CardType.c_6), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k));
        field.OnCardTap(9);
        var card = Cell(field, 1);
        Assert.True(card.is_up);
        // The names are collected after the one tap, so the ice and coin cases can look for their
        // sound among those of the move.
        var sounds = Records<SoundEventView>(field).Select(v => v.name).ToList();
        switch (mod)
        {
            case CardModifier.ice:
                var glint = Records<CardIceModifierBase2Move>(field).Single();
                Assert.Equal((1, 0.45f, 0.9f), (glint.card_id, glint.tmmove, MathF.Round(glint.tmwait, 2)));
                Assert.Contains(WwiseName.cards_ice_appears, sounds);
                break;
            case CardModifier.coins:
                Assert.Contains(WwiseName.coin_card_appears, sounds);
                break;
            case CardModifier.bomb_8:
                var fuse = Records<SoundLoopEventView>(field).Single();
                // The fuse is a looping sound, so its record carries the stop name and the card id
                // as well as the start name.
                Assert.Equal((1, WwiseName.bomb_fuse_loop, WwiseName.bomb_fuse_loop_stop), (fuse.card_id, fuse.start_name, fuse.stop_name));
                break;
            case CardModifier.curtain:
                var curtain = Records<CardCurtainChangeOpen>(field).Single();
                // The curtain is shut at once instead of with a closing move, and the cell agrees
                // with the record.
                Assert.Equal((true, false, false), (curtain.immedeantly, curtain.is_open, card.is_open));
                break;
            case CardModifier.bsuit:
                // disabled marks a slot that is already broken or unused, so a fresh suit ice may
                // have neither that nor none in any slot.
                for (int slot = 0; slot < 4; slot++) Assert.DoesNotContain(GameFieldInfo.GetSuitSlot(card, slot), new[] { SuitType.none, SuitType.disabled });
                Assert.NotEmpty(Records<CardSuitIceChangeView>(field));
                break;
            case CardModifier.color_ice:
                // a colour ice keeps its rank hidden until it is broken, then takes one
                Assert.Equal(CardType.none, card.card);
                field.OnCardTap(1);
                Assert.True(CardKinds.IsPlainRank(card.card));
                // The record must show the rank the cell really took, or the display would turn
                // over a different card.
                Assert.Equal(card.card, Records<MoveColorIceBreakCard>(field).Single().ice_card_type);
                break;
        }
    }

    [Fact]
    public void APlayedBombBreaksWithItsOwnRecordAndSound()
    {
        var field = Start(Row([At(0, CardType.c_6, CardModifier.bomb_9), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k));
        field.OnCardTap(1);
        // The played card becomes the hand card, and it must arrive there without its bomb.
        Assert.Equal(CardModifier.none, field.GetUpHandCard()!.modifier);
        var view = Records<CardBombModBreakView>(field).Single();
        Assert.Equal((1, 1.5f), (view.card_id, view.tmmove));
        Assert.Contains(Records<SoundEventView>(field), s => s.name == WwiseName.bomb_destruction);
    }

    [Fact]
    public void AnIceBreakWithTheLastHandCardOnAnEmptyDeckOffersTheExtraCards()
    {
        // The row has no deck, so once the c_5 goes into the ice nothing can take its place.
        var field = Start(Row([At(0, CardType.c_6, CardModifier.ice), At(1, CardType.c_2)], CardType.c_5, SuitType.heart));
        field.OnCardTap(1);
        // An empty hand is a valid state here, not a loss: the extra cards are offered instead.
        Assert.Equal(0, field.GetHandArr().Count);
        var enable = Records<EnableBoosterView>(field).Where(v => v.booster_type == PlayerItemType.extra).ToArray();
        Assert.Single(enable);
        Assert.True(enable[0].enable);
    }

    /// <summary>
    /// Slot 0 holds heart and slot 1 clubs. Spades matches neither, so -1 in the row means that the
    /// tap is refused. Each break leaves the other slot live, hence complete is false throughout.
    /// </summary>
    [Theory]
    [InlineData(SuitType.clubs, 1, false)]
    [InlineData(SuitType.heart, 0, false)]
    [InlineData(SuitType.spades, -1, false)]
    public void ASuitIceBreaksTheSlotOfTheHandSuit(SuitType hand_suit, int slot, bool complete)
    {
        var cell = At(0, CardType.c_9, CardModifier.bsuit);
        cell.ms = (int)SuitType.heart;
        cell.ms1 = (int)SuitType.clubs;
        cell.ms2 = cell.ms3 = (int)SuitType.disabled;
        var field = Start(Row([cell, At(1, CardType.c_2)], CardType.c_5, hand_suit, CardType.c_k));
        field.OnCardTap(1);
        var card = Cell(field, 1);
        if (slot < 0)
        {
            Assert.Equal(1, field.GetViewTable<EmptyMoveView>().Count);
            return;
        }
        var view = field.GetViewTable<MoveSuitIceBreakCard>()[0]!;
        Assert.Equal((slot, hand_suit, complete), (view.break_index, view.hand_suit_type, view.is_break_complete));
        // A broken slot is marked disabled and stays in place, so the other slots keep their
        // indexes.
        Assert.Equal(SuitType.disabled, GameFieldInfo.GetSuitSlot(card, slot));
        Assert.Equal(CardModifier.bsuit, card.modifier);
        Assert.Equal(1, field.GetSuitIceCount(card));
    }

    [Fact]
    public void AWildHandCardBreaksTheFirstLiveSlot()
    {
        // The wild has no suit to match, so the choice falls to the order of the slots.
        var field = Start(Row([At(1, CardType.c_2)], CardType.wild, SuitType.none));
        // Built by hand and never placed on the field: the method needs only the hand card and the
        // four slots. Slot 0 is disabled and has to be skipped.
        var card = new Cell { modifier = CardModifier.bsuit, modifier_suit = SuitType.disabled, modifier_suit_1 = SuitType.spades, modifier_suit_2 = SuitType.heart, modifier_suit_3 = SuitType.disabled };
        // The result says whether the ice is now fully broken. Slot 2 is still live after slot 1
        // goes, so the first call gives false.
        Assert.False(field.GetSuitIceBreak(field.GetUpHandCard()!, card, out int slot, out var suit));
        Assert.Equal((1, SuitType.spades), (slot, suit));
        // This relies on the first call having disabled slot 1 in the cell. The second call moves
        // on to slot 2, and with nothing left it gives true.
        Assert.True(field.GetSuitIceBreak(field.GetUpHandCard()!, card, out slot, out _));
        Assert.Equal(2, slot);
    }

    /// <summary>
    /// The cups row expects neither coins nor chips: its points are not part of these totals, but
    /// the card still sends a flight.
    /// </summary>
    [Theory]
    [InlineData(CardModifier.coins, 10, 0)]
    [InlineData(CardModifier.chips, 0, 1)]
    [InlineData(CardModifier.cups, 0, 0)]
    public void ARewardCardPaysWhenPlayed(CardModifier mod, int coins, int chips)
    {
        var field = Start(Row([At(0, CardType.c_6, mod), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k));
        field.OnCardTap(1);
        Assert.Equal(CardModifier.none, Cell(field, 1).modifier);
        // The 5 is what the first card of a chain pays; the modifier's coins come on top, so the
        // coins row gives 15.
        Assert.Equal(5 + coins, field.GetUserCoinsCount());
        Assert.Equal(chips, field.GetUserChipsCount());
        // Each kind of reward has its own table. Adding them up shows that one flight was queued
        // and no second kind came with it.
        int flights = field.move_coins_break_table.Count + field.move_chips_break_table.Count + field.GetViewTable<MovePerkBreakCard>().Count;
        Assert.Equal(1, flights);
    }

    [Fact]
    public void TarotSuitsSpreadOverHalfTheFieldByProportion()
    {
        // The cards stand 260 apart in one line, from x -1200 to 1140.
        var cells = Enumerable.Range(0, 10).Select(i => Card(i + 1, -1200 + i * 260, 0)).ToArray();
        var config = Config();
        config.perk_proportion_arr = [new() { mod = CardModifier.cups, proportion = 50 }, new() { mod = CardModifier.wands, proportion = 50 }];
        var field = Start(Row(cells, CardType.c_5, SuitType.heart, CardType.c_k), config);
        // Half of ten cards is 5, and 50 percent of that is 2.5, which ends as 3 for each suit.
        // The two together take 6 cards, one more than half.
        Assert.Equal(3, field.GetFieldModCount(CardModifier.cups));
        Assert.Equal(3, field.GetFieldModCount(CardModifier.wands));
    }
}
