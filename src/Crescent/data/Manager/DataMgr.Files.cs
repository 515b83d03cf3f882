using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>The outcome of the last save of one file.</summary>
        public readonly record struct SaveResult(bool success, string error, uint iteration);

        private readonly Dictionary<string, SaveResult> _lastSave = new();

        public static string PersistentFolder =>
            PlatformServices.HasCurrent ? PlatformServices.Current.Environment.PersistentDataPath.Replace('\\', '/') : ".";

        private static string LocalPath(string baseName) => string.Format("{0}/{1}{2}", PersistentFolder, baseName, ".data");

        public string GetSettingsLocalPath() => LocalPath("settings");
        public string GetDataLocalPath() => LocalPath("player");
        public string GetMainTableSyncDataPath() => LocalPath("mtsync");
        public string GetExternalDataPath() => LocalPath("external");
        public string GetStatLocalPath() => LocalPath("statistic");

        /// <summary>Whether the last save of a file succeeded; receivers of LocalSaveComplete check it by path.</summary>
        public bool TryGetLastSaveResult(string path, out SaveResult result) => _lastSave.TryGetValue(path, out result);

        internal void OnLocalSaveFinished(string path, bool success, string error, uint iteration)
        {
            _lastSave[path] = new SaveResult(success, error, iteration);
            if (success && wipe_save_pending && iteration >= wipe_save_iteration && path == GetDataLocalPath()) wipe_save_pending = false;
            CDebug.LogFormat("local save complete: [{0}] success={1} si={2}", path, success, iteration);
            eventMgr?.AddSender(null, EventMsgType.LocalSaveComplete, path);
        }

        /// <summary>Loads an enveloped JSON resource and hands the record (or nothing) to the callback.</summary>
        public void StartLoadJsonTable<T>(string path, Action<T?> callback) where T : BaseData, new()
        {
            ref var c = ref _world.NewEntity().Add<LoadingJsonDataComponent>();
            c.path = path;
            c.job = new ParseJsonDataJobItem<T>(record =>
            {
                if (record == null) EngineLog.Error(string.Format("data is null for json table=[{0}]", path));
                callback(record);
            });
            CreateParseCSVJob();
        }
    }
}
