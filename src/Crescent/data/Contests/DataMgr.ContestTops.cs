/*
 * Passes DataMgr's requests for tops, and the answers to them, to ContestBoard, which keeps the
 * rows. The Start methods return nothing; outcomes show up later as entities in the world.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public void StartChestTopById(uint contest_id) => _contests.StartChestTopById(contest_id);
        public void StartGetCurrentChestTop() => _contests.StartGetCurrentChestTop();
        public void StartGetCurrentGroupmentTop() => _contests.StartGetCurrentGroupmentTop();
        public void StartGetChestTop(uint contest_id) => _contests.StartGetChestTop(contest_id);
        public void StartGetGroupmentTop(uint contest_id) => _contests.StartGetGroupmentTop(contest_id);
        public void StartGetPrewContestTop() => _contests.StartGetPrewContestTop();
        /// <summary>
        /// Stores the places only; OnGetTopAnswer wraps this step with the success check, the event
        /// and the query result.
        /// </summary>
        public void OnGetTop(WrapServerTop[] rows) => _contests.OnGetTop(rows);
        internal void OnGetTopAnswer(WrapServerTop[] rows, bool success) => _contests.OnGetTopAnswer(rows, success);
        internal void OnContestListAnswer(StageRow[] rows, bool success) => _contests.OnContestListAnswer(rows, success);
    }
}
