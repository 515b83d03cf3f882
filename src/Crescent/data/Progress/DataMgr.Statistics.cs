/*
 * Hands calls about the player's social data, activity counters, ad settings and server queries to
 * one PlayerStatistics object. Values pass through unchanged, so limits, timing rules and stored
 * state are decided in PlayerStatistics. Most of the data comes in pairs: a Set or Add call
 * changes a value and the Get or Is call of the same name reads it back. Server queries work
 * differently, as they are looked up by name.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly PlayerStatistics _statistics;

        /// <summary>
        /// Typed as a read-only list, so callers can go through the queries but cannot add or
        /// remove entries by way of this property.
        /// </summary>
        internal IReadOnlyList<ServerQueryInfo> server_query_arr => _statistics.Queries;

        public PlayerStatisticInfo GetPlayerStatisticInfo() => _statistics.GetPlayerStatisticInfo();
        public void SetPlayerSocialType(int type) => _statistics.SetPlayerSocialType(type);
        public int GetPlayerSocialType() => _statistics.GetPlayerSocialType();
        public void SetPlayerSocialId(string id) => _statistics.SetPlayerSocialId(id);
        public string GetPlayerSocialId() => _statistics.GetPlayerSocialId();
        public void SetPlayerSocialInGameFriends(int count) => _statistics.SetPlayerSocialInGameFriends(count);
        public int GetPlayerSocialInGameFriends() => _statistics.GetPlayerSocialInGameFriends();
        public void SetPlayerLastRoomStatus(int status) => _statistics.SetPlayerLastRoomStatus(status);
        public void SetPlayerTeamId(uint id) => _statistics.SetPlayerTeamId(id);
        public uint GetPlayerTeamId() => _statistics.GetPlayerTeamId();
        /// <summary>
        /// Takes no amount, so a caller reports one event per call; the same holds for the other
        /// Add counters here, and PlayerStatistics decides what a call adds.
        /// </summary>
        public void AddPlayerMsgCount() => _statistics.AddPlayerMsgCount();
        public uint GetPlayerMsgCount() => _statistics.GetPlayerMsgCount();
        public void AddPlayerHelpSend() => _statistics.AddPlayerHelpSend();
        public uint GetPlayerHelpSend() => _statistics.GetPlayerHelpSend();
        public void AddPlayerHelpGet() => _statistics.AddPlayerHelpGet();
        public uint GetPlayerHelpGet() => _statistics.GetPlayerHelpGet();
        public void SetPlayerGlobalTopPlace(uint place) => _statistics.SetPlayerGlobalTopPlace(place);
        public uint GetPlayerGlobalTopPlace() => _statistics.GetPlayerGlobalTopPlace();
        public void SetTeamGlobalTopPlace(uint place) => _statistics.SetTeamGlobalTopPlace(place);
        public uint GetTeamGlobalTopPlace() => _statistics.GetTeamGlobalTopPlace();
        public void SetPlayerSessionNumber(uint number) => _statistics.SetPlayerSessionNumber(number);
        public uint GetPlayerSessionNumber() => _statistics.GetPlayerSessionNumber();
        public void AddPlayerBuyWildCount() => _statistics.AddPlayerBuyWildCount();
        public int GetPlayerBuyWildCount() => _statistics.GetPlayerBuyWildCount();
        public void AddPlayerBuyUndoCount() => _statistics.AddPlayerBuyUndoCount();
        public int GetPlayerBuyUndoCount() => _statistics.GetPlayerBuyUndoCount();
        public void AddPlayerBuyExtraCount() => _statistics.AddPlayerBuyExtraCount();
        public int GetPlayerBuyExtraCount() => _statistics.GetPlayerBuyExtraCount();
        public void SetTleEventSend() => _statistics.SetTleEventSend();
        public bool IsTleEventSend() => _statistics.IsTleEventSend();
        /// <summary>
        /// Static, so the time can be read without a DataMgr at hand, and it comes from the same
        /// PlayerStatistics property that code inside that class can use.
        /// </summary>
        internal static int UnixNow => PlayerStatistics.UnixNow;
        public bool IsInterstitialAdsEnable() => _statistics.IsInterstitialAdsEnable();
        public bool IsRewardedVideoEnable() => _statistics.IsRewardedVideoEnable();
        public bool IsBannerAdsEnable() => _statistics.IsBannerAdsEnable();
        public int GetInterstitialAdsTime() => _statistics.GetInterstitialAdsTime();
        public bool IsInterstitialAdsDisableByStart() => _statistics.IsInterstitialAdsDisableByStart();
        public PlayerAdsInfo GetPlayerAdsInfo() => _statistics.GetPlayerAdsInfo();
        public void AddAdsCoinsCount() => _statistics.AddAdsCoinsCount();
        public void ResetAdsCoinsCount() => _statistics.ResetAdsCoinsCount();
        public int GetAdsCoinsCount() => _statistics.GetAdsCoinsCount();
        /// <summary>
        /// Takes no time from the caller: PlayerStatistics chooses the value to store, and
        /// GetAdsCoinsTime reads it back.
        /// </summary>
        public void SetAdsCoinsTime() => _statistics.SetAdsCoinsTime();
        public int GetAdsCoinsTime() => _statistics.GetAdsCoinsTime();
        /// <summary>
        /// The name is the key of a query. SetQueryTimeComplete and IsQueryWaitTimeExpired must be
        /// given the same text to concern the same query.
        /// </summary>
        public ServerQueryInfo GetQuweryinfo(string name) => _statistics.GetQuweryinfo(name);
        public void SetQueryTimeComplete(string name) => _statistics.SetQueryTimeComplete(name);
        public bool IsQueryWaitTimeExpired(string name) => _statistics.IsQueryWaitTimeExpired(name);
    }
}
