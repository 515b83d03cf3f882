/// <summary>A purchase; kept as loaded.</summary>
public class PlayerPurchaseInfo : BaseData<PlayerPurchaseInfo>
{
    public int dp;
    /// <summary>
    /// Must be finite: under strict number handling System.Text.Json throws when asked to write NaN
    /// or infinity, so ToJson would fail.
    /// </summary>
    public double sc;
    public string oi = "";
    public string pi = "";

    public int datePurchase { get => dp; set => dp = value; }
    public double storeCount { get => sc; set => sc = value; }
    public string orderid { get => oi; set => oi = value ?? ""; }
    public string product_id { get => pi; set => pi = value ?? ""; }
}
