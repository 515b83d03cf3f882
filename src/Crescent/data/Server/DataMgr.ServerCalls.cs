using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    /// <summary>
    /// The generic server calls. Each signs in first when the client is not connected; that step is
    /// refused, so in the game every call fails at once. Payloads never reach the log, only their sizes.
    /// </summary>
    public partial class DataMgr
    {
        private static bool OwnerGone(EngineObject? owner) => owner is not null && owner.IsDestroyed;

        private void WhenSignedIn(Action send, Action fail)
        {
            if (BackendMgr.IsConnected) send();
            else LoginDBServer(ok => { if (ok) send(); else fail(); });
        }

        public void StartLoadServerData<T>(string name, string parameters, Action<T?, bool>? callback, EngineObject? owner = null)
            where T : BaseData, new()
        {
            last_db_try = UnixNow;
            void Done(T? record, bool ok) { if (!OwnerGone(owner)) callback?.Invoke(record, ok); }
            WhenSignedIn(() => BackendMgr.Call(name, parameters, (response, tm) =>
            {
                CDebug.LogFormat("db load success {0}, {1}", response.Length, tm);
                SetServerTime(tm);
                last_db_time = UnixNow;
                last_db_result = true;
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
            last_db_try = UnixNow;
            void Done(bool ok) { if (!OwnerGone(owner)) callback?.Invoke(ok); }
            void Send() => AddServerJob(new ToJsonServerJobItem<T>(record, json =>
            {
                if (json == null)
                {
                    Done(false);
                    return;
                }
                BackendMgr.Call(name, string.Format("'{0}'", json), (_, tm) =>
                {
                    SetServerTime(tm);
                    last_db_time = UnixNow;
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
            last_db_try = UnixNow;
            if (check_time_expired && !IsQueryWaitTimeExpired(name)) callback?.Invoke(GetServerTable<T>(), true);
            WhenSignedIn(() => BackendMgr.Call(name, parameters, (response, tm) =>
            {
                CDebug.LogFormat("db get data success {0}, {1}, {2}", response.Length, tm, name);
                SetQueryTimeComplete(name);
                SetServerTime(tm);
                last_db_time = UnixNow;
                last_db_result = true;
                callback?.Invoke(GetServerTable<T>(), true);
            }, (feedback, tm) =>
            {
                CDebug.LogFormat("db get data fail {0}, {1}, {2}", feedback.ToStringRecursive(), tm, name);
                last_db_result = false;
                callback?.Invoke(GetServerTable<T>(), false);
            }), () => callback?.Invoke(GetServerTable<T>(), false));
        }

        private void AddServerJob(Kit.Utilites.ThreadJob.JobItem job) =>
            _world.NewEntity().Replace(new ParseJsonServerComponent { job = job });
    }
}
