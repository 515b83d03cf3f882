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

    /// <summary>Five extra cards when the booster is on and the level has extra cards left; false when it takes none.</summary>
    public static bool TakeExtraCards(GameFieldInfo field)
    {
        if (!field.IsBoosterPermEnable(PlayerItemType.extra) || field.GetTotalLevelExtra() <= 0
            || field.IsGameComplete() || field.IsCardFallExists()) return false;
        field.AddExtraCards(5);
        field.AddLevelUseExtra(1);
        return true;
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

    /// <summary>Headless runs with the whole rule set: modifier rewards, bonus cards, combos and all three boosters.</summary>
    public static GameFieldInfo.Config RulesConfig()
    {
        var config = DefaultConfig();
        config.coins_modifier = 10;
        config.coins_combo_add_gold_200 = 200;
        config.coins_combo_jackpot_gold = 300;
        config.coins_jackpot_1 = 100;
        config.coins_jackpot_2 = 200;
        config.coins_jackpot_3 = 300;
        config.combo_enabled = true;
        config.combo_len =
        [
            new() { type = ComboType.star, card_count = 3 },
            new() { type = ComboType.add_gold_200, card_count = 4 },
            new() { type = ComboType.add_wild_card, card_count = 5 },
            new() { type = ComboType.star, card_count = 6 },
        ];
        config.star_limit = 3;
        config.undo_enabled = config.extra_enabled = config.wild_enabled = true;
        config.total_level_extra = 1;
        return config;
    }
}
