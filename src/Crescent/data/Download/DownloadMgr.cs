/*
 * Keeps a map from local bundle path to ready flag and turns missing files into download entities.
 * GetBroadCastMgr has to run first, as it sets the data manager, the filters and the download
 * folder; GetAllFilesReadyInfo then fills the map from the downloads table. DownloadFiles queues
 * what the map does not show as ready, DownloadProcessing carries the downloads out and reports
 * each saved file back through SetFileReadyInfo. Row 0 of the table is the built-in content and is
 * ready without a look at the disk.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using static Kit.Utilites.DownloadContentHelper;

namespace Kit.Utilites
{
    /// <summary>Knows which content bundles are ready and queues the downloads of the missing ones.</summary>
    public class DownloadMgr : BaseMgr
    {
        /// <summary>
        /// Keyed by the full text from GetDownloadLocalPath, which contains the bundle version and
        /// the persistent folder, so after a change of either the old flags no longer match.
        /// </summary>
        private Dictionary<string, bool> ready_files_dic = new();
        internal DataMgr? dataMgr;
        /// <summary>
        /// Holds queued and running downloads alike; the Init and Process marker components tell
        /// them apart.
        /// </summary>
        private EcsFilter _download = null!;
        private EcsFilter _save_file = null!;
        private EcsFilter _check = null!;

        public DownloadMgr(EcsWorld world) : base(world) { }

        public override void GetBroadCastMgr()
        {
            dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
            ready_files_dic = new Dictionary<string, bool>();
            _download = _world.Filter<DownloadComponent>();
            _save_file = _world.Filter<SaveFileComponent>();
            _check = _world.Filter<CheckDownloadComponent>();
            // Without platform services the download folder and server address stay as they are.
            if (!PlatformServices.HasCurrent) return;
            // Local paths are built from this folder and serve as map keys, so it must be set
            // before the map is filled.
            Run.PersistentPath = DataMgr.PersistentFolder;
            ContentServerConfig.Apply(PlatformServices.Current.Environment.ContentRoot);
        }

        public int GetBundleVersion() => dataMgr?.GetConstVal(ConstType.bundleVersion) ?? 0;

        private CSVDownloadData[] Table => dataMgr?.GetCSVTable<CSVDownloadData>() ?? [];

        public FilesInfo[] GetLocFilesInfo(int loc_index)
        {
            var table = Table;
            // A location outside the table has no files, which later counts as nothing to
            // download.
            return loc_index >= 0 && loc_index < table.Length ? DownloadContentHelper.GetLocFilesInfo(table[loc_index]) : [];
        }

        // the table whose repeated files were reported, so a table is reported once however often the map is rebuilt
        private CSVDownloadData[]? _reportedTable;

        /// <summary>
        /// Rebuilds the ready map. A file listed in two rows takes the later row's flag, except a built-in file:
        /// it stays ready wherever else the table lists it (a repeated first row would otherwise send the
        /// installed files to the content server). Files listed twice are reported in one line.
        /// </summary>
        public void GetAllFilesReadyInfo()
        {
            ready_files_dic.Clear();
            int version = GetBundleVersion();
            var table = Table;
            Dictionary<string, int>? firstRow = null;
            System.Text.StringBuilder? repeats = null;
            for (int row = 0; row < table.Length; row++)
                foreach (var info in DownloadContentHelper.GetLocFilesInfo(table[row]))
                {
                    firstRow ??= new Dictionary<string, int>(StringComparer.Ordinal);
                    // Fails when the name was seen before, and firstRow then still holds the row
                    // that listed it first.
                    if (!firstRow.TryAdd(info.file_name, row))
                    {
                        int first = firstRow[info.file_name];
                        if (first != row) (repeats ??= new()).AppendFormat("{0}{1} (row {2}, first in row {3})", repeats.Length == 0 ? "" : ", ", info.file_name, row, first);
                        // A file in rows 0 and 3 is reported as "row 3, first in row 0" and keeps
                        // its true flag from row 0. A file in rows 2 and 3 goes on, and row 3
                        // overwrites the flag.
                        if (first == 0) continue;
                    }
                    // For row 0 the test stops at the first half, so built-in files are not
                    // hashed; every other file has its checksum taken here, which makes a rebuild
                    // costly for large bundles.
                    ready_files_dic[GetDownloadLocalPath(version, info.file_name)] = row == 0 || IsLocFilesReady(version, info);
                }
            // Compares the array itself, so a newly loaded table is reported again even if its
            // content is the same.
            if (repeats != null && !ReferenceEquals(_reportedTable, table))
            {
                _reportedTable = table;
                EngineLog.Error("download table lists files in more than one row; a built-in file stays built in: " + repeats);
            }
        }

        public bool IsLocFilesReady(int bundle_version, FilesInfo info)
        {
            string path = GetDownloadLocalPath(bundle_version, info.file_name);
            string md5 = FileUtility.GetMD5Checksum(path);
            // No checksum could be taken for the local file, so it has to be downloaded.
            if (md5.Length == 0)
            {
                CDebug.LogFormat("download problem: md5 is empty file:[{0}]", path);
                return false;
            }
            // An exact, case-sensitive comparison. A table entry without an MD5 is null here and
            // equals no checksum, so such a file is not ready.
            if (md5 != info.md5)
            {
                CDebug.LogFormat("download problem: md5 not match file:[{0}] csv_md5={1}, local_md5={2}", path, info.md5, md5);
                return false;
            }
            return true;
        }

        /// <summary>Deletes the game's own folders of other bundle versions; anything else under Bundles is left alone.</summary>
        public void ClearOldBundles()
        {
            string dir = GetDownloadBundlesDir();
            // Written with the invariant culture, as in GetDownloadLocalPath, so that it equals
            // the current folder's name and that folder is kept.
            string keep = GetBundleVersion().ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var name in FileUtility.GetDirectories(dir))
            {
                if (name == keep) continue;
                if (DownloadContentHelper.IsOwnVersionFolder(dir, name)) FileUtility.RemoveDirectory(dir + "/" + name);
                else CDebug.LogFormat("download content: [{0}] under Bundles is not a version folder of the game, kept", name);
            }
        }

        /// <summary>
        /// The path must be spelled as GetDownloadLocalPath spells it, or lookups by version and
        /// name will miss the flag.
        /// </summary>
        public void SetFileReadyInfo(string path, bool ready) => ready_files_dic[path] = ready;

        /// <summary>
        /// A path not in the map counts as not ready.
        /// </summary>
        public bool IsFileReadyInfo(string path) => ready_files_dic.TryGetValue(path, out bool r) && r;

        public bool IsFileReadyInfo(int bundle_version, string file_name) => IsFileReadyInfo(GetDownloadLocalPath(bundle_version, file_name));

        /// <summary>
        /// Reads the map only, not the disk. A location without files, or an index outside the
        /// table, gives true because nothing is missing.
        /// </summary>
        public bool IsLocFilesReadyExistsInfo(int loc_index)
        {
            int version = GetBundleVersion();
            foreach (var info in GetLocFilesInfo(loc_index))
                if (!IsFileReadyInfo(version, info.file_name)) return false;
            return true;
        }

        /// <summary>
        /// Looks at row 0 alone, so a file listed only in later rows is not built in, even when it
        /// is ready.
        /// </summary>
        public bool IsBuildInFile(string file_name)
        {
            var table = Table;
            if (table.Length == 0) return false;
            foreach (var info in DownloadContentHelper.GetLocFilesInfo(table[0]))
                if (info.file_name == file_name) return true;
            return false;
        }

        /// <summary>Queues every file of a location that is not ready; returns their total size.</summary>
        public int DownloadFiles(int loc_index, bool with_check)
        {
            int version = GetBundleVersion();
            int total = 0;
            foreach (var info in GetLocFilesInfo(loc_index))
            {
                if (IsFileReadyInfo(version, info.file_name)) continue;
                CreateDownload(info, version);
                if (with_check) CreateCheck(info, version);
                // Also counts files already in work, for which CreateDownload does nothing. With a
                // ready file of 100 and missing ones of 200 and 300, the result is 500 even if the
                // 200 is already running.
                total += info.size;
            }
            _world.Flush();
            return total;
        }

        /// <summary>Whether a download of the file is queued or running, or its file is being written.</summary>
        public bool IsFileInWork(int bundle_version, string file_name)
        {
            for (int k = 0; k < _download.Count; k++)
            {
                ref var d = ref _download.Get<DownloadComponent>(k);
                // The version is compared too, so the same file name in another version does not
                // block a download.
                if (d.bundle_version == bundle_version && d.file_name == file_name) return true;
            }
            // The download entity is destroyed once its bytes are handed to the writer, so the
            // write has to be looked up separately.
            for (int k = 0; k < _save_file.Count; k++)
            {
                ref var s = ref _save_file.Get<SaveFileComponent>(k);
                if (s.bundle_version == bundle_version && s.file_name == file_name) return true;
            }
            return false;
        }

        public void CreateDownload(FilesInfo info, int bundle_version) => CreateDownload(info.file_name, bundle_version, info.md5, info.size);

        /// <summary>Queues a download; a file already queued, running or being written is not queued twice.</summary>
        public void CreateDownload(string file_name, int bundle_version, string? md5, int size)
        {
            if (IsFileInWork(bundle_version, file_name)) return;
            var e = _world.NewEntity();
            ref var d = ref e.Add<DownloadComponent>();
            d.file_name = file_name;
            d.bundle_version = bundle_version;
            d.md5 = md5;
            d.size = size;
            d.process = 0;
            // Marks the download as waiting; RunInitDownload swaps this for
            // ProcessDownloadComponent when its turn comes.
            e.Add<InitDownloadComponent>();
            _world.Flush();
        }

        public void CreateCheck(FilesInfo info, int bundle_version)
        {
            if (IsCheckExists(info, bundle_version)) return;
            ref var c = ref _world.NewEntity().Add<CheckDownloadComponent>();
            c.file_name = info.file_name;
            c.bundle_version = bundle_version;
            c.md5 = info.md5;
            c.size = info.size;
            // Starting from now gives the first download a full RecheckSeconds before the check
            // may queue the file again.
            c.last_check_time = DownloadProcessing.Now();
            _world.Flush();
        }

        public bool IsCheckExists(FilesInfo info, int bundle_version)
        {
            for (int k = 0; k < _check.Count; k++)
            {
                ref var c = ref _check.Get<CheckDownloadComponent>(k);
                if (c.bundle_version == bundle_version && c.file_name == info.file_name) return true;
            }
            return false;
        }

        /// <summary>
        /// Sums the bytes still to come over queued and running downloads; files being written no
        /// longer count.
        /// </summary>
        public int GetTotalDownloadSize()
        {
            int total = 0;
            for (int k = 0; k < _download.Count; k++)
            {
                ref var d = ref _download.Get<DownloadComponent>(k);
                // Received bytes are rounded up: size 10 at 0.25 gives 2.5, taken as 3, so 7 are
                // left. Progress above 1 would give a negative rest, which the next line leaves
                // out.
                int left = d.size - (int)Math.Ceiling(d.process * d.size);
                if (left >= 0) total += left;
            }
            return total;
        }

        /// <summary>
        /// A file that failed and only waits for its next check does not count as work in progress.
        /// </summary>
        public bool IsDownloadProcess() => _download.Count > 0 || _save_file.Count > 0;

        public bool IsDownloadActive() => true;
    }
}
