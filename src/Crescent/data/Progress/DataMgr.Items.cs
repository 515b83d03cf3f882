/*
 * Gives the rest of the game one door to items, achievements and gifts, passing each call
 * unchanged to a single PlayerItems object. SlotProgress and TarotCollection read balances through
 * these methods too, so a changed signature reaches them.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly PlayerItems _items;

        /// <summary>
        /// Shares its getter with GetGiftCount, so the two read the same value.
        /// </summary>
        public int gift_count { get => _items.GetGiftCount(); set => _items.SetGiftCount(value); }

        public PlayerItemInfo GetPlayerItemInfo(PlayerItemType type) => _items.GetPlayerItemInfo(type);
        public int GetPlayerItemCount(PlayerItemType type) => _items.GetPlayerItemCount(type);
        public void SetPlayerItemCount(PlayerItemType type, int count) => _items.SetPlayerItemCount(type, count);
        public int GetPlayerItemTotalGet(PlayerItemType type) => _items.GetPlayerItemTotalGet(type);
        public int GetPlayerItemTotalSpend(PlayerItemType type) => _items.GetPlayerItemTotalSpend(type);
        /// <summary>
        /// Adjacent bools compile in any order, so check them by position: slot chips pass true,
        /// false, true. RemovePlayerItem has no purchase flag, so its last bool is the refresh.
        /// </summary>
        public void AddPlayerItem(PlayerItemType type, int count, bool isstat, bool ispurchased, bool ui_refresh) =>
            _items.AddPlayerItem(type, count, isstat, ispurchased, ui_refresh);
        public void RemovePlayerItem(PlayerItemType type, int count, bool isstat, bool ui_refresh) =>
            _items.RemovePlayerItem(type, count, isstat, ui_refresh);
        public int GetPlayerTotalChipsCount() => _items.GetPlayerTotalChipsCount();
        public static PlayerItemType StrToPlayerItem(string? name) => PlayerItems.StrToPlayerItem(name);
        public int GetXbt() => _items.GetXbt();
        public PlayerAchievInfo GetPlayerAchievInfo(AchievType id) => _items.GetPlayerAchievInfo(id);
        public void SetPlayerAchiev(AchievType id) => _items.SetPlayerAchiev(id);
        public bool IsPlayerAchievExists(AchievType id) => _items.IsPlayerAchievExists(id);
        public int GetGiftCount() => _items.GetGiftCount();
        public void SetGift() => _items.SetGift();
    }
}
