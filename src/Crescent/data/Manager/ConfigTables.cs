/*
 * Builds typed row arrays from the CSV texts packed in one main table and answers look-ups over
 * them. StartLoadCSVTables puts a load job and a parse queue into the world; the job's callback,
 * OnMainTableLoaded, registers the main table, then the fixed tables, then one level table per
 * stage, and finally sets the ready flag and posts TableCSVReady. That order matters, because each
 * step reads what the step before registered. A later sync parses a newer main table and replaces
 * single entries through the same AddCSVTable. A table that is not registered reads as an empty
 * array.
 */
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    /// <summary>
    /// The configuration tables from the packed main table, and the look-ups over them. One entry per resource path, in
    /// registration order, each holding rows of the entry's row type; registering a path again replaces its entry in
    /// place. Look-ups are plain loops, so a look-up allocates nothing.
    /// </summary>
    internal sealed class ConfigTables
    {
        private readonly DataMgr _data;

        public ConfigTables(DataMgr data) => _data = data;

        /// <summary>
        /// AddCSVTable is the only writer and stores typeof(T) together with a T[], which is what
        /// lets the look-ups cast the untyped Array back.
        /// </summary>
        private DataMgr.TableInfo[] table_arr = [];
        // all configuration tables are registered
        private bool config_data_ready;

        /// <summary>The registered tables in registration order, for reading.</summary>
        public IReadOnlyList<DataMgr.TableInfo> Tables => table_arr;

        public bool ConfigDataReady { get => config_data_ready; set => config_data_ready = value; }

        /// <summary>
        /// The path alone identifies an entry. A replacement keeps its index, and with it the
        /// entry's rank in look-ups by type.
        /// </summary>
        public void AddCSVTable<T>(string path, T[] rows)
        {
            int i = GetTableIndex(path);
            var info = new DataMgr.TableInfo { path = path, type = typeof(T), table = rows };
            if (i >= 0) table_arr[i] = info;
            else table_arr = ArrayTool.AddToArray(table_arr, info)!;
        }

        // plain loops: a look-up runs on every frame of some screens, and a capturing predicate allocates
        public int GetTableIndex(Type type)
        {
            // The first registered entry of a type wins. Slot_Reward and Slot_Reward_Tutor share a
            // row type, so a look-up by type finds Slot_Reward; the other one needs its path.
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

        /// <summary>
        /// Hands out the registered array itself, not a copy, so a caller that changes a row
        /// changes the table for everyone.
        /// </summary>
        public T[] GetCSVTable<T>()
        {
            int i = GetTableIndex(typeof(T));
            return i >= 0 ? (T[])table_arr[i].table : [];
        }

        public T[] GetCSVTable<T>(string path)
        {
            int i = GetTableIndex(path);
            if (i < 0) return [];
            // The row type must match exactly; without this test the cast below could throw for a
            // path registered with other rows.
            if (table_arr[i].type != typeof(T))
            {
                EngineLog.Error(string.Format("wrong table type for name={0}, type={1}", path, typeof(T).Name));
                return [];
            }
            return (T[])table_arr[i].table;
        }

        public string GetCSVStringFromMain(string path) => GetCSVStringFromMain(path, GetCSVTable<CSVMain>(DataMgr.MainTablePath));

        /// <summary>
        /// Takes the main table as an argument, so a sync can read texts from a newer one that is
        /// never registered itself.
        /// </summary>
        public string GetCSVStringFromMain(string path, CSVMain[]? main) => MainTableUtillity.GetCSVStringFromMain(path, main);

        public T[] GetDataFomCSVMain<T>(string path) where T : new() => CSVUtillity.GetCSVArray<T>(GetCSVStringFromMain(path));

        public T[] GetDataFomCSVMain<T>(string path, CSVMain[]? main) where T : new() =>
            CSVUtillity.GetCSVArray<T>(GetCSVStringFromMain(path, main));

        /// <summary>
        /// Registers the result even when it has no rows, unlike the overload with a main table,
        /// which then reports an error and keeps the present entry.
        /// </summary>
        public void AddTableFromCSVMain<T>(string path) where T : new() => AddCSVTable(path, GetDataFomCSVMain<T>(path));

        public void AddTableFromCSVMain<T>(string path, CSVMain[]? main) where T : new()
        {
            var rows = GetDataFomCSVMain<T>(path, main);
            if (rows.Length > 0) AddCSVTable(path, rows);
            else EngineLog.Error(string.Format("external main table path is empty path:[{0}]", path));
        }

        /// <summary>
        /// Replaces a table only when the row count stays the same: with 12 rows registered, 13 new
        /// ones are refused and the 12 stay. For a path not yet registered the expected count is 0.
        /// The stage table is indexed by play_location, so a changed length would shift what a
        /// saved position means.
        /// </summary>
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
            StartLoadCSVMainTable(DataMgr.MainTablePath);
            CreateParseCSVJob();
        }

        /// <summary>
        /// A load counts as started while an entity with its path exists; once that component is
        /// gone, the same path can be loaded again.
        /// </summary>
        public bool IsCSVStartLoading(string path)
        {
            var filter = _data.World.Filter<LoadingCSVTableComponent>();
            for (int k = 0; k < filter.Count; k++)
                if (filter.Get<LoadingCSVTableComponent>(k).path == path) return true;
            return false;
        }

        public void StartLoadCSVMainTable(string path)
        {
            if (IsCSVStartLoading(path)) return;
            // Path and job are written through the ref before Flush, so the entity is complete by
            // the time IsCSVStartLoading can find it.
            ref var c = ref _data.World.NewEntity().Add<LoadingCSVTableComponent>();
            c.path = path;
            c.job = new ParseCSVTableJobItem<CSVMain>(rows => OnMainTableLoaded(path, rows));
            _data.World.Flush();
        }

        /// <summary>
        /// Returns the existing queue or creates it. Flush makes the new entity visible to the
        /// filter, so that the next call finds it and does not add a second queue.
        /// </summary>
        public JobQueue CreateParseCSVJob()
        {
            var filter = _data.World.Filter<JobCSVParseComponent>();
            if (filter.Count > 0) return filter.Get<JobCSVParseComponent>(0).parseQueue;
            var queue = new JobQueue(1);
            _data.World.NewEntity().Add<JobCSVParseComponent>().parseQueue = queue;
            _data.World.Flush();
            return queue;
        }

        /// <summary>
        /// Runs when the main table is parsed. Missing or empty rows are reported, but the work
        /// goes on with an empty table, so start-up code waiting for the message is not left
        /// hanging.
        /// </summary>
        private void OnMainTableLoaded(string path, CSVMain[]? rows)
        {
            if (rows == null) EngineLog.Error(string.Format("data is null for csv table=[{0}]", path));
            else if (rows.Length == 0) EngineLog.Error(string.Format("data length is 0 for csv table=[{0}]", path));
            try
            {
                // Registered first, because CreateTableFromCSVMain and GetLevelsFromMain fetch the
                // main table by this path.
                AddCSVTable(DataMgr.MainTablePath, rows ?? []);
                CreateTableFromCSVMain();
                GetLevelsFromMain();
            }
            catch (Exception e) when (e is ArgumentException or InvalidCastException or FormatException or OverflowException)
            {
                // A table this broken is left as it got; start-up must still go on.
                EngineLog.Error(string.Format("broken table in main table [{0}]: {1}", path, e.Message));
            }
            // Set before the message is posted, so whoever reacts to it already finds the flag
            // true. Both steps stand after the catch and thus also run for a broken table.
            config_data_ready = true;
            _data.eventMgr?.AddSender(null, EventMsgType.TableCSVReady);
        }

        /// <summary>
        /// The order of these calls decides which table a look-up by type finds when several share
        /// a row type.
        /// </summary>
        public void CreateTableFromCSVMain()
        {
            AddTableFromCSVMain<CSVConstData>(DataMgr.ConstPath);
            AddTableFromCSVMain<CSVSlotData>("Tables/SlotMachine/Slot_Store");
            AddTableFromCSVMain<CSVSlotRewardOrder>("Tables/SlotMachine/Slot_Reward");
            AddTableFromCSVMain<CSVSlotRewardOrder>("Tables/SlotMachine/Slot_Reward_Tutor");
            AddTableFromCSVMain<CSVDailyBonusData>("Tables/DailyBonus");
            AddTableFromCSVMain<CSVStageData>(DataMgr.StagesPath);
            // Comes before the stage level tables, which have the same row type; GetLevelData
            // relies on that for its fallback.
            AddTableFromCSVMain<CSVPlacementData>(DataMgr.EndPlacementPath);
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

        public void GetLevelsFromMain() => GetLevelsFromMain(GetCSVTable<CSVMain>(DataMgr.MainTablePath));

        public void GetLevelsFromMain(CSVMain[]? main)
        {
            // The stage list comes from the registered table, not from the given main table. With
            // level_table "L001" the rows go under "Tables/Stage/L001". Registering inside the
            // loop does not disturb it, since it walks the stage array and not table_arr.
            foreach (var stage in GetCSVTable<CSVStageData>(DataMgr.StagesPath))
                AddTableFromCSVMain<CSVPlacementData>(GetStagePath(stage), main);
            AddIfRows<CSVTLELevelData>("Tables/TLE1_Levels", main);
            AddIfRows<CSVTLESchedule>("Tables/TLE1_Date", main);
            AddIfRows<CSVTLETalismanData>("Tables/TLE1_Talisman", main);
        }

        /// <summary>
        /// For optional tables: no rows means no entry and no error, and during a sync the earlier
        /// entry stays.
        /// </summary>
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
            AddTableFromCSVMain<CSVConstData>(DataMgr.ConstPath, main);
            AddTableFromCSVMain<CSVSlotRewardOrder>("Tables/SlotMachine/Slot_Reward", main);
            AddTableFromCSVMain<CSVDailyBonusData>("Tables/DailyBonus", main);
            // If the count differs, the old stages stay, and GetLevelsFromMain at the end then
            // looks up level tables for those old stages in the new main table.
            AddTableFromCSVMainCheckReadyCount<CSVStageData>(DataMgr.StagesPath, main);
            AddTableFromCSVMainCheckReadyCount<CSVPlacementData>(DataMgr.EndPlacementPath, main);
            AddTableFromCSVMain<CSVStageLevelData>("Tables/Stage/_Levels", main);
            AddTableFromCSVMain<CSVSlotShedule>("Tables/SlotMachine/Slot_Schedule", main);
            AddTableFromCSVMainCheckReadyCount<CSVTarotData>("Tables/TarotInfo", main);
            AddTableFromCSVMainCheckReadyCount<CSVExtra>("Tables/Stage/Extra", main);
            GetLevelsFromMain(main);
        }

        /// <summary>
        /// Matches old and new rows by androidstorid and carries label and realcount over; usd and
        /// the other fields come from the new table. If the old row has realcount 4.49 and the new
        /// one 4.99, the result is 4.49. A product without an old row keeps its own values.
        /// </summary>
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
            // There is no check for a load already under way, so two calls with one path add two
            // entities, each with its own callback.
            ref var c = ref _data.World.NewEntity().Add<LoadingJsonDataComponent>();
            c.path = path;
            c.job = new ParseJsonDataJobItem<T>(record =>
            {
                // A missing record is reported and still passed on, so the callback must accept
                // null.
                if (record == null) EngineLog.Error(string.Format("data is null for json table=[{0}]", path));
                callback(record);
            });
            CreateParseCSVJob();
        }
        public int GetConstVal(ConstType type) => MainTableUtillity.GetConstVal(GetCSVTable<CSVConstData>(DataMgr.ConstPath), type);

        /// <summary>
        /// Registration and look-up both build the path here, so a changed format stays consistent
        /// between them but must also match the paths inside the main table.
        /// </summary>
        public string GetStagePath(CSVStageData stage) => string.Format("Tables/Stage/{0}", stage.level_table);

        public string GetStagePath() => GetStagePath(GetPlayerStageData());

        public string GetStagePath(int index)
        {
            var stages = GetCSVTable<CSVStageData>(DataMgr.StagesPath);
            return index >= 0 && index < stages.Length ? GetStagePath(stages[index]) : "";
        }

        /// <summary>
        /// Never returns null. A play_location outside the table, negative ones included, gives the
        /// last stage: with 10 stages, 12 leads to index 9. Without stages a substitute row is
        /// created on each call and not registered.
        /// </summary>
        public CSVStageData GetPlayerStageData()
        {
            var stages = GetCSVTable<CSVStageData>(DataMgr.StagesPath);
            int loc = _data.GetPlayerGeneralInfo().play_location;
            if (stages.Length == 0)
            {
                EngineLog.Error(string.Format("can't get player stage data playlocation={0}, level array length={1}", loc, stages.Length));
                return new CSVStageData { bundle_name = "Loc01", level_table = "L001" };
            }
            return stages[loc >= 0 && loc < stages.Length ? loc : stages.Length - 1];
        }

        /// <summary>
        /// Adds up the levels of the stages before the player's. With 10, 12 and 15 levels and
        /// play_location 2 the result is 22. Math.Min caps the position at the stage count, and a
        /// negative one gives 0.
        /// </summary>
        public int GetPrewLocationStageCount()
        {
            var stages = GetCSVTable<CSVStageData>(DataMgr.StagesPath);
            int loc = Math.Min(_data.GetPlayerGeneralInfo().play_location, stages.Length);
            int sum = 0;
            for (int i = 0; i < loc; i++) sum += GetLevelData(GetStagePath(stages[i])).Length;
            return sum;
        }

        /// <summary>
        /// An unregistered name falls back to the first table of this row type, which after
        /// CreateTableFromCSVMain is the one at EndPlacementPath.
        /// </summary>
        public CSVPlacementData[] GetLevelData(string name) =>
            GetTableIndex(name) >= 0 ? GetCSVTable<CSVPlacementData>(name) : GetCSVTable<CSVPlacementData>();

        /// <summary>
        /// Null when no row has this type or the table is not registered.
        /// </summary>
        public string? GetAchiewId(AchievType type)
        {
            var table = GetCSVTable<CSVAchievementData>();
            CDebug.LogFormat("GAME_SERVICE: ChackAllPlayerAchievSended GetAchiewId table={0} achievType={1}", table.Length, type);
            foreach (var row in table)
                if (row.achiev == type) return row.achivid_android;
            return null;
        }

        /// <summary>
        /// Looks a product up in the first table of store rows. When it returns false, the out
        /// values are zeros and empty strings.
        /// </summary>
        public bool GetDataCount(string? productId, out double realcount, out double usd, out string label, out string currency)
        {
            realcount = 0;
            usd = 0;
            label = "";
            currency = "";
            if (string.IsNullOrEmpty(productId)) return false;
            // A discounted product shares the row of its base product: "coins5discount" is looked
            // up as "coins5".
            string id = productId.Replace("discount", "");
            bool found = false;
            // The loop does not stop at a match, so with duplicate ids the last row supplies the
            // values.
            foreach (var row in GetCSVTable<CSVSlotData>())
            {
                if (row.androidstorid != id) continue;
                realcount = row.realcount;
                usd = row.usd;
                label = row.label ?? "";
                currency = row.currency ?? "";
                found = true;
            }
            return found;
        }

        public bool IsPiggiBankProduct(string productId) => productId.Contains("piggybank");

        public OrientationType GetDefaultOrientation() =>
            GlobalUtilites.IsIOS ? (GlobalUtilites.IsIPad ? OrientationType.horizontal : OrientationType.vertical)
            : GlobalUtilites.IsAndroid ? OrientationType.vertical : OrientationType.auto;
        public static string ApplicationVersionText => Crescent.Engine.Platform.PlatformServices.HasCurrent
            ? Crescent.Engine.Platform.PlatformServices.Current.Environment.Version : GameInfo.Version;

        /// <summary>
        /// The request is an entity with a callback; only the data is used, the other two callback
        /// values are ignored.
        /// </summary>
        public void StartLoadMainTableSyncData() =>
            _data.World.NewEntity().Replace(new LoadMainTableSyncDataComponent { callback = (data, _, _) => OnLoadMainTableSyncData(data) });

        /// <summary>A sync of another version, or a broken one, changes nothing; the message is posted in every case.</summary>
        public void OnLoadMainTableSyncData(SyncData? data)
        {
            // The version must equal the running application's exactly, so a table saved under
            // another version is skipped without an error.
            if (data != null && !string.IsNullOrEmpty(data.v) && data.v == ApplicationVersionText && !string.IsNullOrEmpty(data.mval))
            {
                try
                {
                    string csv = data.mval.DecodeFromBase64();
                    // An empty text is reported here instead of being parsed, as SyncMainTableData
                    // would ignore an empty table silently.
                    if (csv.Length == 0) EngineLog.Error("main table sync data is broken: no table text");
                    else SyncMainTableData(CSVUtillity.GetCSVArray<CSVMain>(csv));
                }
                catch (Exception e) when (e is FormatException or InvalidDataException or ArgumentException or InvalidOperationException)
                {
                    EngineLog.Error("main table sync data is broken: " + e.GetType().Name);
                }
            }
            _data.eventMgr?.AddSender(null, EventMsgType.LoadMainTableSyncData);
        }

        /// <summary>
        /// Writes the form that OnLoadMainTableSyncData reads back: the version for its comparison
        /// and the CSV text in Base64. Null arguments are stored as empty strings, which the loader
        /// skips.
        /// </summary>
        public void SaveMainTableSyncData(string version, string text) =>
            _data.World.NewEntity().Replace(new SaveMainTableSyncDataComponent
            {
                data = new SyncData { v = version ?? "", mval = (text ?? "").EncodingToBase64() },
                compress = false,
                encrypt = false,
                iteration = 0,
            });
    }
}
