using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    /// <summary>
    /// The server copy of the progress. The sign-in step refuses at once, so what runs in the game is
    /// the failure path: the start-up milestone and a few log lines per save.
    /// </summary>
    public partial class DataMgr
    {
        internal uint server_time;
        internal float connect_local_time;

        public void SaveServerData(WrapData wrapData, bool isRefreshed)
        {
            CDebug.LogFormat("SaveServerData can save = {0}", IsCanSaveServerData());
            if (IsCanSaveServerData())
            {
                var copy = new WrapServerData { md = wrapData, sw = GetCurrentServerSwap(), gf = 0 };
                StartSaveServerData("savedata", copy, null);
                return;
            }
            if (isRefreshed) return;
            LoadPlayerServerData(null, ok =>
            {
                CDebug.LogFormat("Try load server Data = {0}", ok);
                SaveServerData(wrapData, true);
            });
        }

        /// <summary>The start-up request: its outcome is posted as LoadServerData.</summary>
        public void LoadPlayerServerData() =>
            LoadPlayerServerData(null, ok => eventMgr?.AddSender(null, EventMsgType.LoadServerData, ok));

        public void LoadPlayerServerData(EngineObject? owner, Action<bool>? callback)
        {
            StartLoadServerData<WrapServerData>("loaddata", "'{}'", (record, ok) =>
            {
                CDebug.LogFormat("db load loaddata callback success={0}", ok);
                if (record != null && ok) TakeServerCopy(record);
                if (!OwnerGone(owner)) callback?.Invoke(ok);
            });
        }

        public ServerSwap GetCurrentServerSwap() => new()
        {
            pn = GetPlayerGeneralInfo().playername.DecodeFromBase64().EncodingToBase64(),
            lc = GetPlayerLoc(),
            sc = GetPlayerItemCount(PlayerItemType.score),
            str = GetPlayerItemCount(PlayerItemType.star),
            rid = 0,
        };

        /// <summary>There is no sign-in path: the step refuses at once.</summary>
        public void LoginDBServer(Action<bool>? callback)
        {
            CDebug.Log("DON'T LOAD FROM SERVER");
            callback?.Invoke(false);
        }

        public void LogoutDBServer()
        {
            StopServerSaves();
            BackendMgr.Logout((_, _) => { }, (_, _) => { });
        }

        public void SetServerTime(uint tm)
        {
            server_time = tm;
            connect_local_time = (float)CDebug.RealTime();
        }

        public void StartCallServer(string pname, Action<bool>? callback, EngineObject? owner = null)
        {
            last_db_try = UnixNow;
            WhenSignedIn(() => CallServer(pname, callback, owner), () => { if (!OwnerGone(owner)) callback?.Invoke(false); });
        }

        public void CallServer(string pname, Action<bool>? callback, EngineObject? owner = null) => CallServer(pname, "'{}'", callback, owner);

        public void CallServer(string pname, string param, Action<bool>? callback, EngineObject? owner = null)
        {
            BackendMgr.Call(pname, param, (response, tm) =>
            {
                CDebug.LogFormat("db call success {0}, {1}, {2}", response.Length, tm, pname);
                SetServerTime(tm);
                last_db_time = UnixNow;
                last_db_result = true;
                if (!OwnerGone(owner)) callback?.Invoke(true);
            }, (feedback, tm) =>
            {
                CDebug.LogFormat("db call fail {0}, {1}, {2}", feedback.ToStringRecursive(), tm, pname);
                last_db_result = false;
                if (!OwnerGone(owner)) callback?.Invoke(false);
            });
        }

        public void StartGetServerJson(string pname, string pparam, Action<string?, bool>? callback, EngineObject? obj = null) =>
            WhenSignedIn(() => GetServerJson(pname, pparam, callback, obj), () => { if (!OwnerGone(obj)) callback?.Invoke(null, false); });

        public void GetServerJson(string pname, string pparam, Action<string?, bool>? callback, EngineObject? obj = null)
        {
            BackendMgr.Call(pname, pparam, (response, tm) =>
            {
                CDebug.LogFormat("GetServerJson success {0}, {1}, {2}", response.Length, tm, pname);
                if (!OwnerGone(obj)) callback?.Invoke(response, true);
            }, (feedback, tm) =>
            {
                CDebug.LogFormat("GetServerJson fail {0}, {1}, {2}", feedback.ToStringRecursive(), tm, pname);
                if (!OwnerGone(obj)) callback?.Invoke(null, false);
            });
        }

        public string GetServerToken() => server_token;

        public void StartDifficultAssist() => GetPlayerGeneralInfo().is_diff_assisten_started = true;

        public bool IsDifficultAssistStarted() => GetPlayerLoc() > 0 || GetPlayerGeneralInfo().is_diff_assisten_started;


        /// <summary>The server's clock moved on by the real time since it was reported; 0 while none was.</summary>
        public int GetServerTime()
        {
            if (server_time == 0) return 0;
            double real = CDebug.RealTime();
            if (real < connect_local_time) return (int)server_time;
            return (int)(server_time + (uint)(int)real - (uint)(int)connect_local_time);
        }
    }
}
