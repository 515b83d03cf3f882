/*
 * Keeps contest stage rows and the chest and groupment tops in memory, and reads and writes the
 * player's contest records through the tables of DataMgr. Rows enter by OnContestStartCallback,
 * which merges them, or by OnContestListAnswer, which replaces the list and then asks for the tops
 * of recorded contests that are no longer in it. Outcomes leave as new entities in the world:
 * CreateQueryResult posts a result that IsCallbackExists can find, and top answers post marker
 * components. Several team-chest and groupment queries return fixed values without looking at the
 * list.
 */
using Crescent.Engine.Ecs;

namespace Kit.Utilites
{
    /// <summary>
    /// Team contests and leaderboards, and the player's own contest and reward records. A contest list that arrives
    /// replaces the list in contest then stage order, and a contest start adds only the rows it does not hold yet; the
    /// requests that would fill it are never sent, so it stays empty for the run and every query answers from it. Owns the
    /// <see cref="PlayerContestInfo"/> and <see cref="PlayerContestReward"/> records (one reward per contest and stage).
    /// </summary>
    internal sealed class ContestBoard
    {
        private readonly DataMgr _data;
        // the world's list of query results
        private readonly EcsFilter _callback;

        public ContestBoard(DataMgr data, EcsWorld world)
        {
            _data = data;
            // The filter comes from the world passed in, while results are created in _data.World;
            // IsCallbackExists can see them only when both are the same world.
            _callback = world.Filter<DataCallbackComponernt>();
        }

        /// <summary>The chest tops by contest, for reading.</summary>
        public IReadOnlyDictionary<uint, List<ChestRow>> ChestRows => chest_row_info;

        /// <summary>A wipe forgets that the contest list arrived.</summary>
        public void ForgetContestList() => isget_chat_contest_sucess = false;

        /// <summary>
        /// Set by a contest start or a successful list answer, even one without rows, so true does
        /// not mean that the list holds anything. ForgetContestList clears the flag and leaves the
        /// rows in place.
        /// </summary>
        private bool isget_chat_contest_sucess;
        private readonly List<StageRow> current_contest_data = new();
        /// <summary>
        /// Keyed by contest id. A successful chest answer replaces that contest's whole list, and
        /// ClearChestContestInfo drops the keys whose contest is no longer listed.
        /// </summary>
        private readonly Dictionary<uint, List<ChestRow>> chest_row_info = new();
        private List<GroupmentRow> groupment_row_info = new();

        public void StartGetTop() { }
        public void StartGetCurrentContest() { }
        public bool IsCurrentContestDataReady() => isget_chat_contest_sucess;
        /// <summary>
        /// Hands out the live list, not a copy: later starts, answers and removals show through it,
        /// and changing it while a caller walks it with foreach makes that loop throw.
        /// </summary>
        public List<StageRow> GetContestData() => current_contest_data;

        public bool IsCurrentContestExists(uint contest_id, uint stage) =>
            current_contest_data.Exists(r => r.contest_id == contest_id && r.stage == stage);

        public bool IsCurrentContestExists(uint contest_id) => current_contest_data.Exists(r => r.contest_id == contest_id);

        /// <summary>
        /// Takes the first row held for the contest: list answers are sorted by stage, but rows
        /// added by a start stand in arrival order. An unknown id gives a fresh blank row instead
        /// of null, and edits to that row do not reach the list.
        /// </summary>
        public StageRow GetStageRowById(uint contest_id) => current_contest_data.Find(r => r.contest_id == contest_id) ?? new StageRow();

        public StageRow GetTeamChestStageRow(uint stage) => new();
        public StageRow GetTeamChestStageRowUncomplete() => new();
        public StageRow GetTeamChestStageRowCompleted() => new();
        public uint GetCurrentTeamChestContestId() => 0;
        public uint GetCurrentGroupmentContestId() => 0;
        public uint GetFistChestRewardRowId() => 0;
        /// <summary>
        /// Fixed at true, while the _NoCheckStageDone variant is fixed at false, so swapping one
        /// for the other changes the answer.
        /// </summary>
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

        /// <summary>
        /// Merges by contest and stage: with (7, 1) held, a start that brings (7, 1) and (7, 2)
        /// adds only (7, 2), and the held row keeps its own times and completed flag. The list is
        /// checked again after each add, so a pair repeated within rows is dropped too.
        /// </summary>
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
            // Runs from the end because RemoveAt shifts the later rows down; counting upwards
            // would skip the second of two neighbouring stages of the contest.
            for (int i = current_contest_data.Count - 1; i >= 0; i--)
                if (current_contest_data[i].contest_id == contest_id) current_contest_data.RemoveAt(i);
        }

        /// <summary>
        /// A new entity per call means that equal results can stand side by side. Failures are
        /// posted as well, with success carried as data.
        /// </summary>
        public void CreateQueryResult(DataResult result, bool success) =>
            _data.World.NewEntity().Replace(new DataCallbackComponernt { curtmwait = 0, tmcountwait = 0.6f, result = result, success = success });

        public bool IsCallbackExists(DataResult result)
        {
            // Success is not looked at, so a failed query counts as present. A null result would
            // fail the type pattern instead of passing for gettop, whose value is 0.
            foreach (int i in _callback)
                if (_callback.Get<DataCallbackComponernt>(i).result is DataResult r && r == result) return true;
            return false;
        }

        public void ClearChestContestInfo()
        {
            CDebug.LogFormat("PlayerTeamChest: ClearChestContestInfo chest_id={0}", 0);
            // ToArray copies the keys, so Remove does not alter the collection being walked. Key 0
            // goes even when the list holds contest 0, because the rows of that contest are
            // removed right after the loop.
            foreach (var id in chest_row_info.Keys.ToArray())
                if (id == 0 || !IsCurrentContestExists(id)) chest_row_info.Remove(id);
            RemoveContestData(0);
        }

        /// <summary>
        /// Estimates the server's present time from the last known one plus the local time since
        /// connecting. With server_time 1000, connect_local_time 50 and a local clock of 62.7, 12
        /// whole seconds have passed and the estimate is 1012; an end_at of 1100 then leaves 88. A
        /// begin_at in the future is not treated apart: the count still runs to end_at.
        /// </summary>
        public int GetStageRowTimeLeft(uint contest_id)
        {
            var row = GetStageRowById(contest_id);
            // A begin_at of 0 is what the blank row of an unknown contest has, and a server_time
            // of 0 leaves nothing to count from.
            if (row.begin_at == 0 || _data.server_time == 0) return 0;
            // Held at 0 or more, so a local clock reading earlier than connect_local_time cannot
            // put the estimate before server_time.
            long since = Math.Max(0L, (long)Math.Floor(CDebug.RealTime() - _data.connect_local_time));
            long estimate = _data.server_time + since;
            // An end_at equal to the estimate gives 0, and a difference beyond the int range is
            // capped before the cast so that it cannot wrap.
            return row.end_at >= estimate ? (int)Math.Min(int.MaxValue, row.end_at - estimate) : 0;
        }

        /// <summary>
        /// The uncomplete row is blank, so this asks about contest 0 and gives 0 unless the list
        /// holds a row under that id with begin_at set.
        /// </summary>
        public int GetTeamChestTimeLeft() => GetStageRowTimeLeft(GetTeamChestStageRowUncomplete().contest_id);
        /// <summary>
        /// Creates a record on each call rather than looking one up. The contest_id is not set
        /// here, and the other record methods match on it, so the caller has to fill it in.
        /// </summary>
        public PlayerContestInfo GetPlayerContestInfo()
        {
            var created = _data.CreateDataTableItem<PlayerContestInfo>();
            created.score_count = 0;
            created.is_server_sync = false;
            return created;
        }

        public void SetContestServerSync(uint contest_id)
        {
            // Marks all matching records, not just the first, and creates none when nothing
            // matches.
            foreach (var r in _data.GetDataTable<PlayerContestInfo>())
                if (r.contest_id == contest_id) r.is_server_sync = true;
        }

        /// <summary>
        /// A missing record counts as a reward not done.
        /// </summary>
        public bool IsContestRewardDone(uint contest_id, uint stage) =>
            Array.Find(_data.GetDataTable<PlayerContestReward>(), r => r.contest_id == contest_id && r.stage == stage)?.done ?? false;

        /// <summary>
        /// The row's own flag is enough; the reward table is searched only when it is false, so a
        /// done reward completes a stage whose row does not say so yet.
        /// </summary>
        public bool IsSatgeCopleted(StageRow row) => row.completed || IsContestRewardDone(row.contest_id, row.stage);

        public void SetChestRewarDone(uint contest_id, uint stage, bool done)
        {
            // Searching first keeps one record per contest and stage. IsContestRewardDone reads
            // the first match, so a second record for the pair could hold a value that is not
            // seen.
            var found = Array.Find(_data.GetDataTable<PlayerContestReward>(), r => r.contest_id == contest_id && r.stage == stage);
            if (found != null)
            {
                found.done = done;
                return;
            }
            var created = _data.CreateDataTableItem<PlayerContestReward>();
            created.contest_id = contest_id;
            created.stage = stage;
            created.done = done;
        }

        public void ClearPlayerContestData(uint contest_id)
        {
            CDebug.LogFormat("ClearPlayerContestData: contest_id={0}", contest_id);
            // Both kinds of record go, for all stages: StartGetPrewContestTop then no longer finds
            // the contest, and its rewards read as not done.
            var contests = _data.GetDataTable<PlayerContestInfo>();
            for (int i = contests.Length - 1; i >= 0; i--)
                if (contests[i].contest_id == contest_id) _data.RemoveDataTableItem(contests[i]);
            var rewards = _data.GetDataTable<PlayerContestReward>();
            for (int i = rewards.Length - 1; i >= 0; i--)
                if (rewards[i].contest_id == contest_id) _data.RemoveDataTableItem(rewards[i]);
        }
        public void StartChestTopById(uint contest_id)
        {
            CDebug.LogFormat("PlayerTeamChest: StartGetCurrentChestTop cur_id={0}, data={1}", contest_id, current_contest_data.Count);
            if (contest_id != 0) StartGetChestTop(contest_id);
        }

        public void StartGetCurrentChestTop() =>
            CDebug.LogFormat("PlayerTeamChest: StartGetCurrentChestTop cur_id={0}, data={1}", 0, current_contest_data.Count);

        public void StartGetCurrentGroupmentTop() =>
            CDebug.LogFormat("PlayerTeamChest: StartGetCurrentChestTop cur_id={0}, data={1}", 0, current_contest_data.Count);

        public void StartGetChestTop(uint contest_id)
        {
            if (contest_id == 0) return;
            // Doubled braces stand for single ones in string.Format, so contest 7 gives
            // '{"contest_id":7,"room_id":0}', with the outer quotes part of the text.
            string param = string.Format("'{{\"contest_id\":{0},\"room_id\":{1}}}'", contest_id, 0);
            CDebug.LogFormat("StartGetChestTop param={0}", param);
            _data.StartGetServerData<ChestRow>("chat.chest_top", param, false, true, (rows, ok) =>
            {
                if (ok)
                {
                    // The callback captures contest_id, so answers that arrive out of order are
                    // still filed under the contest they were asked for.
                    chest_row_info[contest_id] = rows.ToList();
                    CDebug.LogFormat("StartGetChestTop add contest_id={0}", contest_id);
                    _data.World.NewEntity().Replace(new ContestChestRewardComponent());
                }
                // Posted on failure too, so this marker means answered, not succeeded; the reward
                // component is added only on success.
                _data.World.NewEntity().Replace(new GetChestTopComplete());
            });
        }

        public void StartGetGroupmentTop(uint contest_id)
        {
            if (contest_id == 0) return;
            _data.StartGetServerData<GroupmentRow>("chat.groupment_top", "false", false, true, (rows, ok) =>
            {
                if (ok)
                {
                    // One list serves all contests: each successful answer replaces it whole,
                    // whichever contest_id was asked for.
                    groupment_row_info = rows.ToList();
                    _data.World.NewEntity().Replace(new ContestGroupmentRewardComponent());
                }
                _data.World.NewEntity().Replace(new GetGrouopmenTopComplete());
            });
        }

        /// <summary>
        /// Asks for the tops of contests the player has a record of but the list no longer holds.
        /// With records for 5, 7 and 0 and a list holding 7, only contest 5 is asked for, once for
        /// chests and once for groupments.
        /// </summary>
        public void StartGetPrewContestTop()
        {
            var records = _data.GetDataTable<PlayerContestInfo>();
            CDebug.LogFormat("StartGetPrewContestTop: player_info={0}", records.Length);
            foreach (var r in records)
            {
                if (IsCurrentContestExists(r.contest_id))
                {
                    CDebug.LogFormat("StartGetPrewContestTop: continue id={0}", r.contest_id);
                    continue;
                }
                CDebug.LogFormat("StartGetPrewContestTop: check id={0}", r.contest_id);
                if (r.contest_id == 0) continue;
                CDebug.LogFormat("StartGetPrewContestTop: StartGetChestTop id={0}", r.contest_id);
                StartGetChestTop(r.contest_id);
                CDebug.LogFormat("StartGetPrewContestTop: StartGetGroupmentTop id={0}", r.contest_id);
                StartGetGroupmentTop(r.contest_id);
            }
        }

        public void OnGetTop(WrapServerTop[] rows)
        {
            bool user = false, team = false;
            // A later row for the same leaderboard overrides an earlier one, and rows of other
            // leaderboards are ignored.
            foreach (var row in rows)
            {
                if (row.IsTopUser)
                {
                    _data.SetPlayerGlobalTopPlace(row.spot);
                    user = true;
                    CDebug.LogFormat("SERVER: GetTop user={0}", row.spot);
                }
                else if (row.IsTopTeam)
                {
                    _data.SetTeamGlobalTopPlace(row.spot);
                    team = true;
                    CDebug.LogFormat("SERVER: GetTop team={0}", row.spot);
                }
            }
            // No row means no place, so a place from an earlier answer must not survive; an empty
            // array resets both player and team to 0.
            if (!user)
            {
                _data.SetPlayerGlobalTopPlace(0);
                CDebug.Log("SERVER: GetTop reset user");
            }
            if (!team)
            {
                _data.SetTeamGlobalTopPlace(0);
                CDebug.Log("SERVER: GetTop reset team");
            }
        }

        /// <summary>A leaderboard answer; no request produces one while the client never signs in.</summary>
        internal void OnGetTopAnswer(WrapServerTop[] rows, bool success)
        {
            CDebug.LogFormat("SERVER: GetTop success={0} arr={1}", success, rows.Length);
            // A failed answer must not reach OnGetTop, which would take its missing rows for lost
            // places and reset them.
            if (success)
            {
                OnGetTop(rows);
                // Sent after the places are stored, so a handler reads the new ones; without an
                // event manager the step is skipped.
                _data.eventMgr?.AddSender(null, EventMsgType.GetPlayerTop);
            }
            CreateQueryResult(DataResult.gettop, success);
        }

        /// <summary>A contest-list answer; no request produces one while the client never signs in.</summary>
        internal void OnContestListAnswer(StageRow[] rows, bool success)
        {
            CDebug.LogFormat("SERVER: db get data (StartGetCurrentContest) success={0} arr={1} roomId={2}", success, rows.Length, 0);
            if (success)
            {
                current_contest_data.Clear();
                current_contest_data.AddRange(rows.OrderBy(r => r.contest_id).ThenBy(r => r.stage));
                isget_chat_contest_sucess = true;
                // Has to follow the replacement of the list: checked against the old rows, a
                // contest that has just dropped out would still count as current and its tops
                // would not be requested.
                StartGetPrewContestTop();
            }
            // Posted either way; after a failure the old rows and the ready flag stay as they
            // were.
            CreateQueryResult(DataResult.get_contests, success);
        }
    }
}
