using Kit.Utilites;

/// <summary>
/// Books won main-map levels one by one through the data manager's own progress operations, in the order
/// a level end books them, so a made-up profile is one a player could have: the play button, the stage
/// block and the next level all agree.
/// </summary>
public static class WonLevelBooking
{
    public const int TipSlotIntro = 6;
    public const int TipSlotOpen = 7;
    public const int FreeCoinsLevel = 3;

    /// <summary>Each booked level is taken to have earned one star, the least a won level gives.</summary>
    public const int StarsPerLevel = 1;

    public static void BookWins(DataMgr data, int wins)
    {
        for (int i = 0; i < wins; i++) BookWin(data);
    }

    public static void BookWin(DataMgr data)
    {
        var info = data.GetPlayerLevelInfo();
        if (info.change_level_type_index) data.AddPlayerLevelTypeIndex(info.level_num);
        data.AddPlayerExtraIndex();
        data.AddPlayerTotalStartCount();
        data.ResetPlayerLevelStartCount();
        data.AddPlayerItem(PlayerItemType.star, StarsPerLevel, true, false, false);
        data.OnWinLevel();
        if (info.change_level_index) data.AddPlayerLevelIndex();
        if (info.level_num == FreeCoinsLevel) data.SetFreeCoinsStarted();
        BookSlotSchedule(data);
        BookLocationEnd(data);
    }

    private static void BookSlotSchedule(DataMgr data)
    {
        int level = data.GetPlayerWinLevel();
        int next = data.GetNextSlotMachineLevel();
        if (next >= 0 && level >= next)
        {
            data.CheckPlayerChipsByLevel();
            data.SetSlotRewardLevel(level);
            data.SetSlotBuy(0);
        }
        if (level >= data.GetFistSlotMachineLevel() && !data.IsCustomTipsComplete(TipSlotOpen) && !data.IsCustomTipsActive(TipSlotOpen))
        {
            data.SetCustomTipsComplete(TipSlotIntro);
            data.SetCustomTipsActive(TipSlotOpen);
        }
    }

    private static void BookLocationEnd(DataMgr data)
    {
        if (!data.IsEndPlacementSwitchToNext()) return;
        int reward = data.GetLocationCompleteRewad();
        if (data.GetPlayerLoc() + 1 >= data.GetLocationCount() || !data.SetPlayerPlayLoc(data.GetPlayerLoc() + 1)) return;
        data.AddPlayerItem(PlayerItemType.coins, reward, true, false, false);
    }
}
