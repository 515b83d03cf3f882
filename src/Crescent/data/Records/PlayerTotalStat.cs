/// <summary>Level totals.</summary>
public class PlayerTotalStat : BaseData<PlayerTotalStat>
{
    public int wc;
    public int los;
    public int mwc;
    public int sc;
    public int lsc;

    public int wincount { get => wc; set => wc = value; }
    public int losecount { get => los; set => los = value; }
    /// <summary>
    /// Held separately from wincount: neither setter changes the other, so code that counts a win
    /// sets each total it means to raise.
    /// </summary>
    public int main_wincount { get => mwc; set => mwc = value; }
    public int total_start_count { get => sc; set => sc = value; }
    public int level_start_count { get => lsc; set => lsc = value; }
}
