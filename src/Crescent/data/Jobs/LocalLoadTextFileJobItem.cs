/*
 * DoWork reads the raw text into a field and OnFinished passes it with the path to the LoadMgr,
 * where null text means the file was missing or could not be read.
 */
using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>Reads one text file for the loader's local-file requests.</summary>
public class LocalLoadTextFileJobItem : JobItem
{
    public readonly string path;
    public string? data;
    public FileReadResult fileresult;
    public float startTime;
    public bool success;
    public string error = "";
    private readonly LoadMgr _loadMgr;

    public LocalLoadTextFileJobItem(string path, LoadMgr loadMgr)
    {
        this.path = path;
        _loadMgr = loadMgr;
    }

    public override void Init() => startTime = (float)CDebug.RealTime();

    protected override void DoWork()
    {
        if (!File.Exists(path))
        {
            fileresult = FileReadResult.notexists;
            return;
        }
        fileresult = FileReadResult.success;
        // The file can vanish or be locked after the existence check; such a failure is kept in
        // error and data stays null.
        try { data = FileUtility.ReadAllStrFromFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = e.Message; }
    }

    /// <summary>
    /// Called for a missing file too, so the receiver must accept null text.
    /// </summary>
    public override void OnFinished() => _loadMgr.OnLoadLocalTextFUComplete(path, data);
}
