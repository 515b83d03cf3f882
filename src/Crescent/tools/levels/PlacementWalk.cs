using Kit.Utilites;

/// <summary>
/// The level each step of the locations' placement tables gives a player who wins every level at the first
/// try, by the game's rules: a row that names its level plays it, a type row the next level of its type in
/// the catalogue (the type's first level again when its list has run out, without advancing; "regular"
/// when the catalogue has no level of that type). A loss is not modelled: the game then moves a type row
/// on to the next level of its type, while a named row is played again.
/// </summary>
public static class PlacementWalk
{
    public readonly record struct Step(int Location, string Table, int Row, int Level, bool ByType);

    /// <summary>The steps of every location in map order, read from "{tables}/Stage/_Stages.csv", its placement tables and "LevelsTotal.csv".</summary>
    public static List<Step> Walk(string tables)
    {
        var stages = Read<CSVStageData>(Path.Combine(tables, "Stage", "_Stages.csv"));
        var catalogue = Read<CSVLevelsTotalData>(Path.Combine(tables, "LevelsTotal.csv"));
        var indexes = new Dictionary<string, int>(StringComparer.Ordinal);
        var steps = new List<Step>();
        for (int l = 0; l < stages.Length; l++)
        {
            string table = stages[l].level_table ?? "";
            foreach (var row in Read<CSVPlacementData>(Path.Combine(tables, "Stage", table + ".csv")))
                steps.Add(new Step(l, table, row.id, row.level_name > 0 ? row.level_name : TakeByType(row.level_type, catalogue, indexes), row.level_name <= 0));
        }
        return steps;
    }

    private static int TakeByType(string? rowType, CSVLevelsTotalData[] catalogue, Dictionary<string, int> indexes)
    {
        string type = string.IsNullOrEmpty(rowType) ? DataMgr.RegularType : rowType;
        var candidates = Array.FindAll(catalogue, c => c.field_info == type);
        if (candidates.Length == 0)
        {
            type = DataMgr.RegularType;
            candidates = Array.FindAll(catalogue, c => c.field_info == type);
        }
        if (candidates.Length == 0) return 1;
        int i = indexes.GetValueOrDefault(type);
        if (i >= candidates.Length)
        {
            indexes[type] = 0;
            return candidates[0].id;
        }
        if (!type.Contains(DataMgr.TutorialType, StringComparison.Ordinal)) indexes[type] = i + 1;
        return candidates[i].id;
    }

    private static T[] Read<T>(string path) where T : new() =>
        File.Exists(path) ? CSVUtillity.GetCSVArray<T>(Crescent.Engine.Platform.FileSystem.ReadTextCapped(path)) : [];
}
