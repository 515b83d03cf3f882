/*
 * Moves each bundle through request, MD5 check, file write and result, with one method per stage
 * called in turn from Run. A matching download is handed to a writer thread, and a
 * SaveFileComponent entity stands for it until the write ends. The thread reports only through its
 * LocalSaveInfo and touches neither entities nor the ready map, which are updated on a later pass.
 * A failure leaves a short-lived result; the file is queued again from here only if a
 * CheckDownloadComponent exists for it.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites.ThreadJob;
using static Kit.Utilites.DownloadContentHelper;

namespace Kit.Utilites
{
    /// <summary>
    /// Runs content downloads one at a time, checks each against its MD5, writes it on a thread of
    /// its own (through a temporary file) and re-queues files that are still missing.
    /// </summary>
    public class DownloadProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
    {
        /// <summary>
        /// Counts only the passes on which at least one check exists.
        /// </summary>
        public const int CheckEveryPasses = 20;
        /// <summary>
        /// Shortest time between two looks at the same file, in the seconds that Now returns.
        /// </summary>
        public const double RecheckSeconds = 300;

        /// <summary>The state of one file write, shared with its writing thread.</summary>
        public sealed class LocalSaveInfo
        {
            /// <summary>
            /// Volatile, because the writer thread sets it while the system's passes read it.
            /// </summary>
            private volatile bool _complete;
            public string? error;
            public string file_name = "";
            public string path = "";
            public Thread? thread;

            public bool is_complete => _complete;

            internal void Complete(string? failure)
            {
                // Must be written before the flag: whoever sees is_complete as true may then read
                // the final error.
                error = failure;
                _complete = true;
            }
        }

        /// <summary>Real seconds since start; tests set their own clock.</summary>
        public static Func<double> Now { get; set; } = () => Crescent.Engine.EngineContext.CurrentOrNull?.Clock.RealtimeSinceStartup ?? CDebug.RealTime();

        private EcsWorld _world = null!;
        private EcsFilter _init_download = null!, _process_download = null!, _check_download = null!, _save_file = null!, _result = null!;
        private DataMgr? dataMgr;
        private DownloadMgr? downloadMgr;
        /// <summary>
        /// The list is used only by the system's own methods; a writer thread knows just its own
        /// entry, so no lock is taken.
        /// </summary>
        private readonly List<LocalSaveInfo> local_save_info = new();
        private int download_check_counter;

        public void Init(EcsSystems systems)
        {
            _world = systems.World;
            _init_download = _world.Filter<DownloadComponent, InitDownloadComponent>();
            _process_download = _world.Filter<DownloadComponent, ProcessDownloadComponent>();
            _check_download = _world.Filter<CheckDownloadComponent>();
            _save_file = _world.Filter<SaveFileComponent>();
            _result = _world.Filter<DownloadResultComponent>();
            dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
            downloadMgr = WorldModelLocator.GetModelInstance<DownloadMgr>();
        }

        public void Run(EcsSystems systems)
        {
            RunInitDownload();
            RunProcessingDownload();
            RunSaveFile();
            RunResultClear();
            RunDownloadCheck();
        }

        public void Destroy(EcsSystems systems)
        {
            // Gives each writer up to two seconds to finish; they are background threads, so a
            // slower one does not keep the process alive.
            foreach (var info in local_save_info) info.thread?.Join(TimeSpan.FromSeconds(2));
        }

        private void RunInitDownload()
        {
            // One download at a time: nothing new starts until the running entity has been
            // destroyed.
            if (_process_download.Count > 0 || _init_download.Count == 0) return;
            var e = _init_download.GetEntity(0);
            ref var d = ref e.Get<DownloadComponent>();
            string url = GetWebFilePath(d.bundle_version, d.file_name);
            // Without platform services the request stays null, and RunProcessingDownload reports
            // that as "no http client".
            d.request = PlatformServices.HasCurrent ? PlatformServices.Current.Http.Get(url) : null;
            e.Del<InitDownloadComponent>();
            e.Add<ProcessDownloadComponent>();
        }

        private void RunProcessingDownload()
        {
            foreach (int i in _process_download)
            {
                var e = _process_download.GetEntity(i);
                ref var d = ref e.Get<DownloadComponent>();
                // a scripted run takes the answer on the frame it looks, however long the server takes
                if (Lockstep.Enabled && d.request is { } pending) Lockstep.Wait(() => pending.IsDone);
                if (d.request is { IsDone: false } running)
                {
                    // GetTotalDownloadSize reads this to work out the bytes that are left.
                    d.process = running.Progress;
                    continue;
                }
                string? error = d.request == null ? "no http client" : d.request.Error;
                if (error != null)
                {
                    CDebug.LogFormat("download problem: error{0}, file:{1}", error, d.file_name);
                    AddResult(false, d.file_name, error);
                }
                else
                {
                    byte[] bytes = d.request!.Bytes;
                    string md5 = FileUtility.GetMD5Checksum(bytes);
                    // The check comes before anything is written, so bytes that do not match never
                    // replace a local file. A download without an MD5 in the table fails here as
                    // well.
                    if (md5 == d.md5) StartSave(d.bundle_version, d.file_name, bytes);
                    else
                    {
                        string msg = string.Format("download error: file [{0}] md5: [{1}] not match csv md5:[{2}]", d.file_name, md5, d.md5);
                        EngineLog.Error(msg);
                        AddResult(false, d.file_name, msg);
                    }
                }
                (d.request as IDisposable)?.Dispose();
                d.request = null;
                // Reached after success and failure alike, which frees the single slot for the
                // next waiting download.
                e.Destroy();
            }
        }

        private void StartSave(int version, string file_name, byte[] bytes)
        {
            string path = GetDownloadLocalPath(version, file_name);
            // Two threads must not write the same path at once, so a second write is turned down
            // with a failed result.
            if (local_save_info.Exists(s => s.path == path && !s.is_complete))
            {
                AddResult(false, file_name, "a write of this file is already running");
                return;
            }
            CDebug.LogFormat("download content: start save bundle to {0}", path);
            var info = new LocalSaveInfo { file_name = file_name, path = path };
            local_save_info.Add(info);
            // The thread is stored in info before it starts, so Destroy and RunSaveFile can wait
            // for it.
            info.thread = new Thread(() => WriteFile(info, bytes)) { IsBackground = true, Name = "bundle writer" };
            info.thread.Start();
            // Keeps IsFileInWork true for this file during the write, so it is not queued a second
            // time.
            ref var s = ref _world.NewEntity().Add<SaveFileComponent>();
            s.bundle_version = version;
            s.file_name = file_name;
            s.path = path;
        }

        private static void WriteFile(LocalSaveInfo info, byte[] bytes)
        {
            // Stays null when the write succeeds, and that is how RunSaveFile tells the two
            // outcomes apart.
            string? failure = null;
            try
            {
                string? dir = Path.GetDirectoryName(info.path);
                // Also places the marker file, without which ClearOldBundles would leave the
                // folder in place later.
                if (!string.IsNullOrEmpty(dir)) DownloadContentHelper.EnsureVersionFolder(dir);
                Crescent.Engine.Platform.FileSystem.ReplaceAtomic(info.path, bytes);
                EngineLog.Log(string.Format("download content: save data to file {0}", info.path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
                EngineLog.Error(string.Format("download content: save Error {0}", e.Message));
            }
            // Comes last, because from here on RunSaveFile treats the write as finished.
            info.Complete(failure);
        }

        private void RunSaveFile()
        {
            foreach (int i in _save_file)
            {
                ref var s = ref _save_file.Get<SaveFileComponent>(i);
                string name = s.file_name;
                // A lockstep run waits for the writer to end, so the result comes on the same pass
                // however fast the disk is.
                if (Lockstep.Enabled)
                    foreach (var info in local_save_info)
                        if (info.file_name == name && info.thread is { } writer) Lockstep.Wait(() => !writer.IsAlive);
                var done = local_save_info.Find(l => l.file_name == name && l.is_complete);
                // The write is still running, so the entity stays and is looked at again on the
                // next pass.
                if (done == null) continue;
                if (done.error != null) AddResult(false, name, done.error);
                else
                {
                    // Set only after the write succeeded, so a path marked here has its file in
                    // place.
                    downloadMgr?.SetFileReadyInfo(s.path, true);
                    AddResult(true, name, "");
                }
                // Removes the finished entry, or a later write of the same name would be answered
                // with this old outcome.
                local_save_info.RemoveAll(l => l.file_name == name && l.is_complete);
                _save_file.GetEntity(i).Destroy();
            }
        }

        private void AddResult(bool success, string file_name, string error)
        {
            ref var r = ref _world.NewEntity().Add<DownloadResultComponent>();
            r.success = success;
            r.file_name = file_name;
            r.error = error;
        }

        private void RunResultClear()
        {
            foreach (int i in _result)
            {
                ref var r = ref _result.Get<DownloadResultComponent>(i);
                // Counting from 0, a result survives the passes that make it 1 and 2 and is
                // destroyed on the third, so code that looks once per pass can see it.
                if (++r.frame_count > 2) _result.GetEntity(i).Destroy();
            }
        }

        private void RunDownloadCheck()
        {
            if (_check_download.Count == 0 || downloadMgr == null) return;
            // Nineteen passes return here and the twentieth goes on.
            if (++download_check_counter < CheckEveryPasses) return;
            download_check_counter = 0;
            double now = Now();
            foreach (int i in _check_download)
            {
                ref var c = ref _check_download.Get<CheckDownloadComponent>(i);
                if (now - c.last_check_time < RecheckSeconds) continue;
                // Stamped before the tests below, so a file still in work also waits a full
                // interval. A check made at second 100 is first acted on at 400 or later, and next
                // at 700 or later.
                c.last_check_time = now;
                if (downloadMgr.IsFileInWork(c.bundle_version, c.file_name)) continue;
                // The file has arrived, so its check has done its job and is removed.
                if (downloadMgr.IsFileReadyInfo(c.bundle_version, c.file_name))
                {
                    CDebug.LogFormat("download problem: check - clear component {0}", c.file_name);
                    _check_download.GetEntity(i).Destroy();
                }
                else
                {
                    CDebug.LogFormat("download problem: check - restart download {0}", c.file_name);
                    // Queues from the values kept in the check, without reading the table. The
                    // check itself stays, so a further failure leads to another try.
                    downloadMgr.CreateDownload(c.file_name, c.bundle_version, c.md5, c.size);
                }
            }
        }
    }
}
