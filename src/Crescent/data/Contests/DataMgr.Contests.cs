namespace Kit.Utilites
{
    /// <summary>
    /// Team contests and leaderboards. The requests that would fill this state are never sent, so it
    /// stays empty for the run and every query answers from it.
    /// </summary>
    public partial class DataMgr
    {
        internal bool isget_chat_contest_sucess;
        internal readonly List<StageRow> current_contest_data = new();
        internal readonly Dictionary<uint, List<ChestRow>> chest_row_info = new();
        internal List<GroupmentRow> groupment_row_info = new();

        public void StartGetTop() { }
        public void StartGetCurrentContest() { }
        public bool IsCurrentContestDataReady() => isget_chat_contest_sucess;
        public List<StageRow> GetContestData() => current_contest_data;

        public bool IsCurrentContestExists(uint contest_id, uint stage) =>
            current_contest_data.Exists(r => r.contest_id == contest_id && r.stage == stage);

        public bool IsCurrentContestExists(uint contest_id) => current_contest_data.Exists(r => r.contest_id == contest_id);

        public StageRow GetStageRowById(uint contest_id) => current_contest_data.Find(r => r.contest_id == contest_id) ?? new StageRow();

        public StageRow GetTeamChestStageRow(uint stage) => new();
        public StageRow GetTeamChestStageRowUncomplete() => new();
        public StageRow GetTeamChestStageRowCompleted() => new();
        public uint GetCurrentTeamChestContestId() => 0;
        public uint GetCurrentGroupmentContestId() => 0;
        public uint GetFistChestRewardRowId() => 0;
        public bool IsTeamChestCompletedContentExists() => true;
        public bool IsTeamChestUncompleteContentExists() => false;
        public bool IsTeamChestCompletedContentExists_NoCheckStageDone() => false;
        public bool IsGroupmentCompletedContentExists_NoCheckStageDone() => false;
        public bool IsCompletedContentExists_NoCheckStageDone() => false;
        public bool IsTeamGroupmentCompletedContentExists_NoCheckStageDone() => false;
        public bool IsChestRewardRow() => false;
        public bool IsChestRewardRow(uint contest_id) => false;
        public void ClearPlayerPrewChestContest(uint id) { }
        public void ClearPlayerPrewGroupmentContest(uint id) { }
        public void OnContestEndCallback() { }
        public void CreateTestTeamChestData() { }
        public void AddContestScore(int score) { }
        public void SendContestScore() { }
        public void SendUnsyncContest() { }
        public void AddChestRewardToPlayer(uint contest_id, uint stage) { }

        public void OnContestStartCallback(StageRow[] rows)
        {
            CDebug.LogFormat("OnContestStartCallback stage_rows={0}", rows.Length);
            foreach (var row in rows)
                if (!IsCurrentContestExists(row.contest_id, row.stage)) current_contest_data.Add(row);
            isget_chat_contest_sucess = true;
            CreateQueryResult(DataResult.get_contests, true);
        }

        public void OnContestStageChangeCallback(StageRow[] rows) => CDebug.LogFormat("CHAT: Contest stage changed cur chest id={0}", 0);

        public void RemoveContestData(uint contest_id)
        {
            CDebug.LogFormat("RemoveContestData contest_id={0}", contest_id);
            for (int i = current_contest_data.Count - 1; i >= 0; i--)
                if (current_contest_data[i].contest_id == contest_id) current_contest_data.RemoveAt(i);
        }

        public void CreateQueryResult(DataResult result, bool success) =>
            _world.NewEntity().Replace(new DataCallbackComponernt { curtmwait = 0, tmcountwait = 0.6f, result = result, success = success });

        public bool IsCallbackExists(DataResult result)
        {
            foreach (int i in _callback)
                if (_callback.Get<DataCallbackComponernt>(i).result is DataResult r && r == result) return true;
            return false;
        }

        public void ClearChestContestInfo()
        {
            CDebug.LogFormat("PlayerTeamChest: ClearChestContestInfo chest_id={0}", 0);
            foreach (var id in chest_row_info.Keys.ToArray())
                if (id == 0 || !IsCurrentContestExists(id)) chest_row_info.Remove(id);
            RemoveContestData(0);
        }

        public int GetStageRowTimeLeft(uint contest_id)
        {
            var row = GetStageRowById(contest_id);
            if (row.begin_at == 0 || server_time == 0) return 0;
            long since = Math.Max(0L, (long)Math.Floor(CDebug.RealTime() - connect_local_time));
            long estimate = server_time + since;
            return row.end_at >= estimate ? (int)Math.Min(int.MaxValue, row.end_at - estimate) : 0;
        }

        public int GetTeamChestTimeLeft() => GetStageRowTimeLeft(GetTeamChestStageRowUncomplete().contest_id);
    }
}
