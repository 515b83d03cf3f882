/// <summary>Marks an item as unlimited for the counters.</summary>
public struct UIDataInfinityComponent
{
public PlayerItemType itemtype;
}
