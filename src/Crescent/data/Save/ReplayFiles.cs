using System.Text.RegularExpressions;

namespace Kit.Utilites
{
    /// <summary>
    /// The editor's level output and the ring of five replay files of its test plays. A level is written only under a
    /// level id of letters, digits, '_' and '-', and a replay is loaded only for a level name "gl_" and digits, so no
    /// file name leaves its folder; the replay counter runs 1 to 5 and round again.
    /// </summary>
    internal sealed partial class ReplayFiles
    {
        private readonly DataMgr _data;

        // the replay file written last, 1 to 5; 0 before the first
        private uint saveuaiter;

        public ReplayFiles(DataMgr data) => _data = data;

        // made at build time: the class's static set-up runs at every start and parses no pattern
        [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant)]
        private static partial Regex LevelIdPattern { get; }
        // a level id, or a test level "Test/{name}" of the editor console
        [GeneratedRegex("^(Test/)?[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant)]
        private static partial Regex SaveLevelIdPattern { get; }
        [GeneratedRegex("^gl_[0-9]{1,9}$", RegexOptions.CultureInvariant)]
        private static partial Regex LevelNamePattern { get; }
        [GeneratedRegex("^Loc0[1-9]$", RegexOptions.CultureInvariant)]
        private static partial Regex LocFolderPattern { get; }

        private static string DataFolder =>
            (Crescent.Engine.Platform.PlatformServices.HasCurrent ? Crescent.Engine.Platform.PlatformServices.Current.Environment.DataPath : ".").Replace('\\', '/');

        /// <summary>
        /// The editor's level file, in the content's level folder that the editor and the game load "Levels/{id}"
        /// from, so a saved level opens again at once. A level id that could leave the folder gives empty text.
        /// </summary>
        public string GetLevelLocalPath(string? levelid) =>
            levelid != null && SaveLevelIdPattern.IsMatch(levelid) ? string.Format("{0}/Levels/{1}{2}", DataFolder, levelid, ".json") : "";

        public string GetLevelLocalPath(string? locFolder, string? levelname) =>
            locFolder != null && levelname != null && LocFolderPattern.IsMatch(locFolder) && LevelIdPattern.IsMatch(levelname)
                ? string.Format("{0}/Levels/{1}/{2}.json", DataFolder, locFolder, levelname) : "";

        public bool SaveLevel(GameWrapData record, string? levelid)
        {
            CDebug.LogFormat("save level data levelindex={0}", levelid);
            if (GetLevelLocalPath(levelid).Length == 0)
            {
                EngineLog.Error("level id may hold only letters, digits, '_' and '-'");
                return false;
            }
            _data.World.NewEntity().Replace(new SaveLevelComponent { data = new LevelFileRecord(record), levelid = levelid!, compress = false });
            return true;
        }

        public string GetUserActionLocalPath(int n) => string.Format("{0}/UserAct/{1}_{2}{3}", DataMgr.PersistentFolder, "useract", n, ".data");

        public void SaveUserAct(WrapUserAction record)
        {
            CDebug.Log("SaveUserAct");
            saveuaiter = saveuaiter + 1 > DataMgr.UserActRingSize ? 1 : saveuaiter + 1;
            _data.World.NewEntity().Replace(new SaveUserActComponent { data = record, iteration = saveuaiter, compress = false });
        }

        public void StartLoadUserActData(int n) => LoadUserAct(n, (record, _, success) => OnLoadUserActData(record, success));

        private void LoadUserAct(int n, Action<WrapUserAction?, uint, bool> callback)
        {
            CDebug.LogFormat(LogColor.green, "Replay: LoadUserActData: start iteration={0}", n);
            _data.World.NewEntity().Replace(new LoadUserActComponent { iteration = n, callback = callback });
        }

        /// <summary>Only a level name of the form gl_ and digits is loaded, so a replay file cannot point outside the levels.</summary>
        public void OnLoadUserActData(WrapUserAction? record, bool success)
        {
            CDebug.LogFormat(LogColor.green, "Replay: LoadUserActData: OnLoadUserActData success={0}", success);
            if (!success || record == null || string.IsNullOrEmpty(record.level)) return;
            if (!LevelNamePattern.IsMatch(record.level))
            {
                EngineLog.Error("Replay: the level name of the replay file is not a level name");
                return;
            }
            string path = string.Format("Levels/{0}", record.level);
            CDebug.LogFormat("Replay: LoadUserActData: StartLoadJsonTable path={0}", path);
            string name = record.level;
            _data.StartLoadJsonTable<LevelFileRecord>(path, loaded =>
            {
                CDebug.Log("game start: load callback");
                if (loaded?.level != null) ReplayLevelLoaded?.Invoke(loaded.level, name);
            });
        }

        /// <summary>Hands a loaded replay level (and its name) to the editor's replay; the match manager sets it when it links.</summary>
        public Action<GameWrapData, string>? ReplayLevelLoaded { get; set; }

        public void GetUserActInfo(int n, Action<string> callback) => LoadUserAct(n, (record, _, success) =>
            callback(success && record != null
                ? string.Format("[{0}]: [{1}]", GlobalUtilites.ToDateTime(record.date_time).ToString("dd/MM/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), record.level)
                : "[none]"));
    }
}
