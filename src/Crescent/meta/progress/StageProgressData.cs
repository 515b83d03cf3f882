/// <summary>One stage of the progress list: passed (0), the player's current one (1) or still ahead (2).</summary>
public struct StageProgressData
{
    public int type;
    public int stage;

    public StageProgressData(int type, int stage)
    {
        this.type = type;
        this.stage = stage;
    }
}
