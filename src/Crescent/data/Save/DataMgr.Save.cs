/*
 * Exposes the local save, load and wipe calls of PlayerSave on DataMgr. Each member forwards to
 * _save, apart from ForgetContestList and ClearGameStarted, which go to _contests and _stats, and
 * SaveProblemKey, which calls PlayerSave statically. The save iteration and the flags are read
 * from _save each time, so no second copy here can go out of step.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly PlayerSave _save;

        internal uint savedataiter => _save.SaveIteration;
        /// <summary>
        /// Reads and writes the flag in _save itself, so a change made here is seen by code that
        /// uses that PlayerSave directly.
        /// </summary>
        internal bool canLocalSaveData { get => _save.CanLocalSaveData; set => _save.CanLocalSaveData = value; }
        internal bool wipe_save_pending => _save.WipeSavePending;
        internal void StopServerSaves() => _save.StopServerSaves();
        internal void ForgetContestList() => _contests.ForgetContestList();
        internal void ClearGameStarted() => _stats.ClearGameStarted();

        public void SaveData() => _save.SaveData();
        public void SaveDataNoCheck() => _save.SaveDataNoCheck();
        public WrapData GetCurrentWrapData() => _save.GetCurrentWrapData();
        public void SaveLocalData(WrapData wrap) => _save.SaveLocalData(wrap);
        public void Wipe() => _save.Wipe();
        public void StartLoadLocalData() => _save.StartLoadLocalData();
        public void OnLoadLocalData(WrapData? data, uint iteration, bool success) => _save.OnLoadLocalData(data, iteration, success);
        public void SetCurrentWrapData(WrapData? data) => _save.SetCurrentWrapData(data);
        public void CheckPlayerLevel() => _save.CheckPlayerLevel();
        public bool TryGetLastSaveResult(string path, out SaveResult result) => _save.TryGetLastSaveResult(path, out result);
        public int ProgressSaveVersion => _save.ProgressSaveVersion;
        public string? ProgressSaveProblem() => _save.ProgressSaveProblem();
        public static string SaveProblemKey(string error) => PlayerSave.SaveProblemKey(error);
        internal void OnLocalSaveFinished(string path, bool success, string error, uint iteration) =>
            _save.OnLocalSaveFinished(path, success, error, iteration);
    }
}
