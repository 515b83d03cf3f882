using System.Numerics;

/// <summary>A request to slide the main panel's task away.</summary>
public struct HideTaskMainPanel
{
    public float curtmwait;
    public float tmcountwait;
    public float curtmmove;
    public float tmcountmove;
    public Vector2 task_startpos;
    public Vector2 task_curpos;
    public Vector2 top_startpos;
    public Vector2 top_curpos;
}
