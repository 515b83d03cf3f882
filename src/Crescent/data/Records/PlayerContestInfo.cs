/// <summary>A contest the player takes part in.</summary>
public class PlayerContestInfo : BaseData<PlayerContestInfo>
{
    public int tid;
    public uint cid;
    public int sc;
    public int iss;

    public uint contest_id { get => cid; set => cid = value; }
    /// <summary>
    /// Negative scores become 0, so -5 stores 0; loading fills sc directly and does not pass
    /// through this clamp.
    /// </summary>
    public int score_count { get => sc; set => sc = value < 0 ? 0 : value; }
    public bool is_server_sync { get => iss != 0; set => iss = Flag(value); }
}
