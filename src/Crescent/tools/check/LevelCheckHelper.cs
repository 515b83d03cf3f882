using Kit.Utilites;

/// <summary>
/// The designers' level check tool over a project folder: lists the level files, loads them into a card model
/// of its own, runs the design checks over all of them and writes the derived tables. One instance per job.
/// </summary>
public sealed partial class LevelCheckHelper
{
    public enum MsgType { error = 0, info = 1 }

    public sealed class HelperLevelInfo
    {
        public string levelname = "";
        public bool ischecked;
    }

    public sealed class MsgInfo
    {
        public string msg = "";
        public string levelname = "";
        public bool isshow;
        public MsgType msgtype;
    }

    public readonly string path_to_levels;
    public readonly string path_to_tables;
    public readonly string bot_report_path;

    public HelperLevelInfo[] levelsarr = [];
    public readonly List<MsgInfo> errorarr = [];
    public string json = "";
    public int loadindex = -1;

    private readonly GameFieldInfo fieldInfo = new(new Crescent.Engine.Ecs.XorShiftRandom(1)) { Headless = true };

    /// <summary>A tool on a project folder: levels in "To_Resources/Levels", tables in "To_Resources/Tables".</summary>
    public LevelCheckHelper(string projectFolder, string reportFolder)
        : this(Path.Combine(projectFolder, "To_Resources", "Levels"), Path.Combine(projectFolder, "To_Resources", "Tables"), reportFolder)
    {
    }

    public LevelCheckHelper(string levelsFolder, string tablesFolder, string reportFolder)
    {
        path_to_levels = levelsFolder;
        path_to_tables = tablesFolder;
        bot_report_path = reportFolder;
        fieldInfo.SetConfig(LevelCheckConfig.Check());
        GetLevelsInfo();
    }

    /// <summary>Rebuilds the level list from the folder, in name order (which is level order for "gl_NNNN").</summary>
    public void GetLevelsInfo()
    {
        loadindex = -1;
        var found = new List<HelperLevelInfo>();
        if (!Directory.Exists(path_to_levels))
        {
            levelsarr = [];
            AddMessage(string.Format("LevelCheckHelper: directory [{0}] not exists", path_to_levels));
            return;
        }
        var files = Directory.GetFiles(path_to_levels);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string ext = Path.GetExtension(file);
            if (ext == ".json") found.Add(new HelperLevelInfo { levelname = Path.GetFileNameWithoutExtension(file) });
            // the editor's backup of a level it saved over ("gl_0012.bak") is skipped like a ".meta" file
            else if (ext != ".meta" && ext != FileUtility.GetBackupFileExt()) AddError(string.Format("file not json path={0}, file={1}, ext={2}", path_to_levels, file, ext));
        }
        levelsarr = [.. found];
    }

    public string GetPath(HelperLevelInfo level) => Path.Combine(path_to_levels, level.levelname + ".json");

    /// <summary>Reads the level at an index of the list; false (with an error message) when it does not parse.</summary>
    public bool LoadData(int index, out GameWrapData record)
    {
        record = new GameWrapData();
        if (index < 0 || index >= levelsarr.Length) return false;
        string path = GetPath(levelsarr[index]);
        string error;
        GameWrapData? loaded;
        try
        {
            json = Crescent.Engine.Platform.FileSystem.ReadTextCapped(path);
            loaded = LevelFileReader.Parse(json, path, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            loaded = null;
            error = e.Message;
        }
        if (loaded == null)
        {
            AddError(string.Format("can't parse data path [{0}] error={1}", path, error));
            return false;
        }
        record = loaded;
        loadindex = index;
        return true;
    }

    public List<MsgInfo> GetMsgArr() => errorarr;

    public void AddMessage(string text)
    {
        errorarr.Add(new MsgInfo { msg = text, msgtype = MsgType.info });
        EngineLog.Log(text);
    }

    public void AddError(string text)
    {
        errorarr.Add(new MsgInfo { msg = text, msgtype = MsgType.error });
        EngineLog.Error(text);
    }

    public void AddLevelError(string text, int index)
    {
        string built = string.Format("number:{0} {1}", index + 1, text);
        errorarr.Add(new MsgInfo { msg = built, levelname = levelsarr[index].levelname, msgtype = MsgType.error });
        EngineLog.Error(string.Format("field error: path=[{0}] err={1}", GetPath(levelsarr[index]), built));
    }

    /// <summary>
    /// The design checks over every level; true when none has an error. A level that does not load is a
    /// failure too: it is marked checked, but the run does not pass.
    /// </summary>
    public bool CheckAllLevels()
    {
        var saved = CDebug.GetLogLevel();
        CDebug.SetLogLevel(LogLevel.nolog);
        try
        {
            AddMessage("check started!");
            var eventNames = LevelCheckBits.GetEventLevelNames(GetTLELevelsData());
            bool clean = true;
            for (int i = 0; i < levelsarr.Length; i++)
            {
                int checkType = LevelCheckBits.GetCheckType(levelsarr[i].levelname, eventNames) | GameFieldInfo.CheckLastHandIce;
                if (!CheckItem(i, checkType)) clean = false;
            }
            AddMessage("check complete count: " + levelsarr.Length);
            return clean;
        }
        finally
        {
            CDebug.SetLogLevel(saved);
        }
    }

    /// <summary>The spacing checks over every level; false when a level has a message or does not load.</summary>
    public bool CheckAllLevelsDistance()
    {
        var saved = CDebug.GetLogLevel();
        CDebug.SetLogLevel(LogLevel.nolog);
        try
        {
            AddMessage("check started!");
            bool clean = true;
            for (int i = 0; i < levelsarr.Length; i++)
            {
                if (!CheckItemDistance(i)) clean = false;
            }
            AddMessage("check complete count: " + levelsarr.Length);
            return clean;
        }
        finally
        {
            CDebug.SetLogLevel(saved);
        }
    }

    private bool CheckItem(int index, int checkType) =>
        CheckWith(index, () => fieldInfo.GetFieldErrorsStr(checkType));

    private bool CheckItemDistance(int index) =>
        CheckWith(index, fieldInfo.GetCheckErrorsString);

    private bool CheckWith(int index, Func<string[]> messages)
    {
        bool clean = false;
        if (LoadData(index, out var record))
        {
            fieldInfo.CreateField(record, FieldMode.edit);
            fieldInfo.SetEditorTipsData(record.tarr ?? []);
            var found = messages();
            foreach (var m in found) AddLevelError(m, index);
            clean = found.Length == 0;
        }
        levelsarr[index].ischecked = true;
        return clean;
    }
}
