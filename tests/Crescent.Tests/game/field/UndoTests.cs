/*
 * Plays moves on a GameFieldInfo, takes them back with CardPlayUndo and checks that the model
 * returns to what it was. Case builds a level by name, with SuitIce as its one hand-made cell, and
 * State turns the model into one text so two moments compare as strings. The usual path is start,
 * snapshot, tap, undo, compare. Other tests read the view records that undo queues, or pin down
 * where undo must stop and which log entries it must drop.
 */
using System.Text;
using static FieldFixture;
using static RulesFixture;

public class UndoTests
{
    /// <summary>The level record the model gives back (every card by id), each card's face, the hand stack and every counter undo restores.</summary>
    private static string State(GameFieldInfo field)
    {
        var text = new StringBuilder();
        // the record is asked for only while the starting hand card exists: without it the model would add one
        if (field.GetInitHandCard() != null)
        {
            var data = field.GetData();
            // Sorted by id, so a card that undo creates again compares equal even if it returns at
            // another index; the live cards below are sorted for the same reason.
            data.carr = data.carr!.OrderBy(c => c.id).ToArray();
            text.Append(LevelJson.ToJson(data)).Append('\n');
        }
        var cards = Enumerable.Range(0, field.cardarr.Count).Select(i => field.cardarr[i]!).OrderBy(c => c.card_id);
        foreach (var c in cards)
            text.Append($"#{c.card_id} {c.card} {c.suit} {c.place} {c.modifier} {c.modifier_suit}{c.modifier_suit_1}{c.modifier_suit_2}{c.modifier_suit_3} "
                + $"n{c.mod_count} o{c.is_open} u{c.is_up} ({c.x},{c.y},{c.angle}) d{c.depth}\n");
        // The hand is not sorted, because its order is the stack: the same ids in another sequence
        // must count as a difference.
        text.Append("hand ").AppendJoin(",", Enumerable.Range(0, field.hand_card_arr.Count).Select(i => field.hand_card_arr[i]!.card_id)).Append('\n');
        // A counter absent from this text could be left wrong by undo without a round-trip test
        // noticing, so a new counter that undo restores belongs here.
        text.Append($"coins {field.user_coins_count} chips {field.user_chips_count} stars {field.user_star_count} "
            + $"perks {field.user_cups_count}/{field.user_wands_count}/{field.user_sword_count}/{field.user_pentacles_count} "
            + $"combo {field.user_combo_index}/{field.user_combo_count}/{field.user_combo_card_count} "
            + $"[{string.Join(",", field.user_combo_card_suit_table.GetArray())}] [{string.Join(",", field.user_combo_card_mod_table.GetArray())}] "
            + $"chain {field.user_chain_count}/{field.user_real_chain_count}/{field.user_chain_card_count}/{field.lost_user_chain_card_count} "
            + $"deck {field.used_deck_card_count} move {field.user_move_index} total {field.user_total_field_card_count} frozen {field.disabled_hand_card_arr.Count} "
            + $"plan [{string.Join(",", field.chain_length.GetArray())}]");
        return text.ToString();
    }

    /// <summary>
    /// At(i) yields card id i + 1, Over(0, 9, ...) lays card 9 on the first cell, the starting hand
    /// card is 100 and deck ids start at 200; the tests tap by these ids. The hand is the c_5 of
    /// hearts in each case, so a c_6 or c_4 can go on it. In the wild, plus, jackpot and sun cases
    /// card 9 covers the special card, so one tap both plays a card and lays that one open.
    /// </summary>
    private static GameWrapData Case(string name) => name switch
    {
        "play" => Row([At(0, CardType.c_6), Over(0, 9, CardType.c_4), At(1, CardType.c_9)], CardType.c_5, SuitType.heart, CardType.c_k),
        "uncover two" => Level(Card(1, -100, 0, 0, CardType.c_9, SuitType.clubs), Card(2, 100, 0, 0, CardType.c_10, SuitType.clubs),
            Card(9, 0, 0, 5, CardType.c_6, SuitType.clubs), Hand(100, CardType.c_5, SuitType.heart), Deck(200, CardType.c_k, SuitType.spades)),
        "draw" => Row([At(0, CardType.c_9), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k, CardType.c_q, CardType.c_3),
        "ice" => Row([At(0, CardType.c_6, CardModifier.ice), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k, CardType.c_q),
        "colour ice" => Row([At(0, CardType.c_q, CardModifier.color_ice_red), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k),
        "suit ice" => Row([SuitIce(), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k),
        "coins" => Row([At(0, CardType.c_6, CardModifier.coins), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k),
        "chips" => Row([At(0, CardType.c_6, CardModifier.chips), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k),
        "others" => Row([At(0, CardType.c_6), At(1, CardType.c_9, CardModifier.c_up), At(2, CardType.c_9, CardModifier.bomb_8),
            At(3, CardType.c_9, CardModifier.curtain), At(4, CardType.c_2, CardModifier.bomb_9)], CardType.c_5, SuitType.heart, CardType.c_k),
        "bomb played" => Row([At(0, CardType.c_6, CardModifier.bomb_9), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k),
        "wild" => Row([At(0, CardType.wild, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.c_2)], CardType.c_5, SuitType.heart,
            CardType.c_k, CardType.c_q, CardType.c_3, CardType.c_8, CardType.c_j),
        "plus" => Row([At(0, CardType.plus_3, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k),
        "jackpot" => Row([At(0, CardType.jackpot_2, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k),
        "sun and moon" => Row([At(0, CardType.sun, suit: SuitType.none), Over(0, 9, CardType.c_6), At(1, CardType.moon, suit: SuitType.none), At(2, CardType.c_2)],
            CardType.c_5, SuitType.heart, CardType.c_k),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// A c_9 does not follow the c_5 by rank, so the tap works through the suit slots: the heart
    /// hand card matches the first. Three slots are live and the fourth is disabled.
    /// </summary>
    private static CellData SuitIce()
    {
        var cell = At(0, CardType.c_9, CardModifier.bsuit);
        cell.ms = (int)SuitType.heart;
        cell.ms1 = (int)SuitType.clubs;
        cell.ms2 = (int)SuitType.spades;
        cell.ms3 = (int)SuitType.disabled;
        return cell;
    }

    /// <summary>
    /// One move of each kind, there and back. The second argument is the card to tap; a draw reads
    /// the top card's id from the model instead, since its preparatory draw has already taken one
    /// card.
    /// </summary>
    [Theory]
    [InlineData("play", 9)]
    [InlineData("uncover two", 9)]
    [InlineData("draw", 200)]
    [InlineData("ice", 1)]
    [InlineData("colour ice", 1)]
    [InlineData("suit ice", 1)]
    [InlineData("coins", 1)]
    [InlineData("chips", 1)]
    [InlineData("others", 1)]
    [InlineData("bomb played", 1)]
    [InlineData("wild", 9)]
    [InlineData("plus", 9)]
    [InlineData("jackpot", 9)]
    [InlineData("sun and moon", 9)]
    public void UndoRestoresTheStateBeforeTheMove(string name, int tap)
    {
        var field = Start(Case(name));
        // a draw first has a move before it to keep
        if (name == "draw") field.OnCardTap(field.GetTopDeckCard()!.card_id);
        string before = State(field);
        var moves = field.user_move_index;
        int top = name == "draw" ? field.GetTopDeckCard()!.card_id : tap;
        field.OnCardTap(top);
        // The tap must log exactly one move, because a single CardPlayUndo has to reverse all of
        // it.
        Assert.Equal(moves + 1, field.user_move_index);
        // Guards against a tap that does nothing, which would let the last comparison pass without
        // undo having done any work.
        Assert.NotEqual(before, State(field));
        field.CardPlayUndo();
        Assert.Equal(before, State(field));
    }

    /// <summary>
    /// Card 1 goes onto 100, the ice on card 2 takes card 1 away again, and the ice on card 3 takes
    /// 100. That would empty the hand, so card 200 is drawn within the same move. One undo has to
    /// reverse the ice, the draw and the combo reset together.
    /// </summary>
    [Fact]
    public void UndoOfAnIceBreakThatDrewRestoresTheComboItReset()
    {
        var field = Start(Row([At(0, CardType.c_6), At(1, CardType.c_7, CardModifier.ice), At(2, CardType.c_4, CardModifier.ice), At(3, CardType.c_2)],
            CardType.c_5, SuitType.heart, CardType.c_k, CardType.c_q), Config(true, Combo(ComboType.star, 5)));
        field.OnCardTap(1);
        field.OnCardTap(2);
        Assert.Equal((1, 1), (field.user_combo_card_count, field.GetHandArr().Count));
        // the last hand card goes into the ice: the deck's top card comes up and the combo starts over
        string before = State(field);
        field.OnCardTap(3);
        Assert.Equal((0, 200), (field.user_combo_card_count, field.GetUpHandCard()!.card_id));
        field.CardPlayUndo();
        Assert.Equal(before, State(field));
    }

    /// <summary>
    /// Tapping 9 lays open the plus_3 card, which queues a record of the cards to add; the test
    /// then delivers them itself through AddDecCard, making 1 + 3 = 4 in the deck. The delivery
    /// comes after the tap, yet must be undone with that move.
    /// </summary>
    [Fact]
    public void UndoOfADeliveredPlusCardTakesItsCardsOutOfTheDeck()
    {
        var field = Start(Case("plus"));
        string before = State(field);
        field.OnCardTap(9);
        var show = field.show_plus_card_table[0]!;
        field.AddDecCard(show.field_card_id, show.create_card_arr!, CardType.none, 0);
        Assert.Equal(4, field.GetDeckCardCount());
        field.CardPlayUndo();
        Assert.Equal(before, State(field));
        // State does not print this table, so it is checked apart: an entry left behind would
        // still announce cards that undo has taken back.
        Assert.Equal(0, field.show_plus_card_table.Count);
    }

    /// <summary>
    /// The wait depends on the modifier: 0.15 for the two ices, 0.25 for coins, 0.3 for bomb_8 and
    /// c_down. The move time is 0.2 in all five rows. The tables are cleared before the undo, so
    /// Single sees its records and not those of the tap.
    /// </summary>
    [Theory]
    [InlineData(CardModifier.ice, 0.15f)]
    [InlineData(CardModifier.color_ice, 0.15f)]
    [InlineData(CardModifier.coins, 0.25f)]
    [InlineData(CardModifier.bomb_8, 0.3f)]
    [InlineData(CardModifier.c_down, 0.3f)]
    public void AModifierTakenBackFadesInAfterItsWait(CardModifier mod, float wait)
    {
        var field = Start(Row([At(0, CardType.c_6, mod), At(1, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k));
        field.OnCardTap(1);
        field.ClearViewTables();
        field.CardPlayUndo();
        Assert.Equal(mod, Cell(field, 1).modifier);
        var fade = Records<CardModUndoView>(field).Single();
        Assert.Equal((1, wait, 0.2f), (fade.card_id, fade.tmwait, fade.tmmove));
    }

    /// <summary>
    /// The total goes 15, 0, 15. If undo kept the coins, the replay would end at 30.
    /// </summary>
    [Fact]
    public void UndoGivesBackTheCoinsOfTheMoveSoAReplayCannotPayTwice()
    {
        var field = Start(Case("coins"));
        field.OnCardTap(1);
        int earned = field.GetUserCoinsCount();
        Assert.Equal(5 + 10, earned);
        field.CardPlayUndo();
        Assert.Equal(0, field.GetUserCoinsCount());
        Assert.Equal(0, Records<ConsoleCoinsChainUndoView>(field).Last().value);
        field.OnCardTap(1);
        Assert.Equal(earned, field.GetUserCoinsCount());
    }

    /// <summary>
    /// The star combo needs two cards, so the tap on card 2 completes it, gives a star and moves on
    /// to the next combo in the list. Undo must bring the index back from 1 to 0 and restore the
    /// half-filled combo, not an empty one; the second undo then empties it.
    /// </summary>
    [Fact]
    public void UndoOfACompletedStarComboRestoresTheComboAndTakesItsTarotPointsBack()
    {
        var config = Config(true, Combo(ComboType.star, 2), Combo(ComboType.add_gold_200, 3));
        var field = Start(Row([At(0, CardType.c_6, CardModifier.cups), At(1, CardType.c_7, CardModifier.cups), At(2, CardType.c_2)],
            CardType.c_5, SuitType.heart, CardType.c_k), config);
        field.OnCardTap(1);
        string before = State(field);
        field.OnCardTap(2);
        Assert.Equal((1, 2, 1), (field.GetUserStarCount(), field.GetUserCupsCount(), field.user_combo_index));
        field.CardPlayUndo();
        Assert.Equal(before, State(field));
        Assert.NotEmpty(Records<ComboNextUndoView>(field));
        Assert.Equal(2, Records<ConsoleUndoPerkChainCountView>(field).Count);
        field.CardPlayUndo();
        Assert.Equal((0, 0, 0), (field.GetUserStarCount(), field.GetUserCupsCount(), field.user_combo_card_count));
    }

    /// <summary>
    /// The card must return as the same object, which is why Assert.Same is used: it compares
    /// references, not values.
    /// </summary>
    [Fact]
    public void UndoOfADrawRestoresThePlanEntryAndPutsTheCardBackFaceDown()
    {
        var field = Start(Case("draw"));
        var top = field.GetTopDeckCard()!;
        var plan = field.chain_length.GetArray();
        field.OnCardTap(top.card_id);
        field.CardPlayUndo();
        Assert.False(top.is_up);
        Assert.Same(top, field.GetTopDeckCard());
        Assert.Equal(plan, field.chain_length.GetArray());
        var back = Records<MoveDeckHandUndoView>(field).Single();
        Assert.Equal((top.card_id, field.max_deck_card + 1), (back.card_id, back.depth));
    }

    /// <summary>
    /// With no move logged there is nothing to take back. No UndoAnalyticView may be queued either,
    /// so an empty undo is not reported as a real one.
    /// </summary>
    [Fact]
    public void UndoWithOnlyTheStartingHandCardDoesNothing()
    {
        var field = Start(Case("draw"));
        string before = State(field);
        field.CardPlayUndo();
        Assert.Equal(before, State(field));
        Assert.Empty(Records<UndoAnalyticView>(field));
    }

    /// <summary>
    /// After two draws the hand holds 100 and two drawn cards. AddExtraCards freezes the two below
    /// the top, and undo cannot go back past that point.
    /// </summary>
    [Fact]
    public void UndoStopsAtTheCardOnTopWhenTheExtraCardsWereAdded()
    {
        var field = Start(Case("draw"));
        field.OnCardTap(field.GetTopDeckCard()!.card_id);
        field.OnCardTap(field.GetTopDeckCard()!.card_id);
        field.AddExtraCards(5);
        Assert.Equal(2, field.disabled_hand_card_arr.Count);
        Assert.False(Records<EnableBoosterView>(field).Last(v => v.booster_type == PlayerItemType.undo).enable);
        string frozen = State(field);
        field.CardPlayUndo();
        Assert.Equal(frozen, State(field));
    }

    /// <summary>
    /// While a move is left, undo refreshes the button's label and queues no enable record; taking
    /// back the last move queues the disabling record and no label. Clearing the tables before each
    /// undo keeps the two sets apart.
    /// </summary>
    [Fact]
    public void TheUndoButtonStaysLiveWhileMovesRemainAndGoesOffAfterTheLast()
    {
        var field = Start(Row([At(0, CardType.c_6), At(1, CardType.c_7), At(2, CardType.c_2)], CardType.c_5, SuitType.heart, CardType.c_k));
        field.OnCardTap(1);
        field.OnCardTap(2);
        field.ClearViewTables();
        field.CardPlayUndo();
        Assert.Equal(PlayerItemType.undo, Records<UpdateBoosterLabelView>(field).Single().booster_type);
        Assert.Empty(Records<EnableBoosterView>(field));
        field.ClearViewTables();
        field.CardPlayUndo();
        Assert.Empty(Records<UpdateBoosterLabelView>(field));
        Assert.False(Records<EnableBoosterView>(field).Single(v => v.booster_type == PlayerItemType.undo).enable);
        Assert.Equal(0, Records<UndoAnalyticView>(field).Single().lose_card);
    }

    /// <summary>
    /// AddExtraCards freezes 100 and 1 and leaves card 2 on top. The ice on card 3 then takes card
    /// 2, so card 1 comes up and the frozen set shrinks. Undoing that later move is allowed, but it
    /// must freeze card 1 again, or the next undo could run back past the booster.
    /// </summary>
    [Fact]
    public void AnIceBreakTakenBackAfterTheExtraCardsStillStopsUndoAtTheBoostersCard()
    {
        var field = Start(Row([At(0, CardType.c_6), At(1, CardType.c_7), At(2, CardType.c_8, CardModifier.ice), At(3, CardType.c_2)],
            CardType.c_5, SuitType.heart, CardType.c_k));
        field.OnCardTap(1);
        field.OnCardTap(2);
        field.AddExtraCards(5);
        field.ClearViewTables();
        string frozen = State(field);
        // the top card goes into the ice: the card below it comes up from the frozen ones
        field.OnCardTap(3);
        Assert.Null(field.GetCard(2));
        Assert.True(field.IsUndoPossible());
        field.CardPlayUndo();
        Assert.Equal(frozen, State(field));
        Assert.False(field.IsUndoPossible());
        field.CardPlayUndo();
        Assert.Equal(frozen, State(field));
    }

    /// <summary>
    /// The flag starts as true in both rows: with infinity off the first undo clears it, with
    /// infinity on it survives.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheUndoTipStaysOnlyWhenItMayShowForever(bool infinity, bool after)
    {
        var config = Config();
        config.undo_tips_enabled = true;
        config.undo_tips_enabled_infinity = infinity;
        var field = Start(Case("play"), config);
        field.OnCardTap(9);
        field.CardPlayUndo();
        Assert.Equal(after, field.undo_tips_enabled);
    }

    /// <summary>
    /// The wild card 1 is collected by the same tap that uncovers it. With its entry gone from
    /// originaldata, undo cannot bring it back, so it must drop the log entry and still finish the
    /// rest of the move, down to hand card 100.
    /// </summary>
    [Fact]
    public void ACollectedCardMissingFromTheLevelFileIsDroppedFromTheLog()
    {
        var field = Start(Case("wild"));
        field.OnCardTap(9);
        Assert.Null(field.GetCard(1));
        // the level record no longer holds the collected wild card
        field.originaldata!.carr = field.originaldata.carr!.Where(c => c.id != 1).ToArray();
        field.CardPlayUndo();
        Assert.Null(field.GetCard(1));
        var cards = field.user_act_card_info_table;
        Assert.DoesNotContain(Enumerable.Range(0, cards.Count).Select(i => cards[i]!), i => i.card_id == 1);
        Assert.Equal(0, field.user_move_index);
        Assert.Equal(100, field.GetUpHandCard()!.card_id);
    }

    /// <summary>
    /// The tap on card 1 also affects card 2, which carries c_up. Card 2 is removed before the
    /// undo, so its modifier record can no longer be applied; it must leave the table with its
    /// move, or a later undo would meet it.
    /// </summary>
    [Fact]
    public void AnUndoRecordWhoseCardIsGoneIsDroppedNotLeftForTheNextMove()
    {
        var field = Start(Case("others"));
        field.OnCardTap(1);
        field.RemoveCard(2);
        field.CardPlayUndo();
        var mods = field.user_act_card_mod_info_table;
        Assert.DoesNotContain(Enumerable.Range(0, mods.Count).Select(i => mods[i]!), i => i.card_id == 2);
        Assert.Equal(0, field.user_move_index);
    }
}
