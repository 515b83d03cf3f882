/*
 * Passes loading and saving of the main table sync data on to _config; the version text is static
 * and comes straight from ConfigTables.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public static string ApplicationVersionText => ConfigTables.ApplicationVersionText;
        public void StartLoadMainTableSyncData() => _config.StartLoadMainTableSyncData();
        public void OnLoadMainTableSyncData(SyncData? data) => _config.OnLoadMainTableSyncData(data);
        public void SaveMainTableSyncData(string version, string text) => _config.SaveMainTableSyncData(version, text);
    }
}
