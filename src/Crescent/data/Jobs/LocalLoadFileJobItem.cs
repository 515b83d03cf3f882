/*
 * DoWork leaves the load's outcome in a field, and OnFinished logs its error and hands record,
 * iteration and success to the callback.
 */
using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>Reads one enveloped file (or its backup) into a fresh record on the file queue.</summary>
public class LocalLoadFileJobItem<T> : JobItem where T : BaseData, new()
{
    public readonly string path;
    public float startTime;
    public LocalFileStore.ReadOutcome<T>? outcome;
    private Action<T?, uint, bool>? callback;

    public LocalLoadFileJobItem(string path, Action<T?, uint, bool>? callback)
    {
        this.path = path;
        this.callback = callback;
    }

    public override void Init() => startTime = (float)CDebug.RealTime();

    protected override void DoWork() => outcome = LocalFileStore.Load<T>(path, DataMgr.Cipher);

    public override void OnFinished()
    {
        // Without an outcome the callback still gets an empty record, not null, so it must check
        // the success flag.
        var o = outcome ?? new LocalFileStore.ReadOutcome<T> { error = Error?.Message ?? "load did not run" };
        // An error can accompany success: when the main file fails with a message and the backup
        // loads, that message stays.
        if (o.error.Length > 0)
            EngineLog.Error(string.Format("[LocalLoadFileJobItem]:{0}, error={1}, path={2}, curdata={3}, compressed={4}",
                typeof(T).Name, o.error, path, o.curdata.Length, o.curcompressed));
        // Cleared before the call, so a repeated OnFinished cannot report twice.
        var cb = callback;
        callback = null;
        cb?.Invoke(o.data, o.iteration, o.success);
    }
}
