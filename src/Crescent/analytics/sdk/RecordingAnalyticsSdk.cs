/// <summary>Keeps every call in order so tests can read what would have reached the service.</summary>
public sealed class RecordingAnalyticsSdk : AnalyticsSdkBase
{
    private readonly List<AnalyticsSdkCall> _calls = new();

    /// <summary>When set, overrides the credential check of <see cref="IAnalyticsSdk.Initialize"/>.</summary>
    public bool? InitializeResult { get; set; }

    public IReadOnlyList<AnalyticsSdkCall> Calls => _calls;

    /// <summary>The custom events only.</summary>
    public IEnumerable<AnalyticsSdkCall> Events => _calls.Where(c => c.Method == "CustomEvent");

    public void Clear() => _calls.Clear();

    protected override bool AcceptCredentials(string appKey, string appSecret) =>
        InitializeResult ?? base.AcceptCredentials(appKey, appSecret);

    protected override void Write(AnalyticsSdkCall call) => _calls.Add(call);
}
