namespace Kit.Utilites
{
    /// <summary>
    /// The player's items and achievements. Owns the <see cref="PlayerItemInfo"/> records (one per item type) and the
    /// <see cref="PlayerAchievInfo"/> records (one per achievement), made on first demand, and the coins gift waiting
    /// to be given. Adding and taking never leave a count below 0, sums saturate instead of wrapping, and a take counts
    /// as spent only what was held.
    /// </summary>
    internal sealed class PlayerItems
    {
        private readonly DataMgr _data;

        public PlayerItems(DataMgr data) => _data = data;

        // coins waiting to be given to the player
        private int gift_count;

        /// <summary>A gift of coins from the server copy, given at the next <see cref="SetGift"/>.</summary>
        public void SetGiftCount(int count) => gift_count = count;

        public PlayerItemInfo GetPlayerItemInfo(PlayerItemType type)
        {
            foreach (var item in _data.GetDataTable<PlayerItemInfo>())
                if (item.playerType == type) return item;
            var created = _data.CreateDataTableItem<PlayerItemInfo>();
            created.playerType = type;
            return created;
        }

        public int GetPlayerItemCount(PlayerItemType type) => GetPlayerItemInfo(type).count;

        public void SetPlayerItemCount(PlayerItemType type, int count) => GetPlayerItemInfo(type).count = count;

        public int GetPlayerItemTotalGet(PlayerItemType type) => GetPlayerItemInfo(type).total_get;

        public int GetPlayerItemTotalSpend(PlayerItemType type) => GetPlayerItemInfo(type).total_spend;

        /// <summary>Grants an amount; a negative amount is logged and applied, and the count never falls below 0.</summary>
        public void AddPlayerItem(PlayerItemType type, int count, bool isstat, bool ispurchased, bool ui_refresh)
        {
            if (type == PlayerItemType.chips) CDebug.LogFormat("chips problem: add chips count={0}", count);
            if (count < 0) EngineLog.Error(string.Format("PlayerData: AddPlayerItem count for {0} < 0", type));
            var item = GetPlayerItemInfo(type);
            item.count = Saturating.Add(item.count, count);
            item.total_get = Saturating.Add(item.total_get, count);
            if (item.count < 0) item.count = 0;
            if (count > 0 && isstat) _data.ReportCurrencyAccrual(count, type, ispurchased);
            if (ui_refresh) RequestItemRefresh(type);
        }

        /// <summary>Takes an amount; taking more than is held leaves 0 and counts only what was there as spent.</summary>
        public void RemovePlayerItem(PlayerItemType type, int count, bool isstat, bool ui_refresh)
        {
            if (count < 0) EngineLog.Error(string.Format("PlayerData: RemovePlayerItem count for {0} < 0", type));
            var item = GetPlayerItemInfo(type);
            int held = item.count;
            int taken = count;
            item.count = Saturating.Clamp((long)item.count - count);
            if (item.count < 0)
            {
                item.count = 0;
                taken = held;
            }
            item.total_spend = Saturating.Add(item.total_spend, taken);
            if (ui_refresh) RequestItemRefresh(type);
        }

        public int GetPlayerTotalChipsCount() =>
            Saturating.Add(GetPlayerItemCount(PlayerItemType.chips), GetPlayerItemCount(PlayerItemType.chips_premium));

        public static PlayerItemType StrToPlayerItem(string? name)
        {
            if (string.IsNullOrEmpty(name)) return PlayerItemType.none;
            foreach (var type in Enum.GetValues<PlayerItemType>())
                if (string.Equals(type.ToString(), name, StringComparison.OrdinalIgnoreCase)) return type;
            return PlayerItemType.none;
        }

        public int GetXbt() => _data.GetPlayerGeneralInfo().xbt_number;

        public PlayerAchievInfo GetPlayerAchievInfo(AchievType id)
        {
            foreach (var a in _data.GetDataTable<PlayerAchievInfo>())
                if (a.achievId == id) return a;
            var created = _data.CreateDataTableItem<PlayerAchievInfo>();
            created.achievId = id;
            return created;
        }

        public void SetPlayerAchiev(AchievType id)
        {
            if (id != AchievType.none) GetPlayerAchievInfo(id);
        }

        public bool IsPlayerAchievExists(AchievType id)
        {
            foreach (var a in _data.GetDataTable<PlayerAchievInfo>())
                if (a.achievId == id) return true;
            return false;
        }

        public int GetGiftCount() => gift_count;

        public void SetGift()
        {
            AddPlayerItem(PlayerItemType.coins, gift_count, true, false, true);
            gift_count = 0;
        }

        private void RequestItemRefresh(PlayerItemType type) =>
            _data.World.NewEntity().Replace(new UIDataRefreshComponent { itemtype = type });
    }
}
