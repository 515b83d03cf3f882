using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>Writes one record into its enveloped file on the file queue.</summary>
public class LocalSaveFileJobItem : JobItem
{
    public readonly string path;
    public readonly bool compres;
    public readonly bool encrypt;
    public readonly uint saveiter;
    public readonly BaseData data;
    public readonly bool dobackup;
    /// <summary>The data was wiped: the old backup goes and the file is replaced without a new one.</summary>
    public bool wipe;
    public int payloadLength;
    public string error = "";
    private readonly Action<string, bool, string>? _finished;

    /// <param name="finished">Main-thread report: path, success, error.</param>
    public LocalSaveFileJobItem(string path, bool compres, bool encrypt, uint saveiter, BaseData data, bool dobackup,
        Action<string, bool, string>? finished)
    {
        this.path = path;
        this.compres = compres;
        this.encrypt = encrypt;
        this.saveiter = saveiter;
        this.data = data;
        this.dobackup = dobackup;
        _finished = finished;
    }

    protected override void DoWork()
    {
        if (!wipe)
        {
            error = LocalFileStore.Save(path, data, compres, encrypt, saveiter, dobackup, DataMgr.Cipher, out payloadLength, () => IsAborted);
            return;
        }
        // copies the key does not open stay as they are, the backup too
        if (LocalFileStore.IsRefused(path))
        {
            error = LocalFileStore.KeyRefusedError;
            return;
        }
        // the backup goes first: at no moment may the wiped file stand beside a readable copy of the old progress
        string dropped = DropBackup();
        error = LocalFileStore.Save(path, data, compres, encrypt, saveiter, false, DataMgr.Cipher, out payloadLength, () => IsAborted);
        if (error.Length == 0) error = dropped;
    }

    private string DropBackup()
    {
        try
        {
            File.Delete(FileUtility.GetBackupPath(path));
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "can't remove the backup of wiped data: " + e.Message;
        }
    }

    public override void OnFinished()
    {
        if (Error != null && error.Length == 0) error = Error.Message;
        if (IsAborted && error.Length == 0) error = "save aborted";
        bool ok = error.Length == 0;
        _finished?.Invoke(path, ok, error);
        if (ok) SaveFailureLog.Succeeded(path);
        // a refused save was said once, by the read that found the key wrong
        else if (error != LocalFileStore.KeyRefusedError) SaveFailureLog.Failed(path, string.Format("[SaveFileJobItem] save: path[{0}] compressed[{1}] data=[{2}] error=[{3}]", path, compres, payloadLength, error));
    }
}
