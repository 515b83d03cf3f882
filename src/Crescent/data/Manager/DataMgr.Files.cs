/*
 * Builds the paths of the local data files from one persistent folder, a base name and a common
 * extension.
 */
using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>The outcome of the last save of one file.</summary>
        public readonly record struct SaveResult(bool success, string error, uint iteration);

        /// <summary>
        /// Without platform services the current directory is used. Backslashes are replaced so
        /// that paths joined with "/" have one kind of separator.
        /// </summary>
        public static string PersistentFolder =>
            PlatformServices.HasCurrent ? PlatformServices.Current.Environment.PersistentDataPath.Replace('\\', '/') : ".";

        /// <summary>
        /// "settings" becomes "&lt;folder&gt;/settings.data".
        /// </summary>
        private static string LocalPath(string baseName) => string.Format("{0}/{1}{2}", PersistentFolder, baseName, ".data");

        public string GetSettingsLocalPath() => LocalPath("settings");
        public string GetDataLocalPath() => LocalPath("player");
        public string GetMainTableSyncDataPath() => LocalPath("mtsync");
        public string GetExternalDataPath() => LocalPath("external");
        public string GetStatLocalPath() => LocalPath("statistic");
    }
}
