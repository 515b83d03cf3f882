/// <summary>Platform ids of one achievement; no table of this row is registered.</summary>
public class CSVAchievementData
{
    public AchievType achiev;
    public string? achivid_android;
    public string? achivid_ios;

    public string? id => achivid_android;
}
