namespace Kit.Utilites
{
    /// <summary>Prices and rewards of the current level row, read fresh at each call.</summary>
    public partial class DataMgr
    {
        public int GetLevelCost(bool use_server_discount) => GetPlayerLevelData().cost_level;
        public int GetLevelExtra_1_Cost() => GetPlayerLevelData().card_extra1;
        public int GetLevelExtra_2_Cost() => GetPlayerLevelData().card_extra2;
        public int GetLevelExtra_3_Cost() => GetPlayerLevelData().card_extra3;
        public int GetLevelUndo_1_Cost() => GetPlayerLevelData().undo1;
        public int GetLevelUndo_2_Cost() => GetPlayerLevelData().undo2;
        public int GetLevelUndo_3_Cost() => GetPlayerLevelData().undo3;
        public int GetLevelWildCost() => GetPlayerLevelData().wild;
        public int GetLevelJackpot_1_Cost() => GetPlayerLevelData().jackpot_1;
        public int GetLevelJackpot_2_Cost() => GetPlayerLevelData().jackpot_2;
        public int GetLevelJackpot_3_Cost() => GetPlayerLevelData().jackpot_3;
        public int GetStoreRewardAds() => GetPlayerLevelData().reward_video_store;
        public int GetFreeCoinsReward() => GetPlayerLevelData().free_coins;
        public int GetBlitz_1_Reward() => GetPlayerLevelData().blitz_answer1;
        public int GetBlitz_2_Reward() => GetPlayerLevelData().blitz_answer2;
        public int GetBlitz_3_Reward() => GetPlayerLevelData().blitz_answer3;
        public int GetBlitz_Lose_Reward() => GetPlayerLevelData().blitz_lose_coins;
    }
}
