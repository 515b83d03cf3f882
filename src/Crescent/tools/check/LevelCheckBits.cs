/// <summary>Which optional design checks apply to a level, by its name.</summary>
public static class LevelCheckBits
{
    /// <summary>Early levels that hand out bonus cards on purpose.</summary>
    public static readonly string[] CardTypeExempt = ["gl_0004", "gl_0007", "gl_0008", "gl_0010"];

    /// <summary>Tutorial levels whose deck is set by hand.</summary>
    public static readonly string[] DeckSizeExempt =
    [
        "gl_0001", "gl_0002", "gl_0003", "gl_0004", "gl_0005", "gl_0006", "gl_0007", "gl_0008",
        "gl_0010", "gl_0011", "gl_0012", "gl_0013", "gl_0014", "gl_0015", "gl_0019", "gl_0020",
    ];

    /// <summary>The check bits of a level; the event's levels are exempt from the bonus-kind check too.</summary>
    public static int GetCheckType(string levelName, IReadOnlyCollection<string> eventLevelNames)
    {
        int type = 0;
        if (Array.IndexOf(CardTypeExempt, levelName) < 0 && !eventLevelNames.Contains(levelName)) type |= GameFieldInfo.CheckCardTypes;
        if (Array.IndexOf(DeckSizeExempt, levelName) < 0) type |= GameFieldInfo.CheckDeckSize;
        return type;
    }

    /// <summary>The level names of the event table's rows: each row's level and its tutorial level.</summary>
    public static HashSet<string> GetEventLevelNames(IEnumerable<CSVPlacementData> rows)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            names.Add(LevelFiles.GetLevelName(row.level_name));
            names.Add(LevelFiles.GetLevelName(row.level_name_tips));
        }
        return names;
    }

    /// <summary>Rows of an event level table file; a missing file gives none.</summary>
    public static CSVPlacementData[] ReadEventTable(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return [];
        return CSVUtillity.GetCSVArray<CSVPlacementData>(Crescent.Engine.Platform.FileSystem.ReadTextCapped(path));
    }
}
