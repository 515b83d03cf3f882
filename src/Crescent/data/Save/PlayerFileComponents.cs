/*
 * Holds file requests as plain data: PlayerSave and PlaySessions put a load struct on a new World
 * entity, and the outcome reaches them through its callback.
 */
namespace Kit.Utilites
{
    public struct LoadLocalDataComponent
    {
        /// <summary>
        /// PlayerSave.OnLoadLocalData continues its save numbering from the uint, and installs the
        /// record only if it is non-null and the bool is true.
        /// </summary>
        public Action<WrapData?, uint, bool> callback;
    }

    public struct LoadExternalDataComponent
    {
        public Action<ExternalData?, uint, bool> callback;
    }

    public struct LoadMainTableSyncDataComponent
    {
        public Action<SyncData?, uint, bool> callback;
    }

    /// <summary>A level written by the editor into its project folder.</summary>
    public struct SaveLevelComponent
    {
        public BaseData data;
        public string levelid;
        public bool compress;
    }

    public struct SaveUserActComponent
    {
        public WrapUserAction data;
        public uint iteration;
        public bool compress;
    }

    public struct LoadUserActComponent
    {
        public int iteration;
        public Action<WrapUserAction?, uint, bool> callback;
    }
}
