/// <summary>The slot machine.</summary>
public class PlayerSlotInfo : BaseData<PlayerSlotInfo>
{
    /// <summary>
    /// clt and cct have no property, yet they are public fields, so they are still loaded and
    /// written back.
    /// </summary>
    public int clt;
    public int cct;
    public int si;
    public int bi;
    public int sn;
    public int sb;
    public int rl;
    public int lrt;

    public int reward_index { get => si; set => si = value; }
    /// <summary>
    /// Any nonzero bi reads as true; the setter writes only 1 or 0.
    /// </summary>
    public bool is_base_index { get => bi != 0; set => bi = Flag(value); }
    public int slot_number { get => sn; set => sn = value; }
    public bool is_buy { get => sb != 0; set => sb = Flag(value); }
    public int reward_level { get => rl; set => rl = value; }
    public int last_rewarded_show_time { get => lrt; set => lrt = value; }
}
