/*
 * Sends progress, table and named requests through BackendMgr and reports each outcome to the
 * caller's callback. The Start methods check the connection first, while CallServer and
 * GetServerJson send at once. A load runs as request, answer, parse job, callback; a save runs as
 * JSON job, request, callback, with the jobs placed on entities in the data world. A successful
 * answer updates the server clock and the last-call fields before its callback runs, except for
 * raw JSON requests, which leave both alone.
 */
using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    /// <summary>
    /// The server copy of the progress and the generic server calls. Each call signs in first when the client is not
    /// connected; that step refuses at once, so what runs in the game is the failure path. Owns the server clock
    /// estimate (0 while the server never answered) and the times and result of the last call; payloads never reach
    /// the log, only their sizes.
    /// </summary>
    internal sealed class ServerCopy
    {
        /// <summary>
        /// Supplies the tables, query timers, player values and entity world; this class holds only
        /// call state.
        /// </summary>
        private readonly DataMgr _data;
        // the server session token, empty: no sign-in makes one
        private readonly string server_token = "";
        // Unix seconds of the last successful server answer and of the last server attempt
        private int last_db_time;
        /// <summary>
        /// Set when a request starts, before the sign-in step, so a refused attempt moves it as
        /// well.
        /// </summary>
        private int last_db_try;
        private bool last_db_result;
        // the server clock and the local time of its last update
        private uint server_time;
        /// <summary>
        /// Belongs with server_time: GetServerTime measures elapsed time from it, so the two must
        /// be updated together.
        /// </summary>
        private float connect_local_time;

        public ServerCopy(DataMgr data) => _data = data;

        public int LastDbTime => last_db_time;
        public int LastDbTry => last_db_try;
        public bool LastDbResult => last_db_result;
        public uint ServerTime { get => server_time; set => server_time = value; }
        public float ConnectLocalTime { get => connect_local_time; set => connect_local_time = value; }

        /// <summary>
        /// Clears the last-call fields only; the server clock estimate keeps running.
        /// </summary>
        public void InitDefaultServerInfo()
        {
            last_db_time = 0;
            last_db_try = 0;
            last_db_result = false;
        }

        /// <summary>
        /// A null owner counts as present, so calls without an owner always report; a destroyed
        /// owner's callback is dropped silently.
        /// </summary>
        private static bool OwnerGone(EngineObject? owner) => owner is not null && owner.IsDestroyed;

        /// <summary>
        /// Runs either send or fail. The sign-in step answers synchronously, so without a
        /// connection fail has already run when the Start method returns.
        /// </summary>
        private void WhenSignedIn(Action send, Action fail)
        {
            if (BackendMgr.IsConnected) send();
            else LoginDBServer(ok => { if (ok) send(); else fail(); });
        }

        public void StartLoadServerData<T>(string name, string parameters, Action<T?, bool>? callback, EngineObject? owner = null)
            where T : BaseData, new()
        {
            last_db_try = DataMgr.UnixNow;
            // The owner is tested when the result arrives, not when the request starts, since it
            // may be destroyed in between.
            void Done(T? record, bool ok) { if (!OwnerGone(owner)) callback?.Invoke(record, ok); }
            WhenSignedIn(() => BackendMgr.Call(name, parameters, (response, tm) =>
            {
                CDebug.LogFormat("db load success {0}, {1}", response.Length, tm);
                SetServerTime(tm);
                last_db_time = DataMgr.UnixNow;
                last_db_result = true;
                // Success here means the server answered. If the text yields no record, the
                // callback still gets true with a null record, so callers must check both.
                AddServerJob(new ParseJsonServerJobItem<T>(response, record =>
                {
                    CDebug.Log("db load LoadingJsonDataComponent callback");
                    if (record == null) EngineLog.Error(string.Format("data is null for json table=[{0}]", typeof(T).Name));
                    Done(record, true);
                }));
            }, (feedback, tm) =>
            {
                CDebug.LogFormat("db load fail {0}, {1}", feedback.ToStringRecursive(), tm);
                last_db_result = false;
                Done(null, false);
            }), () => Done(null, false));
        }

        public void StartSaveServerData<T>(string name, T record, Action<bool>? callback, EngineObject? owner = null) where T : BaseData
        {
            last_db_try = DataMgr.UnixNow;
            void Done(bool ok) { if (!OwnerGone(owner)) callback?.Invoke(ok); }
            // The record is not copied: ToJson reads it when the job runs, so changes made before
            // then are sent too.
            void Send() => AddServerJob(new ToJsonServerJobItem<T>(record, json =>
            {
                // No JSON means the conversion failed. Nothing is sent, and last_db_result keeps
                // the value of the earlier call.
                if (json == null)
                {
                    Done(false);
                    return;
                }
                // The JSON travels inside single quotes, the same form as the "'{}'" that
                // parameterless calls send.
                BackendMgr.Call(name, string.Format("'{0}'", json), (_, tm) =>
                {
                    SetServerTime(tm);
                    last_db_time = DataMgr.UnixNow;
                    last_db_result = true;
                    Done(true);
                }, (feedback, tm) =>
                {
                    CDebug.LogFormat("db save fail {0}, {1}, {2}", feedback.ToStringRecursive(), tm, name);
                    last_db_result = false;
                    Done(false);
                });
            }));
            if (BackendMgr.IsConnected) Send();
            else
            {
                CDebug.Log("Try connect");
                LoginDBServer(ok => { if (ok) Send(); else Done(false); });
            }
        }

        public void StartGetServerData<T>(string name, string parameters, bool check_time_expired, bool new_table, Action<T[], bool>? callback)
            where T : BaseData
        {
            last_db_try = DataMgr.UnixNow;
            if (check_time_expired && !_data.IsQueryWaitTimeExpired(name)) callback?.Invoke(_data.GetServerTable<T>(), true);
            WhenSignedIn(() => BackendMgr.Call(name, parameters, (response, tm) =>
            {
                CDebug.LogFormat("db get data success {0}, {1}, {2}", response.Length, tm, name);
                _data.SetQueryTimeComplete(name);
                SetServerTime(tm);
                last_db_time = DataMgr.UnixNow;
                last_db_result = true;
                callback?.Invoke(_data.GetServerTable<T>(), true);
            }, (feedback, tm) =>
            {
                CDebug.LogFormat("db get data fail {0}, {1}, {2}", feedback.ToStringRecursive(), tm, name);
                last_db_result = false;
                // A failure still hands over what GetServerTable returns, with false as the mark,
                // so callers are not given a null in its place by this method.
                callback?.Invoke(_data.GetServerTable<T>(), false);
            }), () => callback?.Invoke(_data.GetServerTable<T>(), false));
        }

        /// <summary>
        /// Despite the component's name, both parse and to-JSON jobs go this way, each on an entity
        /// of its own.
        /// </summary>
        private void AddServerJob(Kit.Utilites.ThreadJob.JobItem job) =>
            _data.World.NewEntity().Replace(new ParseJsonServerComponent { job = job });

        /// <summary>
        /// Tries at most twice. When saving is not allowed yet, it loads the server copy and calls
        /// itself with isRefreshed true; if saving is still not allowed then, the save is given up.
        /// </summary>
        public void SaveServerData(WrapData wrapData, bool isRefreshed)
        {
            CDebug.LogFormat("SaveServerData can save = {0}", _data.IsCanSaveServerData());
            if (_data.IsCanSaveServerData())
            {
                var copy = new WrapServerData { md = wrapData, sw = GetCurrentServerSwap(), gf = 0 };
                // No callback is passed, so the outcome shows only in the last-call fields and the
                // log.
                StartSaveServerData("savedata", copy, null);
                return;
            }
            if (isRefreshed) return;
            // The retry runs whether or not the load succeeded, because IsCanSaveServerData is
            // asked again and decides.
            LoadPlayerServerData(null, ok =>
            {
                CDebug.LogFormat("Try load server Data = {0}", ok);
                SaveServerData(wrapData, true);
            });
        }

        /// <summary>The start-up request: its outcome is posted as LoadServerData.</summary>
        public void LoadPlayerServerData() =>
            LoadPlayerServerData(null, ok => _data.eventMgr?.AddSender(null, EventMsgType.LoadServerData, ok));

        public void LoadPlayerServerData(EngineObject? owner, Action<bool>? callback)
        {
            // The owner is not handed down: the record must reach TakeServerCopy even if the owner
            // is gone, and only the callback depends on it. Taking it first lets the callback see
            // the new state.
            StartLoadServerData<WrapServerData>("loaddata", "'{}'", (record, ok) =>
            {
                CDebug.LogFormat("db load loaddata callback success={0}", ok);
                if (record != null && ok) _data.TakeServerCopy(record);
                if (!OwnerGone(owner)) callback?.Invoke(ok);
            });
        }

        /// <summary>
        /// Built afresh from the current player values, so a summary already made does not follow
        /// later changes. The fields not set here keep their initial values.
        /// </summary>
        public ServerSwap GetCurrentServerSwap() => new()
        {
            pn = _data.GetPlayerGeneralInfo().playername.DecodeFromBase64().EncodingToBase64(),
            lc = _data.GetPlayerLoc(),
            sc = _data.GetPlayerItemCount(PlayerItemType.score),
            str = _data.GetPlayerItemCount(PlayerItemType.star),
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
            // Saves are stopped before the logout request goes out, and either answer to that
            // request is ignored.
            _data.StopServerSaves();
            BackendMgr.Logout((_, _) => { }, (_, _) => { });
        }

        public void SetServerTime(uint tm)
        {
            // Both values are written here as a pair; a new server time with an old local time
            // would count the elapsed seconds twice.
            server_time = tm;
            connect_local_time = (float)CDebug.RealTime();
        }

        public void StartCallServer(string pname, Action<bool>? callback, EngineObject? owner = null)
        {
            // Recorded here because CallServer itself does not note the attempt.
            last_db_try = DataMgr.UnixNow;
            WhenSignedIn(() => CallServer(pname, callback, owner), () => { if (!OwnerGone(owner)) callback?.Invoke(false); });
        }

        public void CallServer(string pname, Action<bool>? callback, EngineObject? owner = null) => CallServer(pname, "'{}'", callback, owner);

        /// <summary>
        /// Expects a connection, as it neither checks nor signs in. Clock and last-call fields are
        /// updated even when the owner is gone.
        /// </summary>
        public void CallServer(string pname, string param, Action<bool>? callback, EngineObject? owner = null)
        {
            BackendMgr.Call(pname, param, (response, tm) =>
            {
                CDebug.LogFormat("db call success {0}, {1}, {2}", response.Length, tm, pname);
                SetServerTime(tm);
                last_db_time = DataMgr.UnixNow;
                last_db_result = true;
                if (!OwnerGone(owner)) callback?.Invoke(true);
            }, (feedback, tm) =>
            {
                CDebug.LogFormat("db call fail {0}, {1}, {2}", feedback.ToStringRecursive(), tm, pname);
                last_db_result = false;
                if (!OwnerGone(owner)) callback?.Invoke(false);
            });
        }

        /// <summary>
        /// Unlike the other Start methods, this one does not move last_db_try.
        /// </summary>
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

        /// <summary>
        /// Only sets the flag; nothing in this class clears it.
        /// </summary>
        public void StartDifficultAssist() => _data.GetPlayerGeneralInfo().is_diff_assisten_started = true;

        /// <summary>
        /// Any location above 0 counts as started whatever the flag says; at location 0 the flag
        /// decides.
        /// </summary>
        public bool IsDifficultAssistStarted() => _data.GetPlayerLoc() > 0 || _data.GetPlayerGeneralInfo().is_diff_assisten_started;

        /// <summary>The server's clock moved on by the real time since it was reported; 0 while none was.</summary>
        public int GetServerTime()
        {
            if (server_time == 0) return 0;
            double real = CDebug.RealTime();
            // Keeps the estimate from running backwards: with server time 1000 set at local 50, a
            // reading of 48 gives 1000 and not 998.
            if (real < connect_local_time) return (int)server_time;
            // Both local times are cut to whole seconds before subtracting: 1000 set at 12.9 and
            // read at 15.2 gives 1000 + 15 - 12 = 1003.
            return (int)(server_time + (uint)(int)real - (uint)(int)connect_local_time);
        }
    }
}
