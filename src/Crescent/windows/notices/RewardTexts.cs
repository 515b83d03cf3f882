using Kit.Utilites;

/// <summary>What a reward window says: the name of each item won and why it was given.</summary>
public static class RewardTexts
{
    /// <summary>The item's name; empty for an item the reward windows never show.</summary>
    public static string ItemName(PlayerItemType item) => item switch
    {
        PlayerItemType.coins => LocalizationUtility.Get("reward_item_coins"),
        PlayerItemType.wild => LocalizationUtility.Get("reward_item_wild"),
        PlayerItemType.undo => LocalizationUtility.Get("reward_item_undo"),
        PlayerItemType.extra => LocalizationUtility.Get("reward_item_extra"),
        PlayerItemType.free => LocalizationUtility.Get("reward_item_free"),
        PlayerItemType.star => LocalizationUtility.Get("reward_item_star"),
        PlayerItemType.chips or PlayerItemType.chips_premium => LocalizationUtility.Get("reward_item_chips"),
        PlayerItemType.crescent => LocalizationUtility.Get("reward_item_crescent"),
        _ => "",
    };

    /// <summary>The line that says why the reward was given.</summary>
    public static string Reason(RewardWndType type) => type switch
    {
        RewardWndType.slot => LocalizationUtility.Get("reward_why_slot"),
        RewardWndType.daily_bonus or RewardWndType.daily_bonus_7 => LocalizationUtility.Get("reward_why_daily"),
        RewardWndType.tarot_piece => LocalizationUtility.Get("reward_why_tarot_piece"),
        RewardWndType.tarot_complete or RewardWndType.tarot_complete_start_location or RewardWndType.tarot_complete_start_download =>
            LocalizationUtility.Get("reward_why_tarot_card"),
        RewardWndType.store_rewarded_video => LocalizationUtility.Get("reward_why_video"),
        RewardWndType.tle_upgrade_talisman => LocalizationUtility.Get("reward_why_talisman"),
        RewardWndType.salon_blitz => LocalizationUtility.Get("reward_why_blitz"),
        RewardWndType.location_complete => LocalizationUtility.Get("reward_why_location"),
        _ => "",
    };
}
