/*
 * Plays whole levels with a fixed policy and checks that undo restores the state from before a
 * move. State turns the field into text, Dressed spreads modifiers and bonus cards over a reserve
 * level so that many rules take part, and Diff shows the lines that differ when a check fails. One
 * test undoes and then replays a move at a time, the other takes back up to three moves in a row
 * against a history of states. Seeds drive both the random source and the dressing, so a failing
 * case can be run again from its message.
 */
using System.Text;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class UndoPropertyTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the level from before
    /// logging is turned off, and Dispose puts it back after the test.
    /// </summary>
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public UndoPropertyTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    // ranks and suits of face-down cards are left out: once dealt they stay dealt, so undo cannot reroll them
    private static string State(GameFieldInfo field)
    {
        var text = new StringBuilder();
        // Sorted by id, so a card that comes back at another position in the list does not count
        // as a difference.
        var cards = Enumerable.Range(0, field.cardarr.Count).Select(i => field.cardarr[i]!).OrderBy(c => c.card_id);
        foreach (var c in cards)
        {
            // on the hand only rank, suit and place matter: a card given back to the hand is made anew
            if (field.IsHandCard(c))
            {
                text.Append($"#{c.card_id} hand {c.card} {c.suit} {c.place} ({c.x},{c.y}) d{c.depth}\n");
                continue;
            }
            // a colour ice deals its rank when broken; that rank stays with the card too
            string rank = GameFieldInfo.IsColorIceMod(c.modifier) ? "iced" : c.card.ToString();
            string face = c.is_up ? $"{rank} {c.suit} {c.modifier_suit}{c.modifier_suit_1}{c.modifier_suit_2}{c.modifier_suit_3}" : "down";
            text.Append($"#{c.card_id} {face} {c.place} {c.modifier} n{c.mod_count} o{c.is_open} ({c.x},{c.y},{c.angle}) d{c.depth}\n");
        }
        // The hand keeps its own order here, unlike the cards above: undo must restore the
        // sequence and not just the set.
        text.Append("hand ").AppendJoin(",", Enumerable.Range(0, field.hand_card_arr.Count).Select(i => field.hand_card_arr[i]!.card_id));
        // Totals, combo and chain counters are part of the state, so a move that returns the cards
        // but not the score still fails. plan0 is the first planned chain length, or -9 when the
        // plan is empty.
        text.Append($" coins {field.user_coins_count} chips {field.user_chips_count} stars {field.user_star_count} "
            + $"perks {field.user_cups_count}/{field.user_wands_count}/{field.user_sword_count}/{field.user_pentacles_count} "
            + $"combo {field.user_combo_index}/{field.user_combo_count}/{field.user_combo_card_count} "
            + $"chain {field.user_chain_count}/{field.user_real_chain_count}/{field.user_chain_card_count} "
            + $"deck {field.used_deck_card_count} move {field.user_move_index} total {field.user_total_field_card_count} frozen {field.disabled_hand_card_arr.Count}"
            + $" [{string.Join(",", field.user_combo_card_suit_table.GetArray())}] [{string.Join(",", field.user_combo_card_mod_table.GetArray())}]"
            + $" lost {field.lost_user_chain_card_count} plan0 {(field.chain_length.Count > 0 ? field.chain_length[0] : -9)}");
        return text.ToString();
    }

    /// <summary>
    /// Compares line by line at the same position, with an empty string for a line one side lacks.
    /// A card missing from one text therefore shifts the lines after it and makes them show up as
    /// different too.
    /// </summary>
    private static string Diff(string a, string b)
    {
        var x = a.Split('\n');
        var y = b.Split('\n');
        var lines = new List<string>();
        for (int i = 0; i < Math.Max(x.Length, y.Length); i++)
        {
            string l = i < x.Length ? x[i] : "", r = i < y.Length ? y[i] : "";
            if (l != r) lines.Add("\n- " + l + "\n+ " + r);
        }
        return string.Concat(lines);
    }

    private static GameWrapData Dressed(int layout, int shift)
    {
        var level = ReserveLevels.Get(layout);
        CardModifier[] mods = [CardModifier.c_up, CardModifier.ice, CardModifier.coins, CardModifier.curtain, CardModifier.c_down,
            CardModifier.chips, CardModifier.color_ice_red, CardModifier.cups, CardModifier.bsuit, CardModifier.bomb_9, CardModifier.color_ice];
        CardType[] bonus = [CardType.wild, CardType.plus_2, CardType.jackpot_1, CardType.sun, CardType.moon];
        // One counter serves both lists and moves on only when a cell is dressed. With shift 1 and
        // field cells 1, 4, 5 in that order, cell 1 gets ice (mods[1]), cell 4 jackpot_1
        // (bonus[2]) and cell 5 curtain (mods[3]).
        int k = shift;
        foreach (var cell in level.carr!)
        {
            if (cell.pl != (int)StartCardPlace.field) continue;
            // An id that fits both rules, such as 13, takes the modifier, because this test comes
            // first.
            if (cell.id % 4 == 1) cell.m = (int)mods[k++ % mods.Length];
            else if (cell.id % 9 == 4) cell.c = (int)bonus[k++ % bonus.Length];
        }
        return level;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryMoveIsTakenBackExactly(int layout)
    {
        for (uint seed = 1; seed <= 12; seed++)
        {
            var field = new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(seed));
            field.SetConfig(PlayPolicy.RulesConfig());
            field.CreateField(Dressed(layout, (int)seed), FieldMode.play);
            for (int move = 0; move < 80 && !field.IsGameComplete(); move++)
            {
                field.ClearViewTables();
                // Deck cards and wilds are added at moves 16, 33 and so on, and 22, 45 and so on,
                // to keep the play going and bring those cards under the test. Both happen before
                // the state is taken, so the undo below has only the tap to take back.
                if (move % 17 == 16 && field.GetDeckCardCount() < 3) field.AddExtraCards(5);
                if (move % 23 == 22 && field.GetUpHandCard()?.card != CardType.wild) field.AddWildCard();
                int tap = PlayPolicy.ChooseTap(field);
                if (tap < 0) break;
                string before = State(field);
                int index = field.user_move_index;
                field.OnCardTap(tap);
                // An unchanged index means the tap played no move, so there is nothing to undo; a
                // finished game or a refused undo is passed over as well.
                if (field.user_move_index == index || field.IsGameComplete() || !field.IsUndoPossible()) continue;
                field.CardPlayUndo();
                string after = State(field);
                Assert.True(before == after, $"layout {layout} seed {seed} move {move} tap {tap}: {Diff(before, after)}");
                // The same tap is played again, since the undo put the field back and the play
                // would otherwise not get past this move.
                field.OnCardTap(tap);
                PlayScript.SettleViews(field);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void SeveralUndosInARowWalkBackThroughTheMoves(int layout)
    {
        for (uint seed = 1; seed <= 8; seed++)
        {
            var field = new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(seed));
            field.SetConfig(PlayPolicy.RulesConfig());
            field.CreateField(Dressed(layout, (int)seed + 3), FieldMode.play);
            // A stack of the states before the moves, newest last; an undo is checked against the
            // top entry, which is then removed.
            var history = new List<string>();
            for (int move = 0; move < 90 && !field.IsGameComplete(); move++)
            {
                field.ClearViewTables();
                PlayScript.SettleViews(field);
                // Moves 6, 13, 20 and so on are spent on undoing, once three states are held. The
                // loop stops early when undo is no longer possible, and the continue skips the tap
                // for that round.
                if (move % 7 == 6 && history.Count >= 3)
                {
                    for (int k = 0; k < 3 && field.IsUndoPossible(); k++)
                    {
                        field.CardPlayUndo();
                        string expected = history[^1];
                        history.RemoveAt(history.Count - 1);
                        string after = State(field);
                        Assert.True(expected == after, $"layout {layout} seed {seed} move {move} undo {k + 1}: {Diff(expected, after)}");
                    }
                    continue;
                }
                int tap = PlayPolicy.ChooseTap(field);
                if (tap < 0) break;
                string before = State(field);
                int index = field.user_move_index;
                field.OnCardTap(tap);
                // Only a tap that moved the index is recorded; an entry for a tap without a move
                // would put the history out of step with the undos.
                if (field.user_move_index != index) history.Add(before);
            }
        }
    }
}
