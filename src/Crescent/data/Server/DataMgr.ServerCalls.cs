/*
 * Forwards the generic load, save and table requests, and the state of the last server call, from
 * DataMgr to its ServerCopy. Nothing is stored or decided here: the values are read from that
 * object at each access, so behaviour changes belong in ServerCopy.
 */
using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// Readonly, so the forwarders keep to one ServerCopy and share its clock and last-call
        /// state.
        /// </summary>
        private readonly ServerCopy _server;

        public int last_db_time => _server.LastDbTime;
        public int last_db_try => _server.LastDbTry;
        public bool last_db_result => _server.LastDbResult;
        /// <summary>
        /// 0 means no server time is held, and GetServerTime then returns 0 too.
        /// </summary>
        internal uint server_time { get => _server.ServerTime; set => _server.ServerTime = value; }
        internal float connect_local_time { get => _server.ConnectLocalTime; set => _server.ConnectLocalTime = value; }
        public void InitDefaultServerInfo() => _server.InitDefaultServerInfo();

        public void StartLoadServerData<T>(string name, string parameters, Action<T?, bool>? callback, EngineObject? owner = null) where T : BaseData, new() =>
            _server.StartLoadServerData<T>(name, parameters, callback, owner);
        public void StartSaveServerData<T>(string name, T record, Action<bool>? callback, EngineObject? owner = null) where T : BaseData =>
            _server.StartSaveServerData<T>(name, record, callback, owner);
        public void StartGetServerData<T>(string name, string parameters, bool check_time_expired, bool new_table, Action<T[], bool>? callback) where T : BaseData =>
            _server.StartGetServerData<T>(name, parameters, check_time_expired, new_table, callback);
    }
}
