/// <summary>A player level at which the slot reward is due.</summary>
public class CSVSlotShedule
{
    public int id;
    public int level;
}
