/// <summary>Keys of the constants table "Tables/Const".</summary>
public enum ConstType
{
    /// <summary>
    /// Each key carries an explicit number, so moving or inserting a name leaves the other numbers
    /// as they are. The numbers 0 to 37 are all taken; a new key needs a free one such as 38,
    /// because C# accepts two names with the same number without an error.
    /// </summary>
    costTeamCreate = 0, rewardTeamJoin = 1, teamCoinsLifeRequest = 2, costSavedCard = 3, costSavedCardAdd = 4,
    costPileCard = 5, costPileCardAdd = 6, costWildCard = 7, costUndo1 = 8, combo10Coins = 9,
    freeCoinsButtonSeconds = 10, fbCoinsLogin = 11, slotMachineButtonChips = 12, ruRewardCoins = 13, slotTimer = 14,
    musicGameplay = 15, storeRewVideoEnable = 16, storeRewVideoTimes = 17, storeRewVideoDelay = 18, interEnable = 19,
    interNoPayDelay = 20, interAfterPayDelay = 21, interWatchDelay = 22, offer1Enable = 23, offer1LifeTime = 24,
    levelBalance1extra0 = 25, levelBalance2extra0 = 26, levelBalance1extra1 = 27, levelBalance2extra1 = 28,
    bundleVersion = 29, interWatchLevelExitDelay = 30, alternativePayment = 31, piggy_tutor_id = 32,
    piggy_tutor_duration = 33, piggy_last_chance_time = 34, piggy_tutor_delay = 35, slotBuyChips = 36,
    slot_rewarded_ads_delay = 37,
}
