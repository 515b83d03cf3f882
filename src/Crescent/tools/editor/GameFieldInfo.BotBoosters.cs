// The two boosters the bot uses, as plain card operations: no arrival views, no undo entries.
public partial class GameFieldInfo
{
    /// <summary>A new wild card on top of the hand stack.</summary>
    public void BotPutWildCard()
    {
        var pos = GetHandCardPos();
        var wild = AddCard(pos.X, pos.Y, 0);
        wild.place = StartCardPlace.combo;
        wild.card = CardType.wild;
        wild.is_up = true;
        wild.is_open = true;
        hand_card_arr.AddItem(wild);
        total_user_combo_wild_card_count += 1;
    }

    /// <summary>Blank deck cards on top of the deck; the deal decides them when drawn.</summary>
    public void BotAddExtraCards(int count)
    {
        int top = 0, left = 0;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (!IsDeckCard(c)) continue;
            top = Math.Max(top, c.depth);
            left++;
        }
        GetBeforeExtraFieldCardCount();
        for (int i = 0; i < count; i++)
        {
            var pos = GetDeckCardPos(left + i);
            var card = AddCard(pos.X, pos.Y, 0);
            card.place = StartCardPlace.add_deck;
            card.depth = top + 1 + i;
        }
        user_plus_5_level_count += 1;
    }
}
