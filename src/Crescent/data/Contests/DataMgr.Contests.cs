/*
 * Exposes ContestBoard through DataMgr, so callers reach contests by the manager while the stage
 * list, its ready flag and the tops stay in the board. Calls pass straight through, with no checks
 * of their own. Rows arrive by OnContestStartCallback or a list answer, and
 * IsCurrentContestDataReady tells whether that has happened since the board last forgot its list.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// The one board behind the contest methods of this partial class. Being readonly, it has
        /// to be set while DataMgr is constructed; a contest call made before that fails on null.
        /// </summary>
        private readonly ContestBoard _contests;

        /// <summary>
        /// Keys cannot be added or removed through this type, but it is the board's own dictionary,
        /// and the lists inside it can still be changed.
        /// </summary>
        internal IReadOnlyDictionary<uint, List<ChestRow>> chest_row_info => _contests.ChestRows;

        public void StartGetTop() => _contests.StartGetTop();
        public void StartGetCurrentContest() => _contests.StartGetCurrentContest();
        public bool IsCurrentContestDataReady() => _contests.IsCurrentContestDataReady();
        /// <summary>
        /// The board's own list, so adding or removing rows here changes what later contest queries
        /// find.
        /// </summary>
        public List<StageRow> GetContestData() => _contests.GetContestData();
        public bool IsCurrentContestExists(uint contest_id, uint stage) => _contests.IsCurrentContestExists(contest_id, stage);
        public bool IsCurrentContestExists(uint contest_id) => _contests.IsCurrentContestExists(contest_id);
        /// <summary>
        /// Does not return null for an unknown contest but a blank row; call IsCurrentContestExists
        /// to tell the two apart.
        /// </summary>
        public StageRow GetStageRowById(uint contest_id) => _contests.GetStageRowById(contest_id);
        public StageRow GetTeamChestStageRow(uint stage) => _contests.GetTeamChestStageRow(stage);
        public StageRow GetTeamChestStageRowUncomplete() => _contests.GetTeamChestStageRowUncomplete();
        public StageRow GetTeamChestStageRowCompleted() => _contests.GetTeamChestStageRowCompleted();
        public uint GetCurrentTeamChestContestId() => _contests.GetCurrentTeamChestContestId();
        public uint GetCurrentGroupmentContestId() => _contests.GetCurrentGroupmentContestId();
        public uint GetFistChestRewardRowId() => _contests.GetFistChestRewardRowId();
        public bool IsTeamChestCompletedContentExists() => _contests.IsTeamChestCompletedContentExists();
        public bool IsTeamChestUncompleteContentExists() => _contests.IsTeamChestUncompleteContentExists();
        public bool IsTeamChestCompletedContentExists_NoCheckStageDone() => _contests.IsTeamChestCompletedContentExists_NoCheckStageDone();
        public bool IsGroupmentCompletedContentExists_NoCheckStageDone() => _contests.IsGroupmentCompletedContentExists_NoCheckStageDone();
        public bool IsCompletedContentExists_NoCheckStageDone() => _contests.IsCompletedContentExists_NoCheckStageDone();
        public bool IsTeamGroupmentCompletedContentExists_NoCheckStageDone() => _contests.IsTeamGroupmentCompletedContentExists_NoCheckStageDone();
        public bool IsChestRewardRow() => _contests.IsChestRewardRow();
        public bool IsChestRewardRow(uint contest_id) => _contests.IsChestRewardRow(contest_id);
        public void ClearPlayerPrewChestContest(uint id) => _contests.ClearPlayerPrewChestContest(id);
        public void ClearPlayerPrewGroupmentContest(uint id) => _contests.ClearPlayerPrewGroupmentContest(id);
        public void OnContestEndCallback() => _contests.OnContestEndCallback();
        public void CreateTestTeamChestData() => _contests.CreateTestTeamChestData();
        public void AddContestScore(int score) => _contests.AddContestScore(score);
        public void SendContestScore() => _contests.SendContestScore();
        public void SendUnsyncContest() => _contests.SendUnsyncContest();
        public void AddChestRewardToPlayer(uint contest_id, uint stage) => _contests.AddChestRewardToPlayer(contest_id, stage);
        public void OnContestStartCallback(StageRow[] rows) => _contests.OnContestStartCallback(rows);
        public void OnContestStageChangeCallback(StageRow[] rows) => _contests.OnContestStageChangeCallback(rows);
        /// <summary>
        /// Drops the stage rows alone: chest tops go with ClearChestContestInfo, and the player's
        /// records with ClearPlayerContestData.
        /// </summary>
        public void RemoveContestData(uint contest_id) => _contests.RemoveContestData(contest_id);
        /// <summary>
        /// Posts the outcome as given, without checking that a query ran.
        /// </summary>
        public void CreateQueryResult(DataResult result, bool success) => _contests.CreateQueryResult(result, success);
        public bool IsCallbackExists(DataResult result) => _contests.IsCallbackExists(result);
        public void ClearChestContestInfo() => _contests.ClearChestContestInfo();
        /// <summary>
        /// Seconds left, or 0 when the contest has ended, is unknown, or no server time has been
        /// received.
        /// </summary>
        public int GetStageRowTimeLeft(uint contest_id) => _contests.GetStageRowTimeLeft(contest_id);
        public int GetTeamChestTimeLeft() => _contests.GetTeamChestTimeLeft();
    }
}
