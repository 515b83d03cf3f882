namespace Kit.Utilites
{
    /// <summary>
    /// The slot machine's progress: a fixed reward order walked one row per spin from a random first row, the reward
    /// amounts, the chip cap and the level schedule of chip top-ups. Owns the <see cref="PlayerSlotInfo"/> record: its
    /// reward index is -1 until a walk starts, a spin moves it to the next row of the reward order and round to 0, and
    /// a reward is read from the row the index is clamped to; chips are only ever added up to the cap.
    /// </summary>
    internal sealed class SlotProgress
    {
        private readonly DataMgr _data;

        public SlotProgress(DataMgr data) => _data = data;

        // the record itself is made on first use, already unstarted, so a first start keeps its tables empty
        public void InitDefaultSlotIndex()
        {
            foreach (var slot in _data.GetDataTable<PlayerSlotInfo>()) slot.si = -1;
        }

        /// <summary>Picks the first row of a new walk; tests fix it.</summary>
        public Func<int, int> SlotRandom { get; set; } = n => Crescent.Engine.EngineContext.CurrentRandom.Range(0, n);

        /// <summary>Reports chips given by the level schedule, with the next main-map level's place.</summary>
        private void ReportFreeChips(int count)
        {
            if (_data.analyticMgr == null) return;
            var level = _data.GetLevelInfo();
            _data.analyticMgr.D2DChipsGet(level.loc_level_index + 1, level.level_table_id, "Free_chips", "none", count, _data.GetXbt(), _data.GetPlayerTotalChipsCount());
        }

        /// <summary>The slot record; one made here has not started its walk.</summary>
        public PlayerSlotInfo GetPlayerSlotInfo()
        {
            var table = _data.GetDataTable<PlayerSlotInfo>();
            if (table.Length > 0) return table[0];
            var created = _data.CreateDataTableItem<PlayerSlotInfo>();
            created.si = -1;
            return created;
        }

        public CSVSlotRewardOrder[] GetSlotRewardOrder() => _data.GetCSVTable<CSVSlotRewardOrder>(DataMgr.SlotRewardPath);

        public bool IsRandomStartSlotIndex() => GetPlayerSlotInfo().si < 0;

        /// <summary>A random row, moved on to the first that wins with a bet of 1, so the first spin always pays when some row does.</summary>
        public void SetRandomStartSlotIndex()
        {
            var slot = GetPlayerSlotInfo();
            var rows = GetSlotRewardOrder();
            int n = rows.Length;
            slot.si = n > 0 ? SlotRandom(n) : 0;
            if (slot.si >= n || slot.si < 0) slot.si = 0;
            if (n == 0) return;
            for (int i = 0; i < n; i++)
            {
                if (rows[slot.si].xbet1 != SlotRewardType.none) return;
                slot.si = slot.si + 1 >= n ? 0 : slot.si + 1;
            }
        }

        public SlotRewardType GetSlotReward(int xbt_num)
        {
            var rows = GetSlotRewardOrder();
            if (rows.Length == 0)
            {
                EngineLog.Error("CSVSlotRewardOrder table length = 0");
                return SlotRewardType.none;
            }
            var row = rows[Math.Clamp(GetPlayerSlotInfo().si, 0, rows.Length - 1)];
            return xbt_num switch
            {
                3 => row.xbet3,
                2 => row.xbet2,
                _ => row.xbet1,
            };
        }

        public void AddSlotIndex()
        {
            if (GetPlayerSlotInfo().si < 0) SetRandomStartSlotIndex();
            var slot = GetPlayerSlotInfo();
            slot.si++;
            if (slot.si >= GetSlotRewardOrder().Length) slot.si = 0;
        }

        public void AddSlotTotalNumber()
        {
            var slot = GetPlayerSlotInfo();
            slot.sn++;
            if (slot.sn >= 10) slot.is_base_index = true;
        }

        public int GetSlotTotalNumber() => GetPlayerSlotInfo().sn;

        /// <summary>Credits one spin's reward at the bet's multiple, priced by the player's current stage level.</summary>
        public void AddSlotReward(SlotRewardType slot_type, int xbet_num, out PlayerItemType reward_type, out int reward_count)
        {
            var stage = _data.GetPlayerLevelData();
            (reward_type, int amount) = slot_type switch
            {
                SlotRewardType.coins1 => (PlayerItemType.coins, stage.slot_coins1),
                SlotRewardType.coins2 => (PlayerItemType.coins, stage.slot_coins2),
                SlotRewardType.undo => (PlayerItemType.undo, 1),
                SlotRewardType.plus => (PlayerItemType.extra, 1),
                SlotRewardType.free => (PlayerItemType.free, 1),
                SlotRewardType.wild => (PlayerItemType.wild, 1),
                SlotRewardType.coins1_1 => (PlayerItemType.coins, stage.slot_coins1_1),
                SlotRewardType.coins1_2 => (PlayerItemType.coins, stage.slot_coins1_2),
                SlotRewardType.coins2_1 => (PlayerItemType.coins, stage.slot_coins2_1),
                SlotRewardType.coins2_2 => (PlayerItemType.coins, stage.slot_coins2_2),
                _ => (PlayerItemType.none, 0),
            };
            reward_count = xbet_num * amount;
            if (reward_type == PlayerItemType.none) return;
            _data.AddPlayerItem(reward_type, reward_count, true, false, true);
        }

        /// <summary>Chips won in a level, up to the cap counted over plain and premium chips.</summary>
        public void AddPlayerChipsCount(int chips_count)
        {
            if (chips_count <= 0) return;
            int room = _data.GetConstVal(ConstType.slotMachineButtonChips) - _data.GetPlayerTotalChipsCount();
            if (room <= 0) return;
            _data.AddPlayerItem(PlayerItemType.chips, Math.Min(chips_count, room), true, false, true);
        }

        /// <summary>Tops the plain chips up to the cap; premium chips are not counted here.</summary>
        public bool CheckPlayerChipsByLevel()
        {
            int cap = _data.GetConstVal(ConstType.slotMachineButtonChips);
            int held = _data.GetPlayerItemCount(PlayerItemType.chips);
            if (held >= cap) return false;
            _data.AddPlayerItem(PlayerItemType.chips, cap - held, true, false, true);
            ReportFreeChips(cap - held);
            return true;
        }

        public int GetFistSlotMachineLevel()
        {
            var rows = _data.GetCSVTable<CSVSlotShedule>(DataMgr.SlotSchedulePath);
            return rows.Length > 0 ? rows[0].level : 0;
        }

        /// <summary>The next schedule level above the last top-up; past the schedule, every 15 levels.</summary>
        public int GetNextSlotMachineLevel()
        {
            int last = GetPlayerSlotInfo().rl;
            foreach (var row in _data.GetCSVTable<CSVSlotShedule>(DataMgr.SlotSchedulePath))
                if (row.level > last) return row.level;
            return last + 15;
        }

        public void SetSlotRewardLevel(int reward_level) => GetPlayerSlotInfo().rl = reward_level;

        public void SetSlotBuy(int buy) => GetPlayerSlotInfo().sb = buy;

        public int GetSlotBuy() => GetPlayerSlotInfo().sb;

        public void SetShowSlotRewardedAdsState(DateTime? date = null) =>
            GetPlayerSlotInfo().lrt = GlobalUtilites.ToUnix(date ?? GlobalUtilites.Now());

        /// <summary>Seconds since the last rewarded video; before any, long enough that one is allowed at once.</summary>
        public int LastShowSlotRewardedAds()
        {
            int last = GetPlayerSlotInfo().lrt;
            if (last <= 0) return _data.GetConstVal(ConstType.slot_rewarded_ads_delay) + 500;
            return Math.Max(0, DataMgr.LocalNow - last);
        }

        public bool IsSlotEnabled() => _data.IsCustomTipsComplete(7);
    }
}
