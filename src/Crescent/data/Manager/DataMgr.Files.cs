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

        private int _progressSaveVersion;

        /// <summary>Changes whenever what <see cref="ProgressSaveProblem"/> says may have changed.</summary>
        public int ProgressSaveVersion => _progressSaveVersion;

        /// <summary>Why the player's progress cannot be saved now, as a text key; null while its saves work.</summary>
        public string? ProgressSaveProblem()
        {
            string path = GetDataLocalPath();
            if (LocalFileStore.IsRefused(path)) return "save_fail_key";
            if (Cipher == null) return "save_fail_nokey";
            return _lastSave.TryGetValue(path, out var last) && !last.success ? SaveProblemKey(last.error) : null;
        }

        /// <summary>The text key naming a failed save's cause, from its error text.</summary>
        public static string SaveProblemKey(string error)
        {
            if (error.StartsWith(LocalFileStore.KeyRefusedError, StringComparison.Ordinal)) return "save_fail_key";
            if (error == "no file cipher") return "save_fail_nokey";
            if (error.Contains("No space left", StringComparison.OrdinalIgnoreCase) || error.Contains("disk full", StringComparison.OrdinalIgnoreCase)
                || error.Contains("Disk quota", StringComparison.OrdinalIgnoreCase)) return "save_fail_full";
            if (error.Contains("denied", StringComparison.OrdinalIgnoreCase) || error.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase)
                || error.Contains("not permitted", StringComparison.OrdinalIgnoreCase)) return "save_fail_access";
            return "save_fail_other";
        }

        internal void OnLocalSaveFinished(string path, bool success, string error, uint iteration)
        {
            _lastSave[path] = new SaveResult(success, error, iteration);
            _progressSaveVersion++;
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
