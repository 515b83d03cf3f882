namespace Kit.Utilites
{
    public partial class DataMgr
    {
        internal readonly Dictionary<Type, Array> datadic = new();
        internal readonly Dictionary<Type, Array> serverdatadic = new();

        public T[] AddDataTable<T>() where T : BaseData<T>
        {
            var table = Array.Empty<T>();
            datadic[typeof(T)] = table;
            return table;
        }

        /// <summary>Installs a table that was read: each row's after-reading hook, then it replaces the old table.</summary>
        public T[] AddDataTable<T>(T[] rows) where T : BaseData<T>
        {
            foreach (var row in rows) row.AfterJson();
            datadic[typeof(T)] = rows;
            return rows;
        }

        public T[] GetDataTable<T>() where T : BaseData<T> =>
            datadic.TryGetValue(typeof(T), out var table) ? (T[])table : [];

        public T CreateDataTableItem<T>() where T : BaseData<T>, new()
        {
            var item = new T();
            item.AfterJson();
            datadic[typeof(T)] = ArrayTool.AddToArray(GetDataTable<T>(), item)!;
            return item;
        }

        public void RemoveDataTableItem<T>(T record) where T : BaseData<T>
        {
            var table = GetDataTable<T>();
            int i = Array.IndexOf(table, record);
            if (i >= 0) datadic[typeof(T)] = ArrayTool.RemoveFromArrayByIndex(table, i)!;
        }

        /// <summary>Copies a table for a save: each row's before-writing hook, then its copy.</summary>
        public T[] CreateCopyTable<T>(T[] rows) where T : BaseData<T>
        {
            var copy = new T[rows.Length];
            for (int i = 0; i < rows.Length; i++)
            {
                rows[i].BeforeJson();
                copy[i] = rows[i].CreateCopy();
            }
            return copy;
        }

        public T[] GetServerTable<T>() where T : BaseData =>
            serverdatadic.TryGetValue(typeof(T), out var table) ? (T[])table : [];

        public void ClearServerTable<T>() where T : BaseData => serverdatadic.Remove(typeof(T));

        public T CreateServerTableItem<T>() where T : BaseData, new()
        {
            var item = new T();
            serverdatadic[typeof(T)] = ArrayTool.AddToArray(GetServerTable<T>(), item)!;
            return item;
        }
    }
}
