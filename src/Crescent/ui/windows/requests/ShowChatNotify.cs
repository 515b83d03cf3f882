/// <summary>The main panel's chat notice.</summary>
public struct ShowChatNotify
{
    public float curtmmove;
    public float tmcountmove;
    public float curtmwait;
    public float tmcountwait;
    public bool eneble;
}
