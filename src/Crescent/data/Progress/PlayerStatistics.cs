/*
 * Gives read and write access to social, chat, ranking and purchase values, answers whether
 * adverts may run, and tells when a named server query has waited long enough. The stored values
 * sit in two records fetched through DataMgr on each call, so this class keeps no copy of them.
 * The advert answers come mostly from constants, one of them measured against the clock. The query
 * throttle works as a pair: SetQueryTimeComplete stamps a query, and IsQueryWaitTimeExpired later
 * compares that stamp with the present time.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// Statistics of the dormant online layer, purchase counters, advert switches and the server query throttle. Owns
    /// the <see cref="PlayerStatisticInfo"/> and <see cref="PlayerAdsInfo"/> records and the per-query wait records,
    /// one per query name, made on first demand.
    /// </summary>
    internal sealed class PlayerStatistics
    {
        private readonly DataMgr _data;

        public PlayerStatistics(DataMgr data) => _data = data;

        /// <summary>The wait records of the server queries, for reading.</summary>
        public IReadOnlyList<ServerQueryInfo> Queries => server_query_arr;

        /// <summary>
        /// Queries hands out this same list typed as read-only, so records added later, and stamps
        /// changed later, show up for whoever holds it.
        /// </summary>
        private readonly List<ServerQueryInfo> server_query_arr = new();

        /// <summary>
        /// The record is a reference type, so the setters below assign straight to its fields and
        /// need no step that writes it back.
        /// </summary>
        public PlayerStatisticInfo GetPlayerStatisticInfo() => _data.FirstOrCreate<PlayerStatisticInfo>();

        public void SetPlayerSocialType(int type) => GetPlayerStatisticInfo().social_type = type;
        public int GetPlayerSocialType() => GetPlayerStatisticInfo().social_type;
        public void SetPlayerSocialId(string id) => GetPlayerStatisticInfo().social_id = id;
        public string GetPlayerSocialId() => GetPlayerStatisticInfo().social_id;
        public void SetPlayerSocialInGameFriends(int count) => GetPlayerStatisticInfo().social_ingame_friend = count;
        public int GetPlayerSocialInGameFriends() => GetPlayerStatisticInfo().social_ingame_friend;
        public void SetPlayerLastRoomStatus(int status) { }

        /// <summary>
        /// The team id is kept in chat_room_id, the same field GetPlayerTeamId reads.
        /// </summary>
        public void SetPlayerTeamId(uint id)
        {
            CDebug.LogFormat("PlayerTeam: SetPlayerTeamId={0}", id);
            GetPlayerStatisticInfo().chat_room_id = id;
        }

        public uint GetPlayerTeamId() => GetPlayerStatisticInfo().chat_room_id;
        public void AddPlayerMsgCount() => GetPlayerStatisticInfo().chat_msg_count++;
        public uint GetPlayerMsgCount() => GetPlayerStatisticInfo().chat_msg_count;
        public void AddPlayerHelpSend() => GetPlayerStatisticInfo().chat_help_send++;
        public uint GetPlayerHelpSend() => GetPlayerStatisticInfo().chat_help_send;
        public void AddPlayerHelpGet() => GetPlayerStatisticInfo().chat_help_get++;
        public uint GetPlayerHelpGet() => GetPlayerStatisticInfo().chat_help_get;
        public void SetPlayerGlobalTopPlace(uint place) => GetPlayerStatisticInfo().global_top_player = place;
        public uint GetPlayerGlobalTopPlace() => GetPlayerStatisticInfo().global_top_player;
        public void SetTeamGlobalTopPlace(uint place) => GetPlayerStatisticInfo().global_top_team = place;
        public uint GetTeamGlobalTopPlace() => GetPlayerStatisticInfo().global_top_team;

        public void SetPlayerSessionNumber(uint number)
        {
            CDebug.LogFormat("save external data problem: set player session inter={0}", number);
            GetPlayerStatisticInfo().session_number = number;
        }

        public uint GetPlayerSessionNumber() => GetPlayerStatisticInfo().session_number;
        public void AddPlayerBuyWildCount() => GetPlayerStatisticInfo().buy_wild_count++;
        public int GetPlayerBuyWildCount() => GetPlayerStatisticInfo().buy_wild_count;
        public void AddPlayerBuyUndoCount() => GetPlayerStatisticInfo().buy_undo_count++;
        public int GetPlayerBuyUndoCount() => GetPlayerStatisticInfo().buy_undo_count;
        public void AddPlayerBuyExtraCount() => GetPlayerStatisticInfo().buy_extra_count++;
        public int GetPlayerBuyExtraCount() => GetPlayerStatisticInfo().buy_extra_count;
        /// <summary>
        /// One way: nothing in this class sets the flag back to false.
        /// </summary>
        public void SetTleEventSend() => GetPlayerStatisticInfo().is_tle_event = true;
        public bool IsTleEventSend() => GetPlayerStatisticInfo().is_tle_event;

        /// <summary>
        /// The same conversion stamps appstarttime in WinLossStats, so the two values can be
        /// subtracted directly.
        /// </summary>
        internal static int UnixNow => GlobalUtilites.ToUnix(GlobalUtilites.Now());

        /// <summary>
        /// Only the exact value 1 switches this on; 0, 2 or a negative value means off.
        /// IsRewardedVideoEnable follows the same rule.
        /// </summary>
        public bool IsInterstitialAdsEnable() => _data.GetConstVal(ConstType.interEnable) == 1;
        public bool IsRewardedVideoEnable() => _data.GetConstVal(ConstType.storeRewVideoEnable) == 1;
        public bool IsBannerAdsEnable() => false;
        public int GetInterstitialAdsTime() => _data.GetConstVal(ConstType.interWatchDelay);

        public bool IsInterstitialAdsDisableByStart()
        {
            // Both ends of the window count: with a delay of 100, a span of 0 to 100 gives true
            // and 101 gives false. A start time ahead of the clock makes the span negative, which
            // counts as outside the window.
            int since = UnixNow - _data.GetPlayerGeneralInfo().appstarttime;
            return since >= 0 && since <= _data.GetConstVal(ConstType.interNoPayDelay);
        }

        public PlayerAdsInfo GetPlayerAdsInfo() => _data.FirstOrCreate<PlayerAdsInfo>();
        public void AddAdsCoinsCount() => GetPlayerAdsInfo().ads_coins_count++;
        public void ResetAdsCoinsCount() => GetPlayerAdsInfo().ads_coins_count = 0;
        public int GetAdsCoinsCount() => GetPlayerAdsInfo().ads_coins_count;
        public void SetAdsCoinsTime() => GetPlayerAdsInfo();
        /// <summary>
        /// Time left until the stored moment, floored at 0: a stored 1000 read at 940 gives 60, and
        /// read at 1000 or later gives 0.
        /// </summary>
        public int GetAdsCoinsTime() => Math.Max(0, GetPlayerAdsInfo().ads_coins_time - UnixNow);

        /// <summary>
        /// Names match exactly, case included. An unknown name gets a record even when the caller
        /// only asks whether its wait is over.
        /// </summary>
        public ServerQueryInfo GetQuweryinfo(string name)
        {
            foreach (var q in server_query_arr)
                if (q.pname == name) return q;
            // A tmcomplete of 0 puts the last completion at the start of Unix time, so a query
            // that has never completed passes the wait check at once.
            var created = new ServerQueryInfo { pname = name, tmcomplete = 0, deltatime = 300 };
            server_query_arr.Add(created);
            return created;
        }

        public void SetQueryTimeComplete(string name) => GetQuweryinfo(name).tmcomplete = UnixNow;

        public bool IsQueryWaitTimeExpired(string name)
        {
            // The comparison is strict: completed at 1000 with a wait of 300, the query is still
            // held back at 1300 and free at 1301.
            var q = GetQuweryinfo(name);
            return UnixNow - q.tmcomplete > q.deltatime;
        }
    }
}
