/*
 * Reports what the player gains and spends: coins, boosters, chips, stars, moons, timers and the
 * virtual currencies. Most methods translate item types into report names and pass the values to
 * Act in a fixed order, which often differs from the order of their own parameters. The coin and
 * booster methods and D2DChipsGet drop amounts of zero or less before creating an event; the
 * others report whatever they are given. The two virtual currency methods fill a keyed map instead
 * and return it.
 */
namespace Kit.Utilites;

// currencies, boosters, chips, stars, crescents and timers
public partial class AnalyticMgr
{
    /// <summary>The level record's game type of an event level.</summary>
    public const int GameTypeTle = 1;

    public void D2DCoinsGet(int location, int placement, int level, int level_tle, int xbt, string Source_Type_General,
        string Source_Type_Detailed, string? IAP_ID, int Amount, int player_coins)
    {
        // Zero or negative amounts produce no event at all, so callers may pass a computed gain
        // without testing it first.
        if (Amount <= 0) return;
        Act(AnalyticEventType.d2d_coins_get, location, placement, level, level_tle, xbt, Source_Type_General, Source_Type_Detailed,
            string.IsNullOrEmpty(IAP_ID) ? "none" : IAP_ID, Amount, player_coins);
    }

    public void D2DCoinsSpend(int location, int placement, int level, int level_tle, int xbt, int game_type, string Spend_Type_General,
        string Spend_Type_Detailed, int Amount, int player_coins)
    {
        if (Amount <= 0) return;
        // Only game type 1 is reported as "TLE"; 0, 2 or any other number becomes "Game".
        Act(AnalyticEventType.d2d_coins_spend, location, placement, level, level_tle, xbt, game_type == GameTypeTle ? "TLE" : "Game",
            Spend_Type_General, Spend_Type_Detailed, Amount, player_coins);
    }

    public void D2DBonusGet(int location, int placement, int level, PlayerItemType booster, string Source_Type, string? IAP_ID,
        int amount, int xbet, int player_balance)
    {
        if (amount <= 0) return;
        // The amount goes before xbet here but after it in D2DBonusSpend. Both are int, so copying
        // one argument list to the other method would compile and silently swap the two values.
        Act(AnalyticEventType.d2d_bonus_get, location, placement, level, GetBonusName(booster), Source_Type, amount, xbet, player_balance, IAP_ID);
    }

    public void D2DBonusSpend(int location, int placement, int level, int level_tle, int xbet, PlayerItemType booster, int amount, int player_balance)
    {
        if (amount <= 0) return;
        Act(AnalyticEventType.d2d_bonus_spend, location, placement, level, level_tle, GetBonusName(booster), xbet, amount, player_balance);
    }

    public void D2DChipsGet(int location, int placement, string source_type_general, string? IAP_ID, int amount, int xbet, int player_balance)
    {
        if (amount <= 0) return;
        Act(AnalyticEventType.d2d_chips_get, location, placement, source_type_general, amount, xbet, player_balance, IAP_ID);
    }

    /// <summary>
    /// There is no amount to test, so every call makes an event. The balances before and after the
    /// spend are both sent, and their difference is the only trace of the cost.
    /// </summary>
    public void D2DChipsSpend(int location, int placement, PlayerItemType chips_type, int xbet, int start_player_balance, int player_balance,
        PlayerItemType reward_type, int reward_count) =>
        Act(AnalyticEventType.d2d_chips_spent, location, placement, ChipKindName(chips_type), xbet, start_player_balance, player_balance,
            SlotRewardName(reward_type), reward_count);

    public void D2DStarsSpend(int location, int placement, int card_num, int piece_num, int amount, int player_balance) =>
        Act(AnalyticEventType.d2d_stars_spent, location, placement, card_num, piece_num, amount, player_balance);

    public void D2DMoonGet(int location, int placement, int amount, int player_amount) =>
        Act(AnalyticEventType.moon_get, location, placement, amount, player_amount);

    public void D2DMoonSpend(int location, int placement, int seance, int amount, int player_amount) =>
        Act(AnalyticEventType.moon_spend, location, placement, seance, amount, player_amount);

    /// <summary>
    /// GetItemName gives coins the name "Coins" and falls back to the enumeration's member name, so
    /// unlisted items stay distinguishable. The accrual type is passed as the enumeration value
    /// itself, not as text.
    /// </summary>
    public Dictionary<AnalyticParam, object?> D2DCurrencyAccrual(int amount, PlayerItemType playerItem, AnalyticsAccrualType accrualType) =>
        Act(AnalyticEventType.d2d_currency_accrual, amount, GetItemName(playerItem), accrualType);

    /// <summary>
    /// GetBonusName turns a type that is not one of the four boosters into "other", so the event
    /// has a booster name even on a day with coins only.
    /// </summary>
    public void D2DDailyBonusGet(int location, int placement, int day, int coins_count, PlayerItemType booster_type, int booster_count, int coins_balance) =>
        Act(AnalyticEventType.d2d_dailybonus_get, location, placement, day, coins_count, GetBonusName(booster_type), booster_count, coins_balance);

    /// <summary>The amount goes out in whole seconds, the fraction dropped.</summary>
    public void D2DTimeSpend(int location, int placement, AnalyticTimerType timer_type, float amount) =>
        Act(AnalyticEventType.d2d_time_spent, location, placement, MemberName(timer_type), (int)amount);

    public void D2DTLEActive(int location, int placement, int player_coins) =>
        Act(AnalyticEventType.d2d_tle_active, location, placement, player_coins);

    /// <summary>
    /// Fills the three keys that the spend_virtual_currency check in AnalyticDormant lists. The
    /// value is boxed as a long, so a reader that casts it straight to int would get an
    /// InvalidCastException.
    /// </summary>
    public Dictionary<AnalyticParam, object?> SpendVirtualCurrency(string item_name, string virtual_currency_name, long item_value)
    {
        var map = CreateAnalyticAct(AnalyticEventType.spend_virtual_currency);
        map[AnalyticParam.item_name] = item_name;
        map[AnalyticParam.virtual_currency_name] = virtual_currency_name;
        map[AnalyticParam.item_value] = item_value;
        return map;
    }

    /// <summary>
    /// Has no item_name, unlike the spend event; the matching check asks only for the currency name
    /// and the value.
    /// </summary>
    public Dictionary<AnalyticParam, object?> EarnVirtualCurrency(string virtual_currency_name, long item_value)
    {
        var map = CreateAnalyticAct(AnalyticEventType.earn_virtual_currency);
        map[AnalyticParam.virtual_currency_name] = virtual_currency_name;
        map[AnalyticParam.item_value] = item_value;
        return map;
    }

    /// <summary>
    /// Any item type that is not a chip kind gives "none" in lower case, while GetPerkName uses
    /// "None"; the two texts are not interchangeable.
    /// </summary>
    private static string ChipKindName(PlayerItemType chips_type) => chips_type switch
    {
        PlayerItemType.chips => "Standard",
        PlayerItemType.chips_premium => "Premium",
        _ => "none",
    };

    /// <summary>
    /// These names differ from GetBonusName for the same items: wild is "Wild" here and "WildCard"
    /// there. A type outside the list is reported as "Nothing".
    /// </summary>
    private static string SlotRewardName(PlayerItemType reward_type) => reward_type switch
    {
        PlayerItemType.wild => "Wild",
        PlayerItemType.undo => "Undo",
        PlayerItemType.free => "Free_ticket",
        PlayerItemType.extra => "Extra",
        PlayerItemType.coins => "Coins",
        _ => "Nothing",
    };
}
