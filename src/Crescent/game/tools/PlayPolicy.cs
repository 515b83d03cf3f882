/// <summary>The simple headless policy: play the first playable field card, else draw.</summary>
public static class PlayPolicy
{
    /// <summary>The id of the card to tap, or −1 when nothing can be done.</summary>
    public static int ChooseTap(GameFieldInfo field)
    {
        var hand = field.GetUpHandCard();
        for (int i = 0; i < field.cardarr.Count; i++)
        {
            var c = field.cardarr[i]!;
            if (!c.is_up || !c.is_open || !field.IsFieldCard(c)) continue;
            if (field.IsPutCard(c, hand)) return c.card_id;
        }
        var top = field.GetTopDeckCard();
        return top?.card_id ?? -1;
    }

    /// <summary>A level configuration for headless runs: chain coins and a deck payout, no boosters or combos.</summary>
    public static GameFieldInfo.Config DefaultConfig() => new()
    {
        coins_card = 5,
        coins_add_card = 5,
        coins_deck_card = 10,
        coins_deck_card_add = 5,
        perk_proportion_arr = [],
        combo_len = [],
    };
}
