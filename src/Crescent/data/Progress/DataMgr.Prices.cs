/*
 * Forwards each price and reward lookup to the LevelProgress in _levels, so no amount is worked
 * out or kept here. Event levels do not pass through these methods: TimedEvent copies its prices
 * from the stage row of GetPlayerLevelData, so a pricing rule added here would not reach them.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// The only price here that takes a discount choice, so each caller must decide it.
        /// </summary>
        public int GetLevelCost(bool use_server_discount) => _levels.GetLevelCost(use_server_discount);
        public int GetLevelExtra_1_Cost() => _levels.GetLevelExtra_1_Cost();
        public int GetLevelExtra_2_Cost() => _levels.GetLevelExtra_2_Cost();
        public int GetLevelExtra_3_Cost() => _levels.GetLevelExtra_3_Cost();
        public int GetLevelUndo_1_Cost() => _levels.GetLevelUndo_1_Cost();
        public int GetLevelUndo_2_Cost() => _levels.GetLevelUndo_2_Cost();
        public int GetLevelUndo_3_Cost() => _levels.GetLevelUndo_3_Cost();
        public int GetLevelWildCost() => _levels.GetLevelWildCost();
        public int GetLevelJackpot_1_Cost() => _levels.GetLevelJackpot_1_Cost();
        public int GetLevelJackpot_2_Cost() => _levels.GetLevelJackpot_2_Cost();
        public int GetLevelJackpot_3_Cost() => _levels.GetLevelJackpot_3_Cost();
        public int GetStoreRewardAds() => _levels.GetStoreRewardAds();
        public int GetFreeCoinsReward() => _levels.GetFreeCoinsReward();
        public int GetBlitz_1_Reward() => _levels.GetBlitz_1_Reward();
        public int GetBlitz_2_Reward() => _levels.GetBlitz_2_Reward();
        public int GetBlitz_3_Reward() => _levels.GetBlitz_3_Reward();
        public int GetBlitz_Lose_Reward() => _levels.GetBlitz_Lose_Reward();
    }
}
