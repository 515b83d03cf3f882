/*
 * Lets callers reach level and replay files through DataMgr while the work stays in _replays, a
 * ReplayFiles; paths, saves, loads and the load callback are handed over unchanged.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly ReplayFiles _replays;

        public const int UserActRingSize = 5;

        public string GetLevelLocalPath(string? levelid) => _replays.GetLevelLocalPath(levelid);
        public string GetLevelLocalPath(string? locFolder, string? levelname) => _replays.GetLevelLocalPath(locFolder, levelname);
        public bool SaveLevel(GameWrapData record, string? levelid) => _replays.SaveLevel(record, levelid);
        public string GetUserActionLocalPath(int n) => _replays.GetUserActionLocalPath(n);
        public void SaveUserAct(WrapUserAction record) => _replays.SaveUserAct(record);
        public void StartLoadUserActData(int n) => _replays.StartLoadUserActData(n);
        public void OnLoadUserActData(WrapUserAction? record, bool success) => _replays.OnLoadUserActData(record, success);
        /// <summary>
        /// A plain delegate property, not an event: assigning with = replaces the handler held by
        /// _replays, so use += to keep an earlier one.
        /// </summary>
        public Action<GameWrapData, string>? ReplayLevelLoaded { get => _replays.ReplayLevelLoaded; set => _replays.ReplayLevelLoaded = value; }
        public void GetUserActInfo(int n, Action<string> callback) => _replays.GetUserActInfo(n, callback);
    }
}
