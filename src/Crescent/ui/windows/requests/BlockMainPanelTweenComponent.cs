/// <summary>How the main panel blocks its sub-panels; consumed by the window system's next run.</summary>
public struct BlockMainPanelTweenComponent
{
    public TopOnStart top_on_start;
    public bool bank_on_start;
    public bool chest_on_start;
}
