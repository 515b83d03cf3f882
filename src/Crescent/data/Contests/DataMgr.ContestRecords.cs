namespace Kit.Utilites
{
    /// <summary>The player's own contest and reward records, saved with the progress.</summary>
    public partial class DataMgr
    {
        public PlayerContestInfo GetPlayerContestInfo()
        {
            var created = CreateDataTableItem<PlayerContestInfo>();
            created.score_count = 0;
            created.is_server_sync = false;
            return created;
        }

        public void SetContestServerSync(uint contest_id)
        {
            foreach (var r in GetDataTable<PlayerContestInfo>())
                if (r.contest_id == contest_id) r.is_server_sync = true;
        }

        public bool IsContestRewardDone(uint contest_id, uint stage) =>
            Array.Find(GetDataTable<PlayerContestReward>(), r => r.contest_id == contest_id && r.stage == stage)?.done ?? false;

        public bool IsSatgeCopleted(StageRow row) => row.completed || IsContestRewardDone(row.contest_id, row.stage);

        public void SetChestRewarDone(uint contest_id, uint stage, bool done)
        {
            var found = Array.Find(GetDataTable<PlayerContestReward>(), r => r.contest_id == contest_id && r.stage == stage);
            if (found != null)
            {
                found.done = done;
                return;
            }
            var created = CreateDataTableItem<PlayerContestReward>();
            created.contest_id = contest_id;
            created.stage = stage;
            created.done = done;
        }

        public void ClearPlayerContestData(uint contest_id)
        {
            CDebug.LogFormat("ClearPlayerContestData: contest_id={0}", contest_id);
            var contests = GetDataTable<PlayerContestInfo>();
            for (int i = contests.Length - 1; i >= 0; i--)
                if (contests[i].contest_id == contest_id) RemoveDataTableItem(contests[i]);
            var rewards = GetDataTable<PlayerContestReward>();
            for (int i = rewards.Length - 1; i >= 0; i--)
                if (rewards[i].contest_id == contest_id) RemoveDataTableItem(rewards[i]);
        }
    }
}
