/// <summary>A contest reward stage.</summary>
public class PlayerContestReward : BaseData<PlayerContestReward>
{
    public uint cid;
    public uint st;
    public int dn;

    public uint contest_id { get => cid; set => cid = value; }
    public uint stage { get => st; set => st = value; }
    /// <summary>
    /// Writes 1 or 0 but reads any nonzero number as true, so a stored 2 counts as done.
    /// </summary>
    public bool done { get => dn != 0; set => dn = Flag(value); }
}
