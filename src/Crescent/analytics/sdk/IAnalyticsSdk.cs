/// <summary>
/// The analytics service as the game sees it. Every call is made on the main thread and nothing is
/// read back except whether initialisation was accepted.
/// </summary>
public interface IAnalyticsSdk
{
    void SetAppVersion(string version);

    /// <summary>False when the service refused the key and secret; the game then never sends.</summary>
    bool Initialize(string appKey, string appSecret);

    void SetLogLevel(AnalyticsSdkLogLevel level);

    void CustomEvent(string name, AnalyticsEventParams parameters);

    void Tutorial(int step);

    void LevelUp(int level);

    void CurrencyAccrual(int amount, string currencyName, AnalyticsAccrualType accrualType);

    void RealPayment(string transactionId, float price, string productName, string currencyCode);

    void InAppPurchase(string purchaseId, string purchaseType, int amount, int price, string currencyName);

    void StartProgressionEvent(string name, AnalyticsProgressionParams? parameters);

    void EndProgressionEvent(string name, AnalyticsProgressionParams? parameters);

    void SetActiveUserData(IReadOnlyDictionary<string, object?> data);
}
