/// <summary>One level of the time-limited event, in play order.</summary>
public class CSVTLELevelData
{
    public int id;
    public int extra_count;
    public int level_name;
    public int level_name_tips;
    public string? level_type;
    public string? prediction;
    public int talisman;
}
