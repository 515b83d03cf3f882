/// <summary>Collects engine-log lines written from the calling test's flow while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly EngineLog.LogCapture _capture = EngineLog.Capture();

    public IEnumerable<string> Errors => _capture.Texts(EngineLogType.Error);
    public IEnumerable<string> All => _capture.Entries.Select(e => e.Text);

    public bool HasError(string text) => Errors.Any(e => e.Contains(text, StringComparison.Ordinal));

    public void Dispose() => _capture.Dispose();
}
