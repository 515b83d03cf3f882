/// <summary>
/// The analytics service stand-ins: each call becomes an <see cref="AnalyticsSdkCall"/> handed to
/// <see cref="Write"/>. Nothing leaves the machine. Initialisation is accepted only for a key and a
/// secret of the service's form; neither is ever kept or written.
/// </summary>
public abstract class AnalyticsSdkBase : IAnalyticsSdk
{
    /// <summary>
    /// Latches on. Initialize combines each result with "or", so one accepted attempt keeps this
    /// true even if a later attempt is refused.
    /// </summary>
    public bool IsInitialized { get; private set; }
    public AnalyticsSdkLogLevel LogLevel { get; private set; } = AnalyticsSdkLogLevel.debug;

    protected abstract void Write(AnalyticsSdkCall call);

    /// <summary>
    /// Both forms must match. A derived class overrides this to change what is accepted, while
    /// Initialize still does the recording and keeps the flag.
    /// </summary>
    protected virtual bool AcceptCredentials(string appKey, string appSecret) =>
        AnalyticsConfig.IsValidKey(appKey) && AnalyticsConfig.IsValidSecret(appSecret);

    public void SetAppVersion(string version) => Write(Call("SetAppVersion", version));

    /// <summary>
    /// A null key or secret becomes an empty string, which fails the form check instead of
    /// throwing. Only the outcome goes into the recorded call, so Write never sees either
    /// credential.
    /// </summary>
    public bool Initialize(string appKey, string appSecret)
    {
        bool ok = AcceptCredentials(appKey ?? "", appSecret ?? "");
        IsInitialized |= ok;
        Write(Call("Initialize", null, ok));
        return ok;
    }

    public void SetLogLevel(AnalyticsSdkLogLevel level)
    {
        LogLevel = level;
        Write(Call("SetLogLevel", null, level));
    }

    /// <summary>
    /// Items is a view of the builder's own list. ToArray takes a snapshot, so parameters added to
    /// the same object afterwards do not appear in a call that was kept.
    /// </summary>
    public void CustomEvent(string name, AnalyticsEventParams parameters) =>
        Write(new AnalyticsSdkCall("CustomEvent", name, parameters.Items.ToArray(), []));

    public void Tutorial(int step) => Write(Call("Tutorial", null, step));

    public void LevelUp(int level) => Write(Call("LevelUp", null, level));

    public void CurrencyAccrual(int amount, string currencyName, AnalyticsAccrualType accrualType) =>
        Write(Call("CurrencyAccrual", currencyName, amount, accrualType));

    public void RealPayment(string transactionId, float price, string productName, string currencyCode) =>
        Write(Call("RealPayment", transactionId, price, productName, currencyCode));

    public void InAppPurchase(string purchaseId, string purchaseType, int amount, int price, string currencyName) =>
        Write(Call("InAppPurchase", purchaseId, purchaseType, amount, price, currencyName));

    public void StartProgressionEvent(string name, AnalyticsProgressionParams? parameters) =>
        Write(Call("StartProgressionEvent", name, parameters));

    public void EndProgressionEvent(string name, AnalyticsProgressionParams? parameters) =>
        Write(Call("EndProgressionEvent", name, parameters));

    /// <summary>
    /// The copy fixes the entries as they are now, so a caller may reuse and refill its dictionary.
    /// Its type also matches the map case in the JSON writer of LocalFileAnalyticsSdk.
    /// </summary>
    public void SetActiveUserData(IReadOnlyDictionary<string, object?> data) =>
        Write(Call("SetActiveUserData", null, new Dictionary<string, object?>(data)));

    /// <summary>
    /// Trailing values are gathered into Args: SetAppVersion passes none and gets an empty list,
    /// while LevelUp(5) gets [5]. Null progression parameters still give one entry holding null,
    /// because their declared type is not an array.
    /// </summary>
    private static AnalyticsSdkCall Call(string method, string? name, params object?[] args) => new(method, name, [], args);
}
