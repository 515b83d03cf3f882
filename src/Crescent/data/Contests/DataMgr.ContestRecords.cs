/*
 * Forwards DataMgr's calls on the player's contest and reward records to the shared ContestBoard,
 * where the rules for matching, creating and removing them are kept. The board must be assigned
 * before any of these calls.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public PlayerContestInfo GetPlayerContestInfo() => _contests.GetPlayerContestInfo();
        public void SetContestServerSync(uint contest_id) => _contests.SetContestServerSync(contest_id);
        public bool IsContestRewardDone(uint contest_id, uint stage) => _contests.IsContestRewardDone(contest_id, stage);
        public bool IsSatgeCopleted(StageRow row) => _contests.IsSatgeCopleted(row);
        public void SetChestRewarDone(uint contest_id, uint stage, bool done) => _contests.SetChestRewarDone(contest_id, stage, done);
        public void ClearPlayerContestData(uint contest_id) => _contests.ClearPlayerContestData(contest_id);
    }
}
