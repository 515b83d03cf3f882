using System;

/// <summary>A live window: its template load, its state and its link back to the window it returns to.</summary>
public struct WndComponent
{
    public WndType wndtype;
    public Type? stype;
    public string wndname;
    public BaseWindow? obj;
    public WndStartState startstate;
    public WndActType acttype;
    public uint id;
    public uint prevId;
    public InteractiveState interactiveState;
    public bool ready;
}
