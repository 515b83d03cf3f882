/// <summary>The service used when no local log is asked for: it accepts every call and keeps nothing.</summary>
public sealed class OfflineAnalyticsSdk : AnalyticsSdkBase
{
    protected override void Write(AnalyticsSdkCall call) { }
}
