using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public const string MainTablePath = "Tables/Main_Table";
        public const string ConstPath = "Tables/Const";
        public const string StagesPath = "Tables/Stage/_Stages";
        public const string EndPlacementPath = "Tables/EndPlacement";

        /// <summary>One registered configuration table.</summary>
        public struct TableInfo
        {
            public string path;
            public Type type;
            public Array table;
        }

        internal TableInfo[] table_arr = [];

        public void AddCSVTable<T>(string path, T[] rows)
        {
            int i = GetTableIndex(path);
            var info = new TableInfo { path = path, type = typeof(T), table = rows };
            if (i >= 0) table_arr[i] = info;
            else table_arr = ArrayTool.AddToArray(table_arr, info)!;
        }

        // plain loops: a look-up runs on every frame of some screens, and a capturing predicate allocates
        public int GetTableIndex(Type type)
        {
            var arr = table_arr;
            for (int i = 0; i < arr.Length; i++)
                if (arr[i].type == type) return i;
            return -1;
        }

        public int GetTableIndex(string path)
        {
            var arr = table_arr;
            for (int i = 0; i < arr.Length; i++)
                if (arr[i].path == path) return i;
            return -1;
        }

        public T[] GetCSVTable<T>()
        {
            int i = GetTableIndex(typeof(T));
            return i >= 0 ? (T[])table_arr[i].table : [];
        }

        public T[] GetCSVTable<T>(string path)
        {
            int i = GetTableIndex(path);
            if (i < 0) return [];
            if (table_arr[i].type != typeof(T))
            {
                EngineLog.Error(string.Format("wrong table type for name={0}, type={1}", path, typeof(T).Name));
                return [];
            }
            return (T[])table_arr[i].table;
        }

        public string GetCSVStringFromMain(string path) => GetCSVStringFromMain(path, GetCSVTable<CSVMain>(MainTablePath));

        public string GetCSVStringFromMain(string path, CSVMain[]? main) => MainTableUtillity.GetCSVStringFromMain(path, main);

        public T[] GetDataFomCSVMain<T>(string path) where T : new() => CSVUtillity.GetCSVArray<T>(GetCSVStringFromMain(path));

        public T[] GetDataFomCSVMain<T>(string path, CSVMain[]? main) where T : new() =>
            CSVUtillity.GetCSVArray<T>(GetCSVStringFromMain(path, main));

        public void AddTableFromCSVMain<T>(string path) where T : new() => AddCSVTable(path, GetDataFomCSVMain<T>(path));

        public void AddTableFromCSVMain<T>(string path, CSVMain[]? main) where T : new()
        {
            var rows = GetDataFomCSVMain<T>(path, main);
            if (rows.Length > 0) AddCSVTable(path, rows);
            else EngineLog.Error(string.Format("external main table path is empty path:[{0}]", path));
        }

        public void AddTableFromCSVMainCheckReadyCount<T>(string path, CSVMain[]? main) where T : new()
        {
            var rows = GetDataFomCSVMain<T>(path, main);
            int i = GetTableIndex(path);
            int current = i >= 0 ? table_arr[i].table.Length : 0;
            if (rows.Length == current) AddCSVTable(path, rows);
            else EngineLog.Error(string.Format("external main table data count not match path:[{0}]", path));
        }

        /// <summary>Starts the load of the packed main table and the registration of every table in it.</summary>
        public void StartLoadCSVTables()
        {
            StartLoadCSVMainTable(MainTablePath);
            CreateParseCSVJob();
        }

        public bool IsCSVStartLoading(string path)
        {
            var filter = _world.Filter<LoadingCSVTableComponent>();
            for (int k = 0; k < filter.Count; k++)
                if (filter.Get<LoadingCSVTableComponent>(k).path == path) return true;
            return false;
        }

        public void StartLoadCSVMainTable(string path)
        {
            if (IsCSVStartLoading(path)) return;
            ref var c = ref _world.NewEntity().Add<LoadingCSVTableComponent>();
            c.path = path;
            c.job = new ParseCSVTableJobItem<CSVMain>(rows => OnMainTableLoaded(path, rows));
            _world.Flush();
        }

        public JobQueue CreateParseCSVJob()
        {
            var filter = _world.Filter<JobCSVParseComponent>();
            if (filter.Count > 0) return filter.Get<JobCSVParseComponent>(0).parseQueue;
            var queue = new JobQueue(1);
            _world.NewEntity().Add<JobCSVParseComponent>().parseQueue = queue;
            _world.Flush();
            return queue;
        }

        private void OnMainTableLoaded(string path, CSVMain[]? rows)
        {
            if (rows == null) EngineLog.Error(string.Format("data is null for csv table=[{0}]", path));
            else if (rows.Length == 0) EngineLog.Error(string.Format("data length is 0 for csv table=[{0}]", path));
            try
            {
                AddCSVTable(MainTablePath, rows ?? []);
                CreateTableFromCSVMain();
                GetLevelsFromMain();
            }
            catch (Exception e) when (e is ArgumentException or InvalidCastException or FormatException or OverflowException)
            {
                // A table this broken is left as it got; start-up must still go on.
                EngineLog.Error(string.Format("broken table in main table [{0}]: {1}", path, e.Message));
            }
            config_data_ready = true;
            eventMgr?.AddSender(null, EventMsgType.TableCSVReady);
        }

        public void CreateTableFromCSVMain()
        {
            AddTableFromCSVMain<CSVConstData>(ConstPath);
            AddTableFromCSVMain<CSVSlotData>("Tables/SlotMachine/Slot_Store");
            AddTableFromCSVMain<CSVSlotRewardOrder>("Tables/SlotMachine/Slot_Reward");
            AddTableFromCSVMain<CSVSlotRewardOrder>("Tables/SlotMachine/Slot_Reward_Tutor");
            AddTableFromCSVMain<CSVDailyBonusData>("Tables/DailyBonus");
            AddTableFromCSVMain<CSVStageData>(StagesPath);
            AddTableFromCSVMain<CSVPlacementData>(EndPlacementPath);
            AddTableFromCSVMain<CSVStageLevelData>("Tables/Stage/_Levels");
            AddTableFromCSVMain<CSVLevelsTotalData>("Tables/LevelsTotal");
            AddTableFromCSVMain<CSVTarotData>("Tables/TarotInfo");
            AddTableFromCSVMain<CSVSlotShedule>("Tables/SlotMachine/Slot_Schedule");
            AddTableFromCSVMain<CSVDownloadData>("Tables/Download");
            AddTableFromCSVMain<CSVSalonSeanceData>("Tables/SalonSeance");
            AddTableFromCSVMain<CSVSalonLevelData>("Tables/SalonLevel");
            AddTableFromCSVMain<CSVSalonBlitz>("Tables/SalonBlitz");
            AddTableFromCSVMain<CSVExtra>("Tables/Stage/Extra");
        }

        public void GetLevelsFromMain() => GetLevelsFromMain(GetCSVTable<CSVMain>(MainTablePath));

        public void GetLevelsFromMain(CSVMain[]? main)
        {
            foreach (var stage in GetCSVTable<CSVStageData>(StagesPath))
                AddTableFromCSVMain<CSVPlacementData>(GetStagePath(stage), main);
            AddIfRows<CSVTLELevelData>("Tables/TLE1_Levels", main);
            AddIfRows<CSVTLESchedule>("Tables/TLE1_Date", main);
            AddIfRows<CSVTLETalismanData>("Tables/TLE1_Talisman", main);
        }

        private void AddIfRows<T>(string path, CSVMain[]? main) where T : new()
        {
            var rows = GetDataFomCSVMain<T>(path, main);
            if (rows.Length > 0) AddCSVTable(path, rows);
        }

        /// <summary>Replaces tables from a newer main table; the store keeps the labels and prices it had.</summary>
        public void SyncMainTableData(CSVMain[]? main)
        {
            if (main == null || main.Length == 0) return;
            SyncMainTableSlotStore("Tables/SlotMachine/Slot_Store", main);
            AddTableFromCSVMain<CSVConstData>(ConstPath, main);
            AddTableFromCSVMain<CSVSlotRewardOrder>("Tables/SlotMachine/Slot_Reward", main);
            AddTableFromCSVMain<CSVDailyBonusData>("Tables/DailyBonus", main);
            AddTableFromCSVMainCheckReadyCount<CSVStageData>(StagesPath, main);
            AddTableFromCSVMainCheckReadyCount<CSVPlacementData>(EndPlacementPath, main);
            AddTableFromCSVMain<CSVStageLevelData>("Tables/Stage/_Levels", main);
            AddTableFromCSVMain<CSVSlotShedule>("Tables/SlotMachine/Slot_Schedule", main);
            AddTableFromCSVMainCheckReadyCount<CSVTarotData>("Tables/TarotInfo", main);
            AddTableFromCSVMainCheckReadyCount<CSVExtra>("Tables/Stage/Extra", main);
            GetLevelsFromMain(main);
        }

        public void SyncMainTableSlotStore(string path, CSVMain[] main)
        {
            var fresh = GetDataFomCSVMain<CSVSlotData>(path, main);
            foreach (var old in GetCSVTable<CSVSlotData>(path))
                foreach (var row in fresh)
                    if (row.androidstorid == old.androidstorid)
                    {
                        row.label = old.label;
                        row.realcount = old.realcount;
                    }
            if (fresh.Length > 0) AddCSVTable(path, fresh);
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
