/*
 * Offers the configuration tables on DataMgr by forwarding to one ConfigTables object, which holds
 * the entries and the ready flag. That object in turn reaches back into DataMgr for the world, the
 * event manager and the player's position, so the two depend on each other. StartLoadCSVTables has
 * to run and its load has to finish before look-ups return rows; until then they give empty
 * arrays.
 */
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// The ConfigTables constructor only stores the DataMgr reference, so it can be created
        /// before the world or the event manager is in use.
        /// </summary>
        private readonly ConfigTables _config;

        /// <summary>
        /// Read this anew after a table is added, since adding assigns a new value to the array
        /// behind it.
        /// </summary>
        internal IReadOnlyList<TableInfo> table_arr => _config.Tables;
        internal bool config_data_ready { get => _config.ConfigDataReady; set => _config.ConfigDataReady = value; }

        public const string MainTablePath = "Tables/Main_Table";
        /// <summary>
        /// One string serves twice: it finds the packed text in the main table and is the key of
        /// the registered entry, so a change must match the main table's content.
        /// </summary>
        public const string ConstPath = "Tables/Const";
        public const string StagesPath = "Tables/Stage/_Stages";
        public const string EndPlacementPath = "Tables/EndPlacement";

        /// <summary>One registered configuration table.</summary>
        public struct TableInfo
        {
            /// <summary>
            /// Unique among the entries.
            /// </summary>
            public string path;
            /// <summary>
            /// The element type of the array in table, compared before it is cast back.
            /// </summary>
            public Type type;
            public Array table;
        }

        public void AddCSVTable<T>(string path, T[] rows) => _config.AddCSVTable<T>(path, rows);
        public int GetTableIndex(Type type) => _config.GetTableIndex(type);
        public int GetTableIndex(string path) => _config.GetTableIndex(path);
        public T[] GetCSVTable<T>() => _config.GetCSVTable<T>();
        public T[] GetCSVTable<T>(string path) => _config.GetCSVTable<T>(path);
        public string GetCSVStringFromMain(string path) => _config.GetCSVStringFromMain(path);
        public string GetCSVStringFromMain(string path, CSVMain[]? main) => _config.GetCSVStringFromMain(path, main);
        /// <summary>
        /// Parses the text on each call and registers nothing; use GetCSVTable for rows that are
        /// already registered.
        /// </summary>
        public T[] GetDataFomCSVMain<T>(string path) where T : new() => _config.GetDataFomCSVMain<T>(path);
        public T[] GetDataFomCSVMain<T>(string path, CSVMain[]? main) where T : new() => _config.GetDataFomCSVMain<T>(path, main);
        public void AddTableFromCSVMain<T>(string path) where T : new() => _config.AddTableFromCSVMain<T>(path);
        public void AddTableFromCSVMain<T>(string path, CSVMain[]? main) where T : new() => _config.AddTableFromCSVMain<T>(path, main);
        public void AddTableFromCSVMainCheckReadyCount<T>(string path, CSVMain[]? main) where T : new() =>
            _config.AddTableFromCSVMainCheckReadyCount<T>(path, main);
        public void StartLoadCSVTables() => _config.StartLoadCSVTables();
        public bool IsCSVStartLoading(string path) => _config.IsCSVStartLoading(path);
        public void StartLoadCSVMainTable(string path) => _config.StartLoadCSVMainTable(path);
        public JobQueue CreateParseCSVJob() => _config.CreateParseCSVJob();
        public void CreateTableFromCSVMain() => _config.CreateTableFromCSVMain();
        public void GetLevelsFromMain() => _config.GetLevelsFromMain();
        public void GetLevelsFromMain(CSVMain[]? main) => _config.GetLevelsFromMain(main);
        public void SyncMainTableData(CSVMain[]? main) => _config.SyncMainTableData(main);
        public void SyncMainTableSlotStore(string path, CSVMain[] main) => _config.SyncMainTableSlotStore(path, main);
        public void StartLoadJsonTable<T>(string path, Action<T?> callback) where T : BaseData, new() =>
            _config.StartLoadJsonTable<T>(path, callback);
    }
}
