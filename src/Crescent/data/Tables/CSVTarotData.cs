/// <summary>One tarot card; the row index is the location index. Sounds hold sound-vocabulary names.</summary>
public class CSVTarotData
{
    public ConstType id;
    public int cost_1;
    public int cost_2;
    public int cost_3;
    public int cost_4;
    public int cost_5;
    public int reward5_coins;
    public int reward5_wild;
    public int reward5_extra;
    public int reward5_free;
    public int reward5_undo;
    public int reward1;
    public int reward2;
    public int reward3;
    public int reward4;
    public string? sound_1;
    public string? sound_2;
    public string? sound_3;
    public string? sound_4;
    public string? sound_5;
}
