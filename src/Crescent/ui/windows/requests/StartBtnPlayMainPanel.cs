/// <summary>The main panel's play button that waits and then moves in.</summary>
public struct StartBtnPlayMainPanel
{
    public bool wait;
    public bool init;
    public bool init_text;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public int start_level;
}
