using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    /// <summary>
    /// Carries out the data manager's file and parse requests: saves and loads go to the file queue,
    /// table and JSON resources are loaded and handed to the parse queue; both queues are pumped here.
    /// </summary>
    public partial class DataProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
    {
        /// <summary>How long shutting down waits for pending file jobs. Set by the boot from its settings.</summary>
        public static TimeSpan ShutdownDrainTimeout => RunState<RunOptions>.Current.ShutdownDrainTimeout;

        /// <summary>This run's settings of the file jobs.</summary>
        public sealed class RunOptions { public TimeSpan ShutdownDrainTimeout = TimeSpan.FromSeconds(5); }

        private EcsWorld _world = null!;
        private EcsFilter _saveSettings = null!;
        private EcsFilter _loadSettings = null!;
        private EcsFilter _saveData = null!;
        private EcsFilter _saveSync = null!;
        private EcsFilter _serverJobs = null!;
        private EcsFilter _csvLoads = null!;
        private EcsFilter _jsonTableLoads = null!;
        private EcsFilter _jsonLoads = null!;
        private EcsFilter _parseHolders = null!;
        private EcsFilter _callbacks = null!;
        private DataMgr? dataMgr;
        private EventMgr? eventMgr;
        private LoadMgr? loadMgr;
        private ReceiverEventComponent receiverSettings, loadingInitR, loadingCompleteR, loadingServerR;
        private JobQueue? queue;
        internal JobQueue filequeue = null!;
        private int jobclearwaitcycle;

        public void Init(EcsSystems systems)
        {
            _world = systems.World;
            _saveSettings = _world.Filter<SaveSettingsComponent>();
            _loadSettings = _world.Filter<LoadSettingsComponent>();
            _saveData = _world.Filter<SaveDataComponent>();
            _saveSync = _world.Filter<SaveMainTableSyncDataComponent>();
            _serverJobs = _world.Filter<ParseJsonServerComponent>();
            _csvLoads = _world.Filter<LoadingCSVTableComponent>();
            _jsonTableLoads = _world.Filter<LoadingJsonTableComponent>();
            _jsonLoads = _world.Filter<LoadingJsonDataComponent>();
            _parseHolders = _world.Filter<JobCSVParseComponent>();
            _callbacks = _world.Filter<DataCallbackComponernt>();
            filequeue = new JobQueue(1);
            dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
            eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
            loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
            InitPlayerFileFilters();
            if (eventMgr != null)
            {
                receiverSettings = eventMgr.AddReceiver(null, EventMsgType.LoadingSettingsComplete, OnCompleteSettings);
                loadingInitR = eventMgr.AddReceiver(null, EventMsgType.GameCenterConnected, OnStartLoading);
                loadingCompleteR = eventMgr.AddReceiver(null, EventMsgType.LoadLocalData, OnLoadLocalData);
                loadingServerR = eventMgr.AddReceiver(null, EventMsgType.LoadServerData, OnLoadServerData);
            }
            jobclearwaitcycle = 0;
        }

        /// <summary>Filters of the player-data files, added with those records.</summary>
        partial void InitPlayerFileFilters();

        /// <summary>Player-data loads and the level and recorded-moves files, added with those records.</summary>
        partial void RunPlayerFileRequests();

        /// <summary>The level and recorded-moves file saves, added with those records.</summary>
        partial void RunPlayerFileSaves();

        /// <summary>Every save request of the world goes to the file queue (loads wait for a next frame that may not come).</summary>
        private void RunPendingSaves()
        {
            RunSettingsSaves();
            if (_saveData.Count > 0) RunNewestSave(_saveData, dataMgr?.GetDataLocalPath(), backup: true);
            RunNewestSync();
            RunPlayerFileSaves();
        }

        /// <summary>Asks for the server copy once the local player data is in.</summary>
        partial void RequestServerCopy();

        private void OnCompleteSettings(object? sender, object? data) => eventMgr?.RemoveReceiver(receiverSettings);

        private void OnStartLoading(object? sender, object? data)
        {
            dataMgr?.StartLoadCSVTables();
            eventMgr?.RemoveReceiver(loadingInitR);
        }

        private void OnLoadLocalData(object? sender, object? data)
        {
            RequestServerCopy();
            eventMgr?.RemoveReceiver(loadingCompleteR);
        }

        private void OnLoadServerData(object? sender, object? data)
        {
            CDebug.Log("Loading: LoadServerData");
            eventMgr?.RemoveReceiver(loadingServerR);
        }

        public void Run(EcsSystems systems)
        {
            RunSettingsSaves();
            RunSettingsLoads();
            if (_saveData.Count > 0) RunNewestSave(_saveData, dataMgr?.GetDataLocalPath(), backup: true);
            RunNewestSync();
            RunPlayerFileRequests();
            foreach (int i in _serverJobs)
            {
                ref var c = ref _serverJobs.Get<ParseJsonServerComponent>(i);
                filequeue.AddJob(c.job);
                c.job = null!;
                _serverJobs.GetEntity(i).Destroy();
            }
            filequeue.Update();
            RunResourceLoads(_csvLoads, "csv parse: act.obj is null for path={0}", json: false);
            RunResourceLoads(_jsonTableLoads, "csv to json parse: act.obj is null for path={0}", json: false);
            RunResourceLoads(_jsonLoads, null, json: true);
            RunParseQueue();
            RunCallbacks();
        }

        public void Destroy(EcsSystems systems)
        {
            // Pending saves must reach the disk before the game goes away, including requests still
            // waiting in the world (asked for in the last frame, or by the quit steps after it).
            _world.Flush();
            RunPendingSaves();
            var deadline = DateTime.UtcNow + ShutdownDrainTimeout;
            while (filequeue.IsWorked() && DateTime.UtcNow < deadline)
            {
                filequeue.Update();
                if (filequeue.IsWorked()) Thread.Sleep(2);
            }
            if (filequeue.IsWorked()) EngineLog.Error("file jobs still pending at shutdown");
            filequeue.Dispose();
        }
    }
}
