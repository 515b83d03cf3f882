namespace Kit.Utilites
{
    /// <summary>The main-table sync file: configuration tables for this application version, read once at start.</summary>
    public partial class DataMgr
    {
        public static string ApplicationVersionText => Crescent.Engine.Platform.PlatformServices.HasCurrent
            ? Crescent.Engine.Platform.PlatformServices.Current.Environment.Version : GameInfo.Version;

        public void StartLoadMainTableSyncData() =>
            _world.NewEntity().Replace(new LoadMainTableSyncDataComponent { callback = (data, _, _) => OnLoadMainTableSyncData(data) });

        /// <summary>A sync of another version, or a broken one, changes nothing; the message is posted in every case.</summary>
        public void OnLoadMainTableSyncData(SyncData? data)
        {
            if (data != null && !string.IsNullOrEmpty(data.v) && data.v == ApplicationVersionText && !string.IsNullOrEmpty(data.mval))
            {
                try
                {
                    string csv = data.mval.DecodeFromBase64();
                    if (csv.Length == 0) EngineLog.Error("main table sync data is broken: no table text");
                    else SyncMainTableData(CSVUtillity.GetCSVArray<CSVMain>(csv));
                }
                catch (Exception e) when (e is FormatException or InvalidDataException or ArgumentException or InvalidOperationException)
                {
                    EngineLog.Error("main table sync data is broken: " + e.GetType().Name);
                }
            }
            eventMgr?.AddSender(null, EventMsgType.LoadMainTableSyncData);
        }

        public void SaveMainTableSyncData(string version, string text) =>
            _world.NewEntity().Replace(new SaveMainTableSyncDataComponent
            {
                data = new SyncData { v = version ?? "", mval = (text ?? "").EncodingToBase64() },
                compress = false,
                encrypt = false,
                iteration = 0,
            });
    }
}
