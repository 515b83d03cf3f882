/// <summary>The player's one general progress record (map place, counters, stamps, flags, name).</summary>
public class PlayerGeneralInfo : BaseData<PlayerGeneralInfo>
{
    /// <summary>
    /// The short field names are the JSON keys; a key missing from a file leaves the initial value
    /// here, 0 for the numbers and empty for the two texts.
    /// </summary>
    public int ac;
    public int ast;
    public int apt;
    public int dbd;
    public int dbct;
    public int dbsct;
    public int dbcc;
    public int dbscc;
    public int dbc;
    public int cli;
    public int clc;
    public int cl;
    public int ei;
    public int ec;
    public int wll;
    public int ruv;
    public int rusc;
    public int rud;
    public int ftj;
    /// <summary>
    /// Starts empty rather than null, and the playername setter turns null into empty too, so
    /// assigning through the property never leaves a null here.
    /// </summary>
    public string pn = "";
    public int cs;
    public int fcs;
    public int das;
    public int d2dti;
    /// <summary>
    /// Unsigned, unlike the other numbers here: a stored negative is refused on load and the field
    /// keeps what it held.
    /// </summary>
    public uint lmid;
    public int lec;
    public int fbl;
    public int xbt;
    public int nct;
    public int nsct;
    public int nrct;
    public int t6t;
    public int lat;
    public int pxbt;
    public string apv = "";
    public int tg;
    public int oe;
    public int ost;
    public int obt;
    public int fso;
    public int ssi;
    public int ssc;
    public int ssso;
    public int sssc;
    public int sli;
    public int sbi;
    public int lcs;
    public int lnn;
    public int pbt;
    public int pl;
    public int xt;
    public int xxt;

    /// <summary>The start and play-time counters fall back to 10 one step after reaching this.</summary>
    public const int CounterLimit = int.MaxValue - 9;

    /// <summary>
    /// The setter hands CounterValue the old ac along with the new total, so a caller assigning the
    /// old count plus 1 can read back 10.
    /// </summary>
    public int appstartcount { get => ac; set => ac = CounterValue(ac, value); }
    public int appstarttime { get => ast; set => ast = CounterValue(ast, value); }
    /// <summary>
    /// Only the setter wraps: loading writes apt directly, so a loaded value at the limit stays
    /// until the next assignment.
    /// </summary>
    public int appplaytime { get => apt; set => apt = CounterValue(apt, value); }
    public int dailybonusday { get => dbd; set => dbd = value; }
    public int dailybonus_chek_time { get => dbct; set => dbct = value; }
    public int dailybonus_chek_server_time { get => dbsct; set => dbsct = value; }
    public int dailybonus_prew_check_time { get => dbcc; set => dbcc = value; }
    public int dailybonus_prew_check_server_time { get => dbscc; set => dbscc = value; }
    public int dailybonuscount { get => dbc; set => dbc = value; }
    /// <summary>
    /// No wrap or bounds are applied, and placement_cycle does not advance with it; a caller that
    /// rolls the index over must set both.
    /// </summary>
    public int placement_index { get => cli; set => cli = value; }
    public int placement_cycle { get => clc; set => clc = value; }
    public int play_location { get => cl; set => cl = value; }
    public int extra_index { get => ei; set => ei = value; }
    public int extra_cycle { get => ec; set => ec = value; }
    public int load_location { get => wll; set => wll = value; }
    /// <summary>
    /// Any nonzero ruv reads as true, while the setter writes just 1 or 0, so a stored 7 becomes 1
    /// only when the flag is set to true again.
    /// </summary>
    public bool rateusvote { get => ruv != 0; set => ruv = Flag(value); }
    public int rateusshowcount { get => rusc; set => rusc = value; }
    public int rateusdayshow { get => rud; set => rud = value; }
    public bool fistteamjoined { get => ftj != 0; set => ftj = Flag(value); }
    public string playername { get => pn; set => pn = value ?? ""; }
    public bool ischatstarted { get => cs != 0; set => cs = Flag(value); }
    public bool isfreecoinsstarted { get => fcs != 0; set => fcs = Flag(value); }
    public bool is_diff_assisten_started { get => das != 0; set => das = Flag(value); }
    public int d2dtutorilaId { get => d2dti; set => d2dti = value; }
    public uint last_msg_id { get => lmid; set => lmid = value; }
    public int level_extra_count { get => lec; set => lec = value; }
    public bool is_fb_login { get => fbl != 0; set => fbl = Flag(value); }
    public int xbt_number { get => xbt; set => xbt = value; }
    public int next_chips_time { get => nct; set => nct = value; }
    public int next_server_chips_time { get => nsct; set => nsct = value; }
    public int next_real_chips_time { get => nrct; set => nrct = value; }
    public int tips_6_timer_sm { get => t6t; set => t6t = value; }
    public int last_active_tips { get => lat; set => lat = value; }
    public bool press_xbt { get => pxbt != 0; set => pxbt = Flag(value); }
    public string app_version { get => apv; set => apv = value ?? ""; }
    public int test_group { get => tg; set => tg = value; }
    /// <summary>
    /// Changes the flag alone: offer_start_time and offer_buy_time keep their values when the offer
    /// is turned off.
    /// </summary>
    public bool is_offer_enabled { get => oe != 0; set => oe = Flag(value); }
    public int offer_start_time { get => ost; set => ost = value; }
    public int offer_buy_time { get => obt; set => obt = value; }
    public bool is_offer_show { get => fso != 0; set => fso = Flag(value); }
    public int salon_seance_index { get => ssi; set => ssi = value; }
    /// <summary>
    /// Does not touch salon_seance_index or the two show flags; a caller moving to another seance
    /// has to set them itself.
    /// </summary>
    public bool salon_seance_complete { get => ssc != 0; set => ssc = Flag(value); }
    public bool salon_seance_show_open { get => ssso != 0; set => ssso = Flag(value); }
    public bool salon_seance_show_complete { get => sssc != 0; set => sssc = Flag(value); }
    public int salon_level_index { get => sli; set => sli = value; }
    public int salon_blitz_index { get => sbi; set => sbi = value; }
    public int last_crescent_show { get => lcs; set => lcs = value; }
    public int last_note_show { get => lnn; set => lnn = value; }
    public bool is_biggi_bank_tutorial { get => pbt != 0; set => pbt = Flag(value); }
    public int player_level { get => pl; set => pl = value; }
    public bool is_show_xbet2_tutor { get => xt != 0; set => xt = Flag(value); }
    public bool is_show_xbet4_tutor { get => xxt != 0; set => xxt = Flag(value); }

    /// <summary>
    /// Tests the stored value, not the new one. The limit is 2147483638: going from 2147483637 to
    /// 2147483638 stores 2147483638, and the next assignment gives 10 whatever it passes, even a
    /// smaller number or 0. Steps of up to 10 from below the limit still fit in an int.
    /// </summary>
    private static int CounterValue(int stored, int value) => stored >= CounterLimit ? 10 : value;
}
