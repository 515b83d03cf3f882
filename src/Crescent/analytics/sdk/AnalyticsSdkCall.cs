/// <summary>One call made on the analytics service, as the stand-ins keep it.</summary>
/// <param name="Method">The call: "SetAppVersion", "Initialize", "SetLogLevel", "CustomEvent", "Tutorial",
/// "LevelUp", "CurrencyAccrual", "RealPayment", "InAppPurchase", "StartProgressionEvent",
/// "EndProgressionEvent" or "SetActiveUserData".</param>
/// <param name="Name">The event or progression name, or the text argument of the call.</param>
/// <param name="Params">A custom event's parameters in order; empty for the other calls.</param>
/// <param name="Args">The call's other arguments in order (never the key or the secret).</param>
public sealed record AnalyticsSdkCall(string Method, string? Name, IReadOnlyList<AnalyticsParam> Params, IReadOnlyList<object?> Args)
{
    public override string ToString() =>
        Params.Count > 0 ? $"{Method} {Name} [{string.Join(", ", Params)}]" : $"{Method} {Name} ({string.Join(", ", Args)})";
}
