using Kit.Utilites;

/// <summary>A level has just ended: the map's notices wait until the player is back on it.</summary>
public struct AfterPlayMoveComponent
{
    public ExitGameResult result;
    public bool wait_levelstart;
    public float tmcountmove;
    public float curtmmove;
    public bool start_interactive;
    public float tmstart_interactive;
    public float curtmstart_interactive;
}
