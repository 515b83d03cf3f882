using Crescent.Engine.Scene;

public abstract class TweenBaseComponent
{
    public uint id;
    public float tmMove;
    public float tmDelay;
    public float time;
    public bool kill;
    public bool calloncomplete;
    public bool checkgooncomplete;
    public Action? callback;
    public EngineObject? gocallback;
}
