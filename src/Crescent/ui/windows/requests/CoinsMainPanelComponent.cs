/// <summary>Coins flying to the main panel's counter.</summary>
public struct CoinsMainPanelComponent
{
    public bool init;
    public bool complete;
    public bool isstart_sound;
    public bool issound;
    /// <summary>
    /// The length of the move, with curtmmove as the time spent in it, the same pair
    /// AddBtnBoosterCmp sets to 0.35 and 0.
    /// </summary>
    public float tmcountmove;
    public float curtmmove;
    public float coins_curtmmove;
    public float after_move_tw_wait;
    public int coins;
    public int coins_start;
    public bool isplaybtn;
    public bool isfreecoinsbtn;
    public int activate_custom_tips;
}
