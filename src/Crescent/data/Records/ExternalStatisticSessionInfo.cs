/// <summary>The current play session.</summary>
public class ExternalStatisticSessionInfo : BaseData<ExternalStatisticSessionInfo>
{
    /// <summary>
    /// StoredJson uses these field names as the JSON keys, in this order, and skips the properties
    /// below, so renaming a field loses its value from files already stored.
    /// </summary>
    public int loc_s;
    public int pl_s;
    public int pl_l;
    /// <summary>
    /// Unsigned: a negative number in the JSON is a wrong type, so it is logged and the field keeps
    /// its value.
    /// </summary>
    public uint num;
    public int ts;
    public int tc;
    public int tt;
    public int ant;
    public int ats;

    public int location_start { get => loc_s; set => loc_s = value; }
    public int placement_start { get => pl_s; set => pl_s = value; }
    public int player_level_start { get => pl_l; set => pl_l = value; }
    public uint number { get => num; set => num = value; }
    public int time_start { get => ts; set => ts = value; }
    public int time_close { get => tc; set => tc = value; }
    public int time_total { get => tt; set => tt = value; }
    public int af_next_session_time { get => ant; set => ant = value; }
    public int af_time_sum { get => ats; set => ats = value; }
}
