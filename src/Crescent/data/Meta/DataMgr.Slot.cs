/*
 * Gives DataMgr its slot machine calls and passes them to one SlotProgress held in _slot. Nothing
 * is checked or stored on the way, so the rules for rewards, chips and levels are to be changed in
 * SlotProgress. Counters have calls of their own: AddSlotIndex and AddSlotTotalNumber are
 * forwarded separately.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly SlotProgress _slot;

        public const string SlotRewardPath = "Tables/SlotMachine/Slot_Reward";
        public const string SlotSchedulePath = "Tables/SlotMachine/Slot_Schedule";
        /// <summary>
        /// Reads and writes SlotProgress's own delegate, so assigning it replaces the number source
        /// there and no second copy is kept in DataMgr.
        /// </summary>
        public Func<int, int> SlotRandom { get => _slot.SlotRandom; set => _slot.SlotRandom = value; }

        public PlayerSlotInfo GetPlayerSlotInfo() => _slot.GetPlayerSlotInfo();
        public CSVSlotRewardOrder[] GetSlotRewardOrder() => _slot.GetSlotRewardOrder();
        public bool IsRandomStartSlotIndex() => _slot.IsRandomStartSlotIndex();
        public void SetRandomStartSlotIndex() => _slot.SetRandomStartSlotIndex();
        public SlotRewardType GetSlotReward(int xbt_num) => _slot.GetSlotReward(xbt_num);
        public void AddSlotIndex() => _slot.AddSlotIndex();
        public void AddSlotTotalNumber() => _slot.AddSlotTotalNumber();
        public int GetSlotTotalNumber() => _slot.GetSlotTotalNumber();
        /// <summary>
        /// Hands back the reward's item type and count as well, so the caller can use them without
        /// a second lookup.
        /// </summary>
        public void AddSlotReward(SlotRewardType slot_type, int xbet_num, out PlayerItemType reward_type, out int reward_count) =>
            _slot.AddSlotReward(slot_type, xbet_num, out reward_type, out reward_count);
        public void AddPlayerChipsCount(int chips_count) => _slot.AddPlayerChipsCount(chips_count);
        public bool CheckPlayerChipsByLevel() => _slot.CheckPlayerChipsByLevel();
        public int GetFistSlotMachineLevel() => _slot.GetFistSlotMachineLevel();
        public int GetNextSlotMachineLevel() => _slot.GetNextSlotMachineLevel();
        public void SetSlotRewardLevel(int reward_level) => _slot.SetSlotRewardLevel(reward_level);
        public void SetSlotBuy(int buy) => _slot.SetSlotBuy(buy);
        public int GetSlotBuy() => _slot.GetSlotBuy();
        /// <summary>
        /// An omitted date travels on as null; what null means is decided in SlotProgress, not
        /// here.
        /// </summary>
        public void SetShowSlotRewardedAdsState(DateTime? date = null) => _slot.SetShowSlotRewardedAdsState(date);
        public int LastShowSlotRewardedAds() => _slot.LastShowSlotRewardedAds();
        public bool IsSlotEnabled() => _slot.IsSlotEnabled();
    }
}
