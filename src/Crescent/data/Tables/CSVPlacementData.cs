using System.Globalization;

/// <summary>One placement step of a location (or of the end placement).</summary>
public class CSVPlacementData
{
    public int id;
    public int extra_count;
    public int parent_placement;
    public int level_name;
    public int level_name_tips;
    public string? level_type;
    public string? combo_len;
    public int star_limit;
    public int jackpot;
    public int coins;
    public int chips;
    public int cardplus;
    public int wild;
    public int crescent;

    private static readonly int[] DefaultComboLengths = [4, 5];

    /// <summary>The combo lengths of the step; an empty cell means 4 and 5.</summary>
    public int[] GetComboLengths()
    {
        if (string.IsNullOrWhiteSpace(combo_len)) return (int[])DefaultComboLengths.Clone();
        var parts = combo_len.Split(',');
        var result = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, GameNumberFormat.Culture, out result[i]))
                EngineLog.Error(string.Format("GMTable combo length error cant parse [{0}]", parts[i]));
        }
        return result;
    }

    /// <summary>The level type to choose from; empty means regular.</summary>
    public string GetLevelType() => string.IsNullOrEmpty(level_type) ? "regular" : level_type;
}
