/// <summary>Social and purchase statistics.</summary>
public class PlayerStatisticInfo : BaseData<PlayerStatisticInfo>
{
    /// <summary>
    /// Starts at 5, not 0: a file without the key st keeps 5, while a stored 0 overwrites it.
    /// </summary>
    public int st = 5;
    public string sid = "";
    public int gf;
    /// <summary>
    /// No property wraps rs, but as a public field it is loaded and saved like the rest.
    /// </summary>
    public int rs;
    public uint crid;
    public uint cmc;
    public uint chsc;
    public uint chgc;
    public uint gtp;
    public uint gtt;
    public uint sn;
    public int bw;
    public int bu;
    public int be;
    public int te;

    public int social_type { get => st; set => st = value; }
    public string social_id { get => sid; set => sid = value ?? ""; }
    public int social_ingame_friend { get => gf; set => gf = value; }
    public uint chat_room_id { get => crid; set => crid = value; }
    public uint chat_msg_count { get => cmc; set => cmc = value; }
    public uint chat_help_send { get => chsc; set => chsc = value; }
    public uint chat_help_get { get => chgc; set => chgc = value; }
    public uint global_top_player { get => gtp; set => gtp = value; }
    public uint global_top_team { get => gtt; set => gtt = value; }
    public uint session_number { get => sn; set => sn = value; }
    public int buy_wild_count { get => bw; set => bw = value; }
    public int buy_undo_count { get => bu; set => bu = value; }
    public int buy_extra_count { get => be; set => be = value; }
    /// <summary>
    /// True only for exactly 1, unlike flags in other records that accept any nonzero number: a
    /// stored 2 reads as false here, and setting the property rewrites it as 1 or 0.
    /// </summary>
    public bool is_tle_event { get => te == 1; set => te = Flag(value); }
}
