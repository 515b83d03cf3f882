using Crescent.Engine.Ui;

/// <summary>A booster button of the level panel lifted above a tip.</summary>
public struct GCBtnBoosterComponent
{
    public int booster_index;
    public bool isshow;
    public bool is_move_top_panel;
    public bool isdoneP;
    public bool isdoneL;
    public bool ready;
    public Canvas? canvasP;
    public GraphicRaycaster? reycasterP;
    public EventTrigger? triggerP;
    public EventTrigger.Entry? trigger_entry;
    public float tmcountmove;
    public float curtmmove;
}
