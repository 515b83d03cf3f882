/*
 * Gathers the player's tables into one object of nullable arrays beside a version number; it only
 * holds data and has no logic of its own.
 */
namespace Kit.Utilites
{
    /// <summary>The player save: one array per player table under its short key.</summary>
    public class WrapData : BaseData
    {
        public const int CurrentVersion = 3;

        /// <summary>
        /// Starts at 0, not at CurrentVersion, since nothing here links the two; in a newly made
        /// object each table is null rather than an empty array.
        /// </summary>
        public int v;
        public PlayerItemInfo[]? pi;
        public PlayerLevelIndexInfo[]? pli;
        public PlayerTotalStat[]? ps;
        public PlayerPurchaseInfo[]? pp;
        public PlayerPurchasePackInfo[]? ppp;
        public PlayerGeneralInfo[]? pg;
        public PlayerAchievInfo[]? ai;
        public PlayerCustomTipsInfo[]? ct;
        public PlayerLevelTipsInfo[]? lt;
        public PlayerStatisticInfo[]? psi;
        public PlayerContestInfo[]? pci;
        public PlayerContestReward[]? pcr;
        public PlayerFreeCoinsInfo[]? pfc;
        public PlayerSlotInfo[]? si;
        public PlayerSlotItemsInfo[]? sii;
        public PlayerTarotData[]? ti;
        public PlayerDialogInfo[]? di;
        public PlayerAdsInfo[]? pads;
        public PlayerTLEInfo[]? tle;
        public PlayerLevelCounter[]? lc;
        public PlayerNoteShowInfo[]? pns;
    }
}
