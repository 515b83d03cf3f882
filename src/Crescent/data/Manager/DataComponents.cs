using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    public struct SaveSettingsComponent
    {
        public SettingsData data;
        public uint iteration;
        public bool compress;
    }

    public struct LoadSettingsComponent
    {
        public Action<SettingsData?, uint, bool> callback;
    }

    /// <summary>A player-data save; <c>data</c> is the wrap record of all player tables.</summary>
    public struct SaveDataComponent
    {
        public BaseData data;
        public uint iteration;
        public bool compress;
        public bool encrypt;
    }

    public struct SaveMainTableSyncDataComponent
    {
        public BaseData data;
        public uint iteration;
        public bool compress;
        public bool encrypt;
    }

    /// <summary>A job for the file queue, put there by the server calls.</summary>
    public struct ParseJsonServerComponent
    {
        public JobItem job;
    }

    public struct LoadingCSVTableComponent
    {
        public BaseCSVTableJobItem job;
        public string path;
    }

    public struct LoadingJsonTableComponent
    {
        public BaseJsonDataJobItem job;
        public string path;
    }

    public struct LoadingJsonDataComponent
    {
        public BaseJsonDataJobItem job;
        public string path;
    }

    /// <summary>Holder of the parse queue; at most one exists.</summary>
    public struct JobCSVParseComponent
    {
        public JobQueue parseQueue;
    }

    /// <summary>A query result that lives for a while.</summary>
    public struct DataCallbackComponernt
    {
        public float curtmwait;
        public float tmcountwait;
        public object? result;
        public bool success;
    }
}

/// <summary>Asks the on-screen counters of one item to redraw.</summary>
public struct UIDataRefreshComponent
{
    public PlayerItemType itemtype;
}

/// <summary>Marks an item as unlimited for the counters.</summary>
public struct UIDataInfinityComponent
{
    public PlayerItemType itemtype;
}
