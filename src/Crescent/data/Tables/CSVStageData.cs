/// <summary>One map location; the row index is the location index. The ambience holds a sound-vocabulary name.</summary>
public class CSVStageData
{
    public string? bundle_name;
    public string? level_table;
    public string? ambience;
    public int reward;
}
