/// <summary>Asks the on-screen counters of one item to redraw.</summary>
public struct UIDataRefreshComponent
{
public PlayerItemType itemtype;
}
