using System.Collections.Concurrent;

/// <summary>Collects platform-log lines while alive. Other tests may log at the same time, so assert with Contains.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<(bool error, string text)> _lines = new();

    public LogCapture() => GameLog.Line += OnLine;

    private void OnLine(bool error, string text) => _lines.Enqueue((error, text));

    public IEnumerable<string> Errors => _lines.Where(l => l.error).Select(l => l.text);
    public IEnumerable<string> All => _lines.Select(l => l.text);

    public bool HasError(string text) => Errors.Any(e => e.Contains(text, StringComparison.Ordinal));

    public void Dispose() => GameLog.Line -= OnLine;
}
