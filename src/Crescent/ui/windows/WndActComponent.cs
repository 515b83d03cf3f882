using System;

/// <summary>A request for a window; the window system turns it into a live record when its kind allows.</summary>
public struct WndActComponent
{
    public bool killed;
    public WndStartState startstate;
    public WndType wndtype;
    public Type? stype;
    public string assetname;
    public BaseWindow? obj;
    public uint prevId;
    public uint id;
    public InteractiveState interactiveState;
}
