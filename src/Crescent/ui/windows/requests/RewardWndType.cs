/// <summary>What a pending reward task is for.</summary>
public enum RewardWndType
{
    slot = 0,
    daily_bonus = 1,
    daily_bonus_7 = 2,
    tarot_complete = 3,
    tarot_piece = 4,
    tarot_complete_start_location = 5,
    tarot_complete_start_download = 6,
    store_rewarded_video = 7,
    tle_upgrade_talisman = 8,
    salon_blitz = 9,
    location_complete = 10,
}
