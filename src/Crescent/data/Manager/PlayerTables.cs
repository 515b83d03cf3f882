namespace Kit.Utilites
{
    /// <summary>
    /// The player tables and the server tables: one array of records per record type. A player record enters only
    /// through <see cref="AddDataTable{T}(T[])"/> or <see cref="CreateDataTableItem{T}"/>, which run its after-reading
    /// hook first, so every stored record has run it; a look-up of a table that is not there answers a new empty
    /// array and stores nothing.
    /// </summary>
    internal sealed class PlayerTables
    {
        private readonly Dictionary<Type, Array> datadic = new();
        private readonly Dictionary<Type, Array> serverdatadic = new();

        /// <summary>The player tables by record type, for reading.</summary>
        public IReadOnlyDictionary<Type, Array> Player => datadic;

        /// <summary>Every player table gone; <see cref="InitTables"/> registers them again.</summary>
        public void Clear() => datadic.Clear();

        public void InitTables()
        {
            AddDataTable<PlayerItemInfo>();
            AddDataTable<PlayerLevelIndexInfo>();
            AddDataTable<PlayerTotalStat>();
            AddDataTable<PlayerPurchaseInfo>();
            AddDataTable<PlayerPurchasePackInfo>();
            AddDataTable<PlayerGeneralInfo>();
            AddDataTable<PlayerTLEInfo>();
            AddDataTable<PlayerTarotData>();
            AddDataTable<PlayerAchievInfo>();
            AddDataTable<PlayerCustomTipsInfo>();
            AddDataTable<PlayerLevelTipsInfo>();
            AddDataTable<PlayerContestInfo>();
            AddDataTable<PlayerContestReward>();
            AddDataTable<PlayerFreeCoinsInfo>();
            AddDataTable<PlayerSlotInfo>();
            AddDataTable<PlayerDialogInfo>();
            AddDataTable<PlayerAdsInfo>();
            AddDataTable<PlayerLevelCounter>();
            AddDataTable<PlayerStatisticInfo>();
            AddDataTable<PlayerSlotItemsInfo>();
            AddDataTable<PlayerNoteShowInfo>();
            AddDataTable<ExternalStatisticSessionInfo>();
        }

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

        /// <summary>A copy of a registered table for a save; null when the table is not registered.</summary>
        public T[]? CopyTable<T>() where T : BaseData<T> =>
            datadic.TryGetValue(typeof(T), out var table) ? CreateCopyTable((T[])table) : null;

        public T CreateDataTableItem<T>() where T : BaseData<T>, new()
        {
            var item = new T();
            item.AfterJson();
            datadic[typeof(T)] = ArrayTool.AddToArray(GetDataTable<T>(), item)!;
            return item;
        }

        /// <summary>The single record of a table, created on first demand.</summary>
        public T FirstOrCreate<T>() where T : BaseData<T>, new()
        {
            var table = GetDataTable<T>();
            return table.Length > 0 ? table[0] : CreateDataTableItem<T>();
        }

        public void RemoveDataTableItem<T>(T record) where T : BaseData<T>
        {
            var table = GetDataTable<T>();
            int i = Array.IndexOf(table, record);
            if (i >= 0) datadic[typeof(T)] = ArrayTool.RemoveFromArrayByIndex(table, i)!;
        }

        /// <summary>Copies a table for a save: each row's before-writing hook, then its copy.</summary>
        public static T[] CreateCopyTable<T>(T[] rows) where T : BaseData<T>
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
