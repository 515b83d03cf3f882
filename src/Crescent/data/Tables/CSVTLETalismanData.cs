/// <summary>Talisman values of one location.</summary>
public class CSVTLETalismanData
{
    /// <summary>
    /// The fields hold plain numbers with no checks; one that no row fills stays 0.
    /// </summary>
    public int coins_upgrade1;
    public int coins_upgrade2;
    public int coins_upgrade3;
    public int coins_upgrade4;
    public int coins_reward1;
    public int coins_reward2;
    public int coins_reward3;
    public int coins_reward4;
    public int delay;
}
