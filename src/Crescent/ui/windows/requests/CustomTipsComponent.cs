/// <summary>A queued tutorial tip.</summary>
public struct CustomTipsComponent
{
    public int id;
    /// <summary>The tip closed unpassed because its target never came on screen: it is handed out again only
    /// once that target (<see cref="wndName"/>, <see cref="path"/>) can be tapped.</summary>
    public bool deferred;
    public string? wndName;
    public string? path;
}
