/// <summary>One spin of the slot reward order.</summary>
public class CSVSlotRewardOrder
{
    public int spin;
    public SlotRewardType xbet1;
    public SlotRewardType xbet2;
    public SlotRewardType xbet3;
}
