using System.Globalization;
using System.Text;
using Kit.Utilites;

/// <summary>The derived tables: the level-type table with its type list, the field-type report and the endless placements.</summary>
public sealed partial class LevelCheckHelper
{
    public const string EndPlacementHeader = "id,parent_placement,extra_count,level_name,level_type,combo_len,star_limit,jackpot,coins,chips,cardplus,wild,crescent";

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>The level types' list in the report folder.</summary>
    public const string LevelsTypeReport = "_LevelsType.csv";

    /// <summary>Rows of T from "{tables}/{name}.csv"; a missing file gives none.</summary>
    public T[] GetCSVData<T>(string tableName) where T : new()
    {
        string path = Path.Combine(path_to_tables, tableName + ".csv");
        return File.Exists(path) ? CSVUtillity.GetCSVArray<T>(Crescent.Engine.Platform.FileSystem.ReadTextCapped(path)) : [];
    }

    public CSVPlacementData[] GetTLELevelsData() => GetCSVData<CSVPlacementData>("TLE1_Levels");

    public static GameFieldModifier GetFieldModifier(CardModifier modifier) => LevelClassifier.GetFieldModifier(modifier);

    public CSVLevelsTotalData GetLevelsTotalData(int levelNumber, GameWrapData record) =>
        LevelClassifier.Classify(levelNumber, record, eventLevel: false);

    /// <summary>
    /// The classification of every numbered level file, event levels prefixed. A level that does not load
    /// stops the walk: the error names the file and the result is null, so no table is written from a partial list.
    /// </summary>
    public List<CSVLevelsTotalData>? GetLevelsData(out string failure)
    {
        failure = "";
        var events = new HashSet<int>(GetTLELevelsData().Select(r => r.level_name));
        var rows = new List<CSVLevelsTotalData>();
        for (int i = 0; i < levelsarr.Length; i++)
        {
            int number = LevelFiles.GetLevelIndexByName(levelsarr[i].levelname);
            if (number <= 0) continue;
            if (!LoadData(i, out var record))
            {
                failure = string.Format("level file does not load: {0}", GetPath(levelsarr[i]));
                EngineLog.Error(failure);
                return null;
            }
            rows.Add(LevelClassifier.Classify(number, record, events.Contains(number)));
        }
        return rows;
    }

    /// <summary>
    /// Writes "LevelsTotal.csv" into the tables and "_LevelsType.csv" (the distinct types in text order) into the
    /// report folder: nothing reads the type list, so it is a report, kept out of the tables the packer packs.
    /// </summary>
    public void SaveLevelsTotalData(IReadOnlyList<CSVLevelsTotalData> rows)
    {
        Directory.CreateDirectory(path_to_tables);
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(Path.Combine(path_to_tables, "LevelsTotal.csv"), LevelClassifier.ToCsv(rows));
        var types = rows.Select(r => r.field_info ?? "").Distinct().OrderBy(t => t, StringComparer.Ordinal);
        Directory.CreateDirectory(bot_report_path);
        string typesPath = Path.Combine(bot_report_path, LevelsTypeReport);
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(typesPath, string.Join("\r\n", types));
        CDebug.Log(string.Format("save levels type info to [{0}]", typesPath));
    }

    /// <summary>Writes "LevelsTotalReport.csv": the number of levels of each type.</summary>
    public void CreateTotalLevelsReport(IReadOnlyList<CSVLevelsTotalData> rows)
    {
        var counts = rows.GroupBy(r => r.field_info ?? "").OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => string.Format(CultureInfo.InvariantCulture, "{0},{1}", g.Key, g.Count()));
        Directory.CreateDirectory(bot_report_path);
        string path = Path.Combine(bot_report_path, "LevelsTotalReport.csv");
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, string.Join("\r\n", counts.Prepend("field_type,count")));
        CDebug.Log(string.Format("save total level's report to [{0}]", path));
    }

    /// <summary>
    /// The endless placements: every placement of the second and later locations that is not a tutorial,
    /// whose level is in "LevelsTotal" and no row of it lists the tutorial card kind.
    /// </summary>
    public List<CSVPlacementData> GetCyclePlaycementData()
    {
        var stages = GetCSVData<CSVStageData>("Stage/_Stages");
        var totals = GetCSVData<CSVLevelsTotalData>("LevelsTotal");
        var kept = new List<CSVPlacementData>();
        for (int s = 1; s < stages.Length; s++)
        {
            string? table = stages[s].level_table;
            if (string.IsNullOrEmpty(table) || !LevelFileReader.IsSafeLevelId(table)) continue;
            foreach (var row in GetCSVData<CSVPlacementData>("Stage/" + table))
            {
                if (string.IsNullOrEmpty(row.level_type)) row.level_type = "regular";
                if (row.level_type.Contains("tutorial", StringComparison.Ordinal)) continue;
                row.parent_placement = s;
                var found = Array.FindAll(totals, t => t.id == row.level_name);
                bool tutorialKind = found.Any(t => (t.card_info ?? "").Split('_', StringSplitOptions.RemoveEmptyEntries).Contains("tutorial"));
                if (found.Length > 0 && !tutorialKind) kept.Add(row);
            }
        }
        return kept;
    }

    public void SaveCyclePlacementData(IReadOnlyList<CSVPlacementData> rows)
    {
        Directory.CreateDirectory(path_to_tables);
        // an empty combo list is written bare: the table reader takes a quoted empty cell for an open quote
        var lines = rows.Select(r => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4},{5},{6},{7},{8},{9},{10},{11},{12}",
            r.id, r.parent_placement, r.extra_count, r.level_name, r.level_type, string.IsNullOrEmpty(r.combo_len) ? "" : "\"" + r.combo_len + "\"",
            r.star_limit, r.jackpot, r.coins, r.chips, r.cardplus, r.wild, r.crescent));
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(Path.Combine(path_to_tables, "EndPlacement.csv"), string.Join("\r\n", lines.Prepend(EndPlacementHeader)));
    }

    public void CreateCyclePlaycementData() => SaveCyclePlacementData(GetCyclePlaycementData());

    /// <summary>Rebuilds every derived table from the level files; empty text on success, else the failure (nothing written).</summary>
    public string CreateLevelsTotalData()
    {
        var rows = GetLevelsData(out string failure);
        if (rows == null) return failure;
        SaveLevelsTotalData(rows);
        CreateTotalLevelsReport(rows);
        CreateCyclePlaycementData();
        return "";
    }

    /// <summary>Puts one level's row into "LevelsTotal.csv" (in place, or appended in id order) and rewrites its type list and report.</summary>
    public void UpdateLevelsTotalData(int levelNumber, GameWrapData record)
    {
        var rows = GetCSVData<CSVLevelsTotalData>("LevelsTotal").ToList();
        var row = GetLevelsTotalData(levelNumber, record);
        int at = rows.FindIndex(r => r.id == levelNumber);
        if (at >= 0) rows[at] = row;
        else
        {
            rows.Add(row);
            rows.Sort((a, b) => a.id.CompareTo(b.id));
        }
        SaveLevelsTotalData(rows);
        CreateTotalLevelsReport(rows);
    }
}
