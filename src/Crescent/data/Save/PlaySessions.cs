namespace Kit.Utilites
{
    /// <summary>
    /// Play sessions: a new one starts at the first run and whenever the game comes back more than five minutes after
    /// the last pause. Owns the session record (its own file, written at every pause, never before it was read) and
    /// the daily play-time report: each second of play is summed once.
    /// </summary>
    internal sealed class PlaySessions
    {
        private readonly DataMgr _data;

        public PlaySessions(DataMgr data) => _data = data;

        // the current play-session number
        private uint sessioniter;
        // the statistics file may be saved: set when its load has finished
        private bool canLocalSaveExternalData;

        public uint SessionIter => sessioniter;

        public bool CanLocalSaveExternalData { get => canLocalSaveExternalData; set => canLocalSaveExternalData = value; }

        private float last_time_af_session;

        internal static int LocalNow => GlobalUtilites.ToUnix(GlobalUtilites.Now());

        public ExternalStatisticSessionInfo GetSessionInfo() => _data.FirstOrCreate<ExternalStatisticSessionInfo>();

        public void StartLoadExternalData() =>
            _data.World.NewEntity().Replace(new LoadExternalDataComponent { callback = OnLoadExternalData });

        internal void OnLoadExternalData(ExternalData? data, uint iteration, bool success)
        {
            SetCurrentExternalData(success ? data : null);
            PrepareSession();
            canLocalSaveExternalData = true;
        }

        public void SetCurrentExternalData(ExternalData? data)
        {
            if (data?.ss == null) return;
            _data.AddDataTable(Array.FindAll(data.ss, r => r != null));
        }

        public ExternalData GetCurrentExternalData() => new()
        {
            ss = _data.CopyTable<ExternalStatisticSessionInfo>(),
        };

        /// <summary>Written at once on the calling thread, through a temporary file so a crash keeps the old one.</summary>
        public void SaveExternalLocalData()
        {
            if (!canLocalSaveExternalData)
            {
                CDebug.Log("save external data problem: not load yet");
                return;
            }
            SetSessionEndTimr();
            string path = _data.GetExternalDataPath();
            try
            {
                string text = SaveEnvelope.Pack(GetCurrentExternalData(), false, true, 0, DataMgr.Cipher);
                string? dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) FileUtility.CreatePath(dir);
                LocalFileStore.WriteReplacing(path, text, backup: false);
                SaveFailureLog.Succeeded(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException || SaveEnvelope.IsDataError(e))
            {
                SaveFailureLog.Failed(path, string.Format("save external data failed path={0} error={1}", path, e.Message));
            }
        }

        public void SetSessionEndTimr()
        {
            var r = GetSessionInfo();
            int now = LocalNow;
            r.time_total += now - r.time_close;
            r.time_close = now;
        }

        public void PrepareSession()
        {
            var r = GetSessionInfo();
            int now = LocalNow;
            CDebug.LogFormat("save external data problem: after pause time_left={0}, info.number={1}", now - r.time_close, r.number);
            var level = _data.GetLevelInfo();
            int loc = _data.GetPlayerLoc() + 1;
            int placement = level.level_table_id;
            if (r.number == 0)
            {
                r.player_level_start = 1;
                r.number = 1;
                r.time_start = r.time_close = now;
                r.time_total = 0;
                r.location_start = loc;
                r.placement_start = placement;
                sessioniter = 1;
                _data.ReportSessionStart(loc, placement, 1);
                return;
            }
            if (now - r.time_close <= DataMgr.SessionGapSeconds) return;
            uint n = r.number;
            int played = r.time_total;
            int w0 = r.player_level_start;
            int w1 = _data.GetPlayerTotalStat().wincount;
            sessioniter = n + 1;
            r.number = n + 1;
            r.time_start = r.time_close = now;
            r.player_level_start = w1;
            r.location_start = loc;
            r.placement_start = placement;
            r.time_total = 0;
            _data.ReportSessionStart(loc, placement, n + 1);
            _data.ReportSessionEnd(loc, placement, n, SessionLevels(w0, w1), w1, played);
        }

        /// <summary>Levels won in a session; the first session starts its count at 1, not at the wins then held.</summary>
        public static int SessionLevels(int winsAtStart, int winsNow) =>
            winsNow - winsAtStart + (winsAtStart == 1 && winsNow > 1 ? 1 : 0);

        public void PrepareSessionAfterPause()
        {
            CDebug.LogFormat("save external data problem: after pause canLocalSaveExternalData={0}", canLocalSaveExternalData);
            if (!canLocalSaveExternalData) return;
            PrepareSession();
            InitAFSession();
        }

        public void SetSessionInter(uint num)
        {
            CDebug.LogFormat("save external data problem: set session inter={0}", num);
            var r = GetSessionInfo();
            r.number = num;
            r.time_start = r.time_close = LocalNow;
            r.time_total = 0;
            sessioniter = num;
            SaveExternalLocalData();
        }

        /// <summary>Tomorrow at the time of day of the first start.</summary>
        public DateTime GetNextAfDate()
        {
            var first = GlobalUtilites.ToDateTime(_data.GetPlayerGeneralInfo().appstarttime);
            return GlobalUtilites.Now().Date.AddDays(1) + first.TimeOfDay;
        }

        public void InitAFSession()
        {
            var r = GetSessionInfo();
            if (r.af_next_session_time == 0)
            {
                r.af_next_session_time = GlobalUtilites.ToUnix(GetNextAfDate());
                r.af_time_sum = 0;
            }
            else if (r.af_next_session_time > 0 && LocalNow >= r.af_next_session_time) SendDailyPlayTime(r);
            last_time_af_session = (float)CDebug.RealTime();
        }

        public void AddAFSessionTime()
        {
            var r = GetSessionInfo();
            float real = (float)CDebug.RealTime();
            int whole = (int)Math.Floor(Math.Max(0f, real - last_time_af_session));
            r.af_time_sum += whole;
            // The mark moves by the whole seconds counted, so no second is summed twice, also on the day the report falls due.
            last_time_af_session += whole;
        }

        public void SendAFSession()
        {
            var r = GetSessionInfo();
            if (r.af_next_session_time > 0 && LocalNow >= r.af_next_session_time) SendDailyPlayTime(r);
        }

        private void SendDailyPlayTime(ExternalStatisticSessionInfo r)
        {
            _data.ReportPlayTime(r.af_time_sum);
            r.af_next_session_time = GlobalUtilites.ToUnix(GetNextAfDate());
            r.af_time_sum = 0;
        }
    }
}
