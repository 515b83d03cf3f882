using System.Net;
using System.Runtime.CompilerServices;

namespace Crescent.Engine.Platform;

/// <summary>
/// The HTTP client. Requests run on the thread pool and are polled through <see cref="HttpRequest"/>.
/// Cookies are not managed here: the caller sends its own "Cookie" header and reads "Set-Cookie".
/// Every request has a time-out covering the whole transfer, body included.
/// The client (and with it the HTTP stack) is made at the first request: a run that sends none never loads it.
/// Only <see cref="Transport"/> and the methods a sent request runs name an HTTP type, and the compiler is kept
/// from inlining them, so compiling a caller does not load the stack either.
/// </summary>
public sealed class HttpService : IDisposable
{
    public const string TimeoutError = "Request timeout";
    public const string AbortedError = "Request aborted";

    private Transport? _transport;
    private bool _disposed;
    private readonly List<HttpRequestRecord> _sent = new();
    private readonly object _gate = new();

    public HttpService() { }

    /// <param name="handler">Sends the requests instead of the sockets handler; disposed with this service.</param>
    public HttpService(HttpMessageHandler handler) => _transport = new Transport(handler);

    /// <summary>Used when a request gives no time-out of its own.</summary>
    public double DefaultTimeoutSeconds { get; set; } = 30;

    public PlatformLog? Log { get; set; }

    /// <summary>What was asked for, in order.</summary>
    public IReadOnlyList<HttpRequestRecord> Sent
    {
        get { lock (_gate) return _sent.ToArray(); }
    }

    /// <summary>POST of form fields, form-encoded in UTF-8, in the order given.</summary>
    public HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields,
        IReadOnlyDictionary<string, string>? headers = null, double timeoutSeconds = 0) =>
        Start(post: true, url, fields.ToList(), headers, timeoutSeconds);

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, double timeoutSeconds = 0) =>
        Start(post: false, url, null, headers, timeoutSeconds);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private HttpRequest Start(bool post, string url, List<KeyValuePair<string, string>>? fields,
        IReadOnlyDictionary<string, string>? headers, double timeoutSeconds)
    {
        var method = post ? HttpMethod.Post : HttpMethod.Get;
        var request = new HttpRequest(method.Method, url);
        var sentHeaders = headers is null ? new Dictionary<string, string>() : new Dictionary<string, string>(headers);
        lock (_gate) _sent.Add(new HttpRequestRecord(request.Method, url, sentHeaders, fields ?? []));

        HttpRequestMessage message;
        try
        {
            message = new HttpRequestMessage(method, url);
            if (fields is not null) message.Content = new FormUrlEncodedContent(fields);
            foreach (var (name, value) in sentHeaders) message.Headers.TryAddWithoutValidation(name, value);
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException)
        {
            request.Finish(0, new Dictionary<string, string>(), [], $"bad address [{url}]: {e.Message}");
            return request;
        }
        var timeout = TimeSpan.FromSeconds(timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds);
        request.Completion = Task.Run(() => Run(message, request, timeout));
        return request;
    }

    private async Task Run(HttpRequestMessage message, HttpRequest request, TimeSpan timeout)
    {
        using var timer = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, request.AbortToken);
        int status = 0;
        IReadOnlyDictionary<string, string> headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            using (message)
            using (var response = await Client().Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                headers = CollectHeaders(response);
                var body = await ReadBody(response, request, linked.Token).ConfigureAwait(false);
                string? error = status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}".TrimEnd() : null;
                request.Finish(status, headers, body, error);
            }
        }
        catch (OperationCanceledException)
        {
            request.Finish(status, headers, [], timer.IsCancellationRequested ? TimeoutError : AbortedError);
        }
        catch (Exception e)
        {
            // whatever went wrong, the poller must see the request finish
            Log?.LogWarning($"http {request.Method} {request.Url} failed: {e.Message}");
            request.Finish(status, headers, [], e.Message);
        }
    }

    private static async Task<byte[]> ReadBody(HttpResponseMessage response, HttpRequest request, CancellationToken token)
    {
        long? length = response.Content.Headers.ContentLength;
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream(length is > 0 and < int.MaxValue ? (int)length.Value : 0);
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (length is > 0) request.ReportProgress(Math.Min(1f, (float)buffer.Length / length.Value));
        }
        return buffer.ToArray();
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers) map[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers) map[name] = string.Join(", ", values);
        return map;
    }

    private Transport Client()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _transport ??= Transport.OverSockets();
        }
    }

    public void Dispose()
    {
        Transport? transport;
        lock (_gate)
        {
            _disposed = true;
            transport = _transport;
            _transport = null;
        }
        transport?.Dispose();
    }

    /// <summary>The client over its handler; disposing it disposes the handler.</summary>
    private sealed class Transport(HttpMessageHandler handler) : IDisposable
    {
        public readonly HttpClient Http = new(handler) { Timeout = Timeout.InfiniteTimeSpan };

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Transport OverSockets() => new(new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        });

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Dispose() => Http.Dispose();
    }
}
