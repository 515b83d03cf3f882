/// <summary>Runs the design and spacing checks over level files with a card model of its own.</summary>
public sealed class LevelChecker
{
    private readonly GameFieldInfo fieldInfo = new(new Crescent.Engine.Ecs.XorShiftRandom(1));
    private readonly IReadOnlyCollection<string> eventLevelNames;

    public LevelChecker(IReadOnlyCollection<string>? eventLevelNames = null)
    {
        this.eventLevelNames = eventLevelNames ?? [];
        fieldInfo.SetConfig(LevelCheckConfig.Check());
    }

    public GameFieldInfo Field => fieldInfo;

    /// <summary>
    /// The messages of one level, design checks first, then spacing checks. A level that does not load
    /// gives its load error as the one message: it never passes as faultless.
    /// </summary>
    public List<string> Check(string path, out bool loaded)
    {
        var messages = new List<string>();
        var record = LevelFileReader.Load(path, out string error);
        loaded = record != null;
        if (record == null)
        {
            messages.Add(string.Format("can't parse data path [{0}] error={1}", path, error));
            return messages;
        }
        Build(record);
        // no level is exempt from the ice check
        int checkType = LevelCheckBits.GetCheckType(LevelFileReader.LevelName(path), eventLevelNames) | GameFieldInfo.CheckLastHandIce;
        messages.AddRange(fieldInfo.GetFieldErrorsStr(checkType));
        messages.AddRange(fieldInfo.GetCheckErrorsString());
        return messages;
    }

    /// <summary>Builds the level for checking; its tutorial steps stay so that their cards are checked too.</summary>
    public void Build(GameWrapData record)
    {
        using var quiet = QuietLog.Start();
        fieldInfo.CreateField(record, FieldMode.edit);
        fieldInfo.SetEditorTipsData(record.tarr ?? []);
    }
}
