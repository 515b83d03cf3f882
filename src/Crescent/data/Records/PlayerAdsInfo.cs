/// <summary>Advertising for coins.</summary>
public class PlayerAdsInfo : BaseData<PlayerAdsInfo>
{
    /// <summary>
    /// These three fields are the stored form; the properties only rename them and add no range
    /// check.
    /// </summary>
    public int cc;
    public int ct;
    public int cct;

    public int ads_coins_count { get => cc; set => cc = value; }
    public int ads_coins_time { get => ct; set => ct = value; }
    public int ads_check_coins_time { get => cct; set => cct = value; }
}
