namespace Kit.Utilites
{
    /// <summary>Comparing two copies of the progress and the player's choice between the local and the server copy.</summary>
    public partial class DataMgr
    {
        public static int GetWrapDataPlayerWinCount(WrapData? wrap) =>
            wrap?.ps is { Length: > 0 } ps && ps[0] != null ? ps[0].wincount : -1;

        public static int CompareWrapData(WrapData? a, WrapData? b) =>
            GetWrapDataPlayerWinCount(a).CompareTo(GetWrapDataPlayerWinCount(b)) switch { > 0 => 1, < 0 => -1, _ => 0 };

        public static int GetWrapDtataPlayerItemCount(WrapData? wrap, PlayerItemType type)
        {
            if (wrap?.pi == null) return -1;
            foreach (var item in wrap.pi)
            {
                if (item == null) continue;
                item.AfterJson();
                if (item.playerType == type) return item.count;
            }
            return -1;
        }

        public bool IsNeedCopareData() => need_compare_data;
        public bool IsCanSaveServerData() => canServerSaveData;
        public int GetCompareDtataPlayerItemCount(PlayerItemType type) => GetWrapDtataPlayerItemCount(from_server_data, type);
        public int GetCompareDtataPlayerWinCount() => Math.Max(0, GetWrapDataPlayerWinCount(from_server_data));

        public void ClearCompareCmp()
        {
            from_server_data = null;
            need_compare_data = false;
            canServerSaveData = true;
        }

        public void SetComparedToCurrentData()
        {
            can_sync_test_server_data = false;
            var taken = from_server_data;
            SetCurrentWrapData(taken);
            from_server_data = null;
            need_compare_data = false;
            canServerSaveData = true;
            if (IsChatStarted()) EngineLog.Log("ChatStarted");
            SetSessionInter(GetPlayerSessionNumber());
        }

        public void AddServerTestData(TestData[]? rows)
        {
            if (rows == null) return;
            foreach (var row in rows)
            {
                if (row.id != 1) continue;
                AddPlayerItem(PlayerItemType.coins, row.amount, false, false, false);
                ReportFirstCoinsGift(row.amount);
                CDebug.LogFormat("send fist coins start: count={0}", row.amount);
            }
        }


        internal void TakeServerCopy(WrapServerData record)
        {
            if (CompareWrapData(GetCurrentWrapData(), record.md) < 0)
            {
                CDebug.Log("db load set current data from server");
                need_compare_data = true;
                from_server_data = record.md;
            }
            else canServerSaveData = true;
            if (record.gf > 0) gift_count = record.gf;
        }
    }
}
