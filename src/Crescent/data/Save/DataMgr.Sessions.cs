/*
 * Offers the play-session and external-statistics calls of PlaySessions on DataMgr. Session state
 * stays in _sessions, including the iteration and the save permission flag, and the members here
 * read it afresh or pass arguments through. LocalNow and SessionLevels are static and need no
 * DataMgr.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly PlaySessions _sessions;

        internal uint sessioniter => _sessions.SessionIter;
        internal bool canLocalSaveExternalData { get => _sessions.CanLocalSaveExternalData; set => _sessions.CanLocalSaveExternalData = value; }

        /// <summary>
        /// Five minutes. As a const it is copied into code compiled against it, so callers in other
        /// assemblies must be rebuilt when it changes.
        /// </summary>
        public const int SessionGapSeconds = 300;
        internal static int LocalNow => PlaySessions.LocalNow;
        public ExternalStatisticSessionInfo GetSessionInfo() => _sessions.GetSessionInfo();
        public void StartLoadExternalData() => _sessions.StartLoadExternalData();
        internal void OnLoadExternalData(ExternalData? data, uint iteration, bool success) => _sessions.OnLoadExternalData(data, iteration, success);
        public void SetCurrentExternalData(ExternalData? data) => _sessions.SetCurrentExternalData(data);
        public ExternalData GetCurrentExternalData() => _sessions.GetCurrentExternalData();
        public void SaveExternalLocalData() => _sessions.SaveExternalLocalData();
        public void SetSessionEndTimr() => _sessions.SetSessionEndTimr();
        public void PrepareSession() => _sessions.PrepareSession();
        /// <summary>
        /// Static: takes both win counts from the caller rather than from this instance.
        /// </summary>
        public static int SessionLevels(int winsAtStart, int winsNow) => PlaySessions.SessionLevels(winsAtStart, winsNow);
        public void PrepareSessionAfterPause() => _sessions.PrepareSessionAfterPause();
        public void SetSessionInter(uint num) => _sessions.SetSessionInter(num);
        public DateTime GetNextAfDate() => _sessions.GetNextAfDate();
        public void InitAFSession() => _sessions.InitAFSession();
        public void AddAFSessionTime() => _sessions.AddAFSessionTime();
        public void SendAFSession() => _sessions.SendAFSession();
    }
}
