/// <summary>Coins flying from the piggy bank to the main panel's counter; the stars window waits while one exists.</summary>
public struct BankToMainPanelComponent
{
    public bool init, complete;
    public int coins;
    public float curtmwait, tmcountwait, curtmmove, tmcountmove;
}
