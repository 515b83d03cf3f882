/// <summary>The free-coins button.</summary>
public class PlayerFreeCoinsInfo : BaseData<PlayerFreeCoinsInfo>
{
    public int oct;
    public int olt;
    public int c;
    public int llc;

    public int open_check_time { get => oct; set => oct = value; }
    public int open_local_time { get => olt; set => olt = value; }
    /// <summary>
    /// Stored under the key c; no bounds are applied, so code that indexes a reward list with it
    /// must check the range itself.
    /// </summary>
    public int reward_index { get => c; set => c = value; }
    public int lose_levels_count { get => llc; set => llc = value; }
}
