/// <summary>Whether a window or dialog covers the scene, and which one raised the back plane last.</summary>
public struct WndSessionComponent
{
    public uint lastActivatedWndId;
    public int state;
    public bool waitLoadingLoc;

    public readonly bool IsInteractive() => state == 0 && !waitLoadingLoc;
}
