/// <summary>One salon seance or blitz, in play order.</summary>
public class CSVSalonSeanceData
{
    public int id;
    public SalonSeanceType type;
    public string? info_text_key;
    public string? persname;
    public string? seancename;
    public int rep_lobby;
    public int rep_reward;
    public int blitz_cost;
    public int money_reward;
    public int level_up;
    public int level_seance;
    public int money_slider_static;
    public int money_slider_active;
    public int note;
    /// <summary>
    /// Read together with answer_perk_count: the item and how many of it.
    /// </summary>
    public PlayerItemType answer_perk;
    public int answer_perk_count;
    /// <summary>
    /// One number for each of the four tarot suits, held as separate fields, so choosing by suit
    /// needs a case for each.
    /// </summary>
    public int cups;
    public int pentacles;
    public int swords;
    public int wands;
}
