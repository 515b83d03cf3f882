namespace Kit.Utilites
{
    /// <summary>Team-chest and groupment tops and the leaderboard places; their fetches fail at once while the client never signs in.</summary>
    public partial class DataMgr
    {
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
            string param = string.Format("'{{\"contest_id\":{0},\"room_id\":{1}}}'", contest_id, 0);
            CDebug.LogFormat("StartGetChestTop param={0}", param);
            StartGetServerData<ChestRow>("chat.chest_top", param, false, true, (rows, ok) =>
            {
                if (ok)
                {
                    chest_row_info[contest_id] = rows.ToList();
                    CDebug.LogFormat("StartGetChestTop add contest_id={0}", contest_id);
                    _world.NewEntity().Replace(new ContestChestRewardComponent());
                }
                _world.NewEntity().Replace(new GetChestTopComplete());
            });
        }

        public void StartGetGroupmentTop(uint contest_id)
        {
            if (contest_id == 0) return;
            StartGetServerData<GroupmentRow>("chat.groupment_top", "false", false, true, (rows, ok) =>
            {
                if (ok)
                {
                    groupment_row_info = rows.ToList();
                    _world.NewEntity().Replace(new ContestGroupmentRewardComponent());
                }
                _world.NewEntity().Replace(new GetGrouopmenTopComplete());
            });
        }

        public void StartGetPrewContestTop()
        {
            var records = GetDataTable<PlayerContestInfo>();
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
            var stat = GetPlayerStatisticInfo();
            bool user = false, team = false;
            foreach (var row in rows)
            {
                if (row.IsTopUser)
                {
                    stat.global_top_player = row.spot;
                    user = true;
                    CDebug.LogFormat("SERVER: GetTop user={0}", row.spot);
                }
                else if (row.IsTopTeam)
                {
                    stat.global_top_team = row.spot;
                    team = true;
                    CDebug.LogFormat("SERVER: GetTop team={0}", row.spot);
                }
            }
            if (!user)
            {
                stat.global_top_player = 0;
                CDebug.Log("SERVER: GetTop reset user");
            }
            if (!team)
            {
                stat.global_top_team = 0;
                CDebug.Log("SERVER: GetTop reset team");
            }
        }

        /// <summary>A leaderboard answer; no request produces one while the client never signs in.</summary>
        internal void OnGetTopAnswer(WrapServerTop[] rows, bool success)
        {
            CDebug.LogFormat("SERVER: GetTop success={0} arr={1}", success, rows.Length);
            if (success)
            {
                OnGetTop(rows);
                eventMgr?.AddSender(null, EventMsgType.GetPlayerTop);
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
                StartGetPrewContestTop();
            }
            CreateQueryResult(DataResult.get_contests, success);
        }
    }
}
