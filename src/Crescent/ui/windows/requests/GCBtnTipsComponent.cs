using Crescent.Engine.Ui;

/// <summary>A level-panel button lifted above a tip; the level panel fills in the references.</summary>
public struct GCBtnTipsComponent
{
    public TipsGCBtnType btntype;
    public bool isup;
    public bool isdoneP;
    public bool isdoneL;
    public bool ready;
    public Canvas? canvasP;
    public GraphicRaycaster? reycasterP;
    public EventTrigger? triggerP;
    public EventTrigger.Entry? trigger_entry;
}
