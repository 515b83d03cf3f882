using System.Globalization;

namespace Kit.Utilites
{
    /// <summary>Addresses and paths of content bundles, and the file entries of a downloads-table row.</summary>
    public static class DownloadContentHelper
    {
        public const string PlatformFolder = "Android";

        /// <summary>One bundle of a location: its name, MD5 text (none when the table lacks it) and size.</summary>
        public struct FilesInfo
        {
            public string file_name;
            public string? md5;
            public int size;
        }

        /// <summary>The content server's base address, ending with "/"; HTTPS, or a loopback address in tests.</summary>
        public static string ServerBase => Run.ServerBase;

        /// <summary>The run's content server and download folder.</summary>
        public sealed class Places
        {
            public string ServerBase = "https://content.crescent.invalid/";
            public string PersistentPath = "";
        }

        public static Places Run => RunState<Places>.Current;

        /// <summary>Sets the base address; refuses anything but HTTPS or plain HTTP to a loopback host.</summary>
        public static bool SetServerBase(string address)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
            bool ok = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
            if (!ok)
            {
                EngineLog.Error(string.Format("content server address refused [{0}]: https only", address));
                return false;
            }
            Run.ServerBase = address.EndsWith('/') ? address : address + "/";
            return true;
        }

        public static string PersistentPath => Run.PersistentPath;

        public static string GetWebFilePath(int bundle_version, string file_name) =>
            ServerBase + string.Format(CultureInfo.InvariantCulture, "bundles/main/{0}/{1}/{2}.assetbundle", bundle_version, PlatformFolder, file_name);

        public static string GetDownloadLocalPath(int bundle_version, string file_name) =>
            string.Format(CultureInfo.InvariantCulture, "{0}/Bundles/{1}/{2}.assetbundle", PersistentPath, bundle_version, file_name);

        public static string GetDownloadBundlesDir() => string.Format("{0}/Bundles", PersistentPath);

        /// <summary>
        /// The file the game writes into each bundle version folder it makes. The persistent folder can be any
        /// folder the player names, so only folders holding it are the game's to delete.
        /// </summary>
        public const string VersionFolderMarker = ".crescent-bundle-version";

        /// <summary>Creates a version folder when missing and marks it as the game's own.</summary>
        public static void EnsureVersionFolder(string dir)
        {
            Directory.CreateDirectory(dir);
            string marker = Path.Combine(dir, VersionFolderMarker);
            if (!File.Exists(marker)) Crescent.Engine.Platform.FileSystem.ReplaceAtomic(marker, "bundles of this version, written by the game\n");
        }

        /// <summary>Whether a folder is one of the game's own version folders: a decimal name and the marker inside.</summary>
        public static bool IsOwnVersionFolder(string dir, string name) =>
            name.Length > 0 && name.All(char.IsAsciiDigit) && File.Exists(Path.Combine(dir, name, VersionFolderMarker));

        /// <summary>Only plain names can become paths: no folders, no dots leading out.</summary>
        public static bool IsSafeFileName(string name) =>
            name.Length > 0 && name.IndexOfAny(['/', '\\', ':']) < 0 && name != "." && name != ".." && !name.Contains("..");

        public static FilesInfo[] GetLocFilesInfo(CSVDownloadData? row)
        {
            if (row == null) return [];
            var files = Split(row.files);
            var md5 = Split(row.md5);
            var size = Split(row.size);
            var result = new List<FilesInfo>(files.Length);
            for (int i = 0; i < files.Length; i++)
            {
                if (!IsSafeFileName(files[i]))
                {
                    EngineLog.Error(string.Format("bundle name refused [{0}] in CSVDownloadData", files[i]));
                    continue;
                }
                var info = new FilesInfo { file_name = files[i] };
                if (i < md5.Length) info.md5 = md5[i];
                else EngineLog.Error(string.Format("can't get md5 sum for file [{0}] from CSVDownloadData", files[i]));
                if (i < size.Length && !int.TryParse(size[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out info.size))
                    EngineLog.Error(string.Format("can't parse size for file [{0}] from CSVDownloadData", files[i]));
                result.Add(info);
            }
            return result.ToArray();
        }

        private static string[] Split(string? list) =>
            string.IsNullOrEmpty(list) ? [] : list.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
