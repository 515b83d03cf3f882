/*
 * Exposes the progress copy, session, clock and named-call methods of ServerCopy on DataMgr, so
 * callers need only DataMgr. Each method passes its arguments straight on, and callbacks come back
 * from ServerCopy unchanged.
 */
using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public void SaveServerData(WrapData wrapData, bool isRefreshed) => _server.SaveServerData(wrapData, isRefreshed);
        /// <summary>
        /// Takes no callback: the outcome arrives as a LoadServerData event, while the overload
        /// below reports to its caller.
        /// </summary>
        public void LoadPlayerServerData() => _server.LoadPlayerServerData();
        public void LoadPlayerServerData(EngineObject? owner, Action<bool>? callback) => _server.LoadPlayerServerData(owner, callback);
        public ServerSwap GetCurrentServerSwap() => _server.GetCurrentServerSwap();
        public void LoginDBServer(Action<bool>? callback) => _server.LoginDBServer(callback);
        public void LogoutDBServer() => _server.LogoutDBServer();
        public void SetServerTime(uint tm) => _server.SetServerTime(tm);
        public void StartCallServer(string pname, Action<bool>? callback, EngineObject? owner = null) =>
            _server.StartCallServer(pname, callback, owner);
        /// <summary>
        /// Sends without looking at the connection; StartCallServer is the variant that checks it
        /// and signs in first.
        /// </summary>
        public void CallServer(string pname, Action<bool>? callback, EngineObject? owner = null) => _server.CallServer(pname, callback, owner);
        public void CallServer(string pname, string param, Action<bool>? callback, EngineObject? owner = null) =>
            _server.CallServer(pname, param, callback, owner);
        public void StartGetServerJson(string pname, string pparam, Action<string?, bool>? callback, EngineObject? obj = null) =>
            _server.StartGetServerJson(pname, pparam, callback, obj);
        /// <summary>
        /// The same split holds here: StartGetServerJson checks the connection first, this one
        /// sends directly.
        /// </summary>
        public void GetServerJson(string pname, string pparam, Action<string?, bool>? callback, EngineObject? obj = null) =>
            _server.GetServerJson(pname, pparam, callback, obj);
        public string GetServerToken() => _server.GetServerToken();
        public void StartDifficultAssist() => _server.StartDifficultAssist();
        public bool IsDifficultAssistStarted() => _server.IsDifficultAssistStarted();
        public int GetServerTime() => _server.GetServerTime();
    }
}
