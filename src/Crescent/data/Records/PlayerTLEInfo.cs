/// <summary>One time-limited event.</summary>
public class PlayerTLEInfo : BaseData<PlayerTLEInfo>
{
    public int t;
    public int cli;
    public int st;
    public int c;
    public int lec;
    public int ltt;
    public int tl;
    public int tr;

    /// <summary>
    /// An unknown number loaded into t is kept, since the cast does not check it against the enum.
    /// </summary>
    public TLEType tle_type { get => (TLEType)t; set => t = (int)value; }
    public int play_level_index { get => cli; set => cli = value; }
    public int start_time { get => st; set => st = value; }
    /// <summary>
    /// Exactly 1 means complete; a stored 2 or -1 reads as false. is_talisman_upgrade_reward
    /// follows the same rule.
    /// </summary>
    public bool is_complete { get => c == 1; set => c = Flag(value); }
    public int level_extra_count { get => lec; set => lec = value; }
    public int last_time_talisman { get => ltt; set => ltt = value; }
    public int talisman_level { get => tl; set => tl = value; }
    public bool is_talisman_upgrade_reward { get => tr == 1; set => tr = Flag(value); }
}
