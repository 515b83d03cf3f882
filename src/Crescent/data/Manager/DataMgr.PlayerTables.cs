/*
 * Opens the player and server record tables to callers by forwarding to one PlayerTables instance,
 * and resets the player side. Tables are keyed by record type, and adding or removing a record
 * stores a new value under that key, so fetch the table again after such a call.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly PlayerTables _tables = new();

        /// <summary>The player tables by record type, for reading.</summary>
        internal IReadOnlyDictionary<Type, Array> datadic => _tables.Player;

        public void InitTables() => _tables.InitTables();
        public T[] AddDataTable<T>() where T : BaseData<T> => _tables.AddDataTable<T>();
        public T[] AddDataTable<T>(T[] rows) where T : BaseData<T> => _tables.AddDataTable(rows);
        public T[] GetDataTable<T>() where T : BaseData<T> => _tables.GetDataTable<T>();
        public T CreateDataTableItem<T>() where T : BaseData<T>, new() => _tables.CreateDataTableItem<T>();
        internal T FirstOrCreate<T>() where T : BaseData<T>, new() => _tables.FirstOrCreate<T>();
        internal T[]? CopyTable<T>() where T : BaseData<T> => _tables.CopyTable<T>();
        public void RemoveDataTableItem<T>(T record) where T : BaseData<T> => _tables.RemoveDataTableItem(record);
        public T[] CreateCopyTable<T>(T[] rows) where T : BaseData<T> => PlayerTables.CreateCopyTable(rows);
        public T[] GetServerTable<T>() where T : BaseData => _tables.GetServerTable<T>();
        public void ClearServerTable<T>() where T : BaseData => _tables.ClearServerTable<T>();
        public T CreateServerTableItem<T>() where T : BaseData, new() => _tables.CreateServerTableItem<T>();

        /// <summary>
        /// Registration must follow the clearing, since CopyTable answers null for a type that is
        /// not registered. Server tables stay, and so does the settings record, except that its
        /// orientation and local notifications return to their defaults.
        /// </summary>
        public void ClearPlayerData()
        {
            _tables.Clear();
            InitTables();
            InitDefaultValues();
        }
    }
}
