using System.Text;

namespace Crescent.Engine.Platform;

/// <summary>
/// One HTTP transfer started by <see cref="HttpService"/>. The worker fills the fields and
/// raises <see cref="IsDone"/> last, so the main thread sees either nothing or everything.
/// </summary>
public sealed class HttpRequest : IWebRequest
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private readonly CancellationTokenSource _abort = new();
    private volatile bool _done;
    private float _progress;
    private string? _error;
    private byte[] _bytes = [];
    private string? _text;
    private int _statusCode;
    private IReadOnlyDictionary<string, string> _headers = NoHeaders;

    internal HttpRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }
    public bool IsDone => _done;
    public string? Error => _done ? _error : null;
    public byte[] Bytes => _done ? _bytes : [];
    public string Text => _done ? _text ??= Encoding.UTF8.GetString(_bytes) : "";

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public int StatusCode => _done ? _statusCode : 0;

    /// <summary>Response headers by name, any letter case; repeated headers are joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => _done ? _headers : NoHeaders;

    public float Progress => _done ? 1f : Volatile.Read(ref _progress);

    /// <summary>Ends the transfer early; it finishes with an error.</summary>
    public void Abort() => _abort.Cancel();

    public Task Completion { get; internal set; } = Task.CompletedTask;

    public string? GetResponseHeader(string name) => ResponseHeaders.TryGetValue(name, out var v) ? v : null;

    internal CancellationToken AbortToken => _abort.Token;

    internal void ReportProgress(float p) => Volatile.Write(ref _progress, p);

    internal void Finish(int status, IReadOnlyDictionary<string, string> headers, byte[] body, string? error)
    {
        _statusCode = status;
        _headers = headers;
        _bytes = body;
        _error = error;
        _done = true;
    }
}
