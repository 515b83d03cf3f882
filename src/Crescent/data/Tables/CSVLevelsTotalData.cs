/// <summary>One level of the level catalogue.</summary>
public class CSVLevelsTotalData
{
    public int id;
    public string? field_info;
    public string? card_info;
    public GameFieldModifier tips;
}
