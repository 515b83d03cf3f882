/*
 * Tests HttpService over real loopback sockets, and with an in-memory handler where sends and
 * disposals are counted. Calls return a request at once and the work goes on in the background, so
 * tests wait through WaitDone before they read the result. Failures do not throw: a time out, an
 * abort, a refused connection, a bad address or a disposed service all show up in the request's
 * Error. A StatusCode of 0 means that no HTTP answer arrived.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class HttpServiceTests
{
    /// <summary>
    /// Polls until the request is done, with HangGuard bounding the wait. Done covers failure as
    /// well as success, so callers still have to check Error. The request is returned so that a
    /// call can be started, awaited and checked in one expression.
    /// </summary>
    internal static T WaitDone<T>(T request) where T : IWebRequest
    {
        Crescent.Testing.HangGuard.Until(() => request.IsDone);
        return request;
    }

    [Fact]
    public void Form_post_sends_fields_in_order_with_header_and_reads_status_headers_and_body()
    {
        // The server's handler fills these in before it answers, so they are set once the request
        // is done.
        string? body = null, cookie = null, contentType = null;
        using var server = new LoopbackServer(ctx =>
        {
            using (var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8)) body = reader.ReadToEnd();
            cookie = ctx.Request.Headers["Cookie"];
            contentType = ctx.Request.ContentType;
            ctx.Response.StatusCode = 201;
            ctx.Response.AddHeader("Set-Cookie", "sid=abc; Path=/");
            var answer = Encoding.UTF8.GetBytes("{\"status_code\":1,\"feedback\":\"ок\"}");
            // The length is in bytes, not characters: each Cyrillic letter of the feedback takes
            // two.
            ctx.Response.ContentLength64 = answer.Length;
            ctx.Response.OutputStream.Write(answer);
        });
        using var http = new HttpService();

        var request = WaitDone(http.PostForm(server.Url,
            [new("method", "savedata"), new("v", "3"), new("action", "backend"), new("params", "{\"a\":\"б c\"}")],
            new Dictionary<string, string> { ["Cookie"] = "sid=old" }, timeoutSeconds: 5));

        Assert.Null(request.Error);
        Assert.Equal(201, request.StatusCode);
        // The server sent "Set-Cookie"; the lookup ignores case.
        Assert.Equal("sid=abc; Path=/", request.GetResponseHeader("set-cookie"));
        Assert.Equal("{\"status_code\":1,\"feedback\":\"ок\"}", request.Text);
        Assert.Equal(1f, request.Progress);
        // Fields keep the order given. Values are form-encoded as UTF-8, so the Cyrillic letter
        // becomes %D0%B1, the space a plus sign, and braces, quotes and the colon are escaped.
        Assert.Equal("method=savedata&v=3&action=backend&params=%7B%22a%22%3A%22%D0%B1+c%22%7D", body);
        Assert.Equal("sid=old", cookie);
        Assert.StartsWith("application/x-www-form-urlencoded", contentType);
        // Sent keeps the fields as the caller passed them, before encoding.
        var sent = Assert.Single(http.Sent);
        Assert.Equal(("POST", "savedata"), (sent.Method, sent.Fields[0].Value));
    }

    [Fact]
    public void Get_reports_partial_download_progress_before_it_is_done()
    {
        var payload = new byte[64 * 1024];
        new Random(3).NextBytes(payload);
        // Holds the server after the first half, so the partial state stays put for the checks
        // instead of depending on timing.
        using var half = new SemaphoreSlim(0);
        using var server = new LoopbackServer(ctx =>
        {
            // Declaring the total lets progress be a share: 32,768 of 65,536 bytes is 0.5.
            ctx.Response.ContentLength64 = payload.Length;
            ctx.Response.OutputStream.Write(payload, 0, payload.Length / 2);
            ctx.Response.OutputStream.Flush();
            // The limit keeps the handler from waiting forever if a check fails before the
            // release.
            half.Wait(Crescent.Testing.HangGuard.Limit);
            ctx.Response.OutputStream.Write(payload, payload.Length / 2, payload.Length / 2);
        });
        using var http = new HttpService();

        var request = http.Get(server.Url + "bundles/main/1/Android/loc.assetbundle", timeoutSeconds: 10);
        // A request that fails early also ends this wait, and the next check then reports it.
        Crescent.Testing.HangGuard.Until(() => request.Progress >= 0.5f || request.IsDone);
        Assert.False(request.IsDone);
        Assert.InRange(request.Progress, 0.5f, 0.99f);
        // The bytes that have arrived are not exposed until the whole body is in.
        Assert.Empty(request.Bytes);
        half.Release();

        WaitDone(request);
        Assert.Null(request.Error);
        Assert.Equal(payload, request.Bytes);
        Assert.Equal(1f, request.Progress);
    }

    [Fact]
    public void Error_status_is_a_failure_that_keeps_status_and_body()
    {
        using var server = new LoopbackServer(ctx =>
        {
            ctx.Response.StatusCode = 404;
            ctx.Response.OutputStream.Write("nothing here"u8);
        });
        using var http = new HttpService();
        var request = WaitDone(http.Get(server.Url + "line/?fields=countryCode", timeoutSeconds: 5));
        // The error text is built like a status line, and the body stays readable beside it.
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("nothing here", request.Text);
    }

    [Fact]
    public void Silent_server_ends_in_a_time_out_error_soon_after_the_time_out()
    {
        // The listener never accepts or answers. The system still completes the connection from
        // the backlog, so the client connects and then hears nothing.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            int port = ((IPEndPoint)listener.LocalEndpoint).Port;
            using var http = new HttpService();
            var clock = Stopwatch.StartNew();
            var request = WaitDone(http.Get($"http://127.0.0.1:{port}/", timeoutSeconds: 0.3));
            Assert.Equal(HttpService.TimeoutError, request.Error);
            Assert.Equal(0, request.StatusCode);
            // never early; how late depends on the machine's load, and WaitDone bounds it
            Assert.True(clock.Elapsed.TotalSeconds >= 0.25, $"timed out after {clock.Elapsed.TotalSeconds:0.00} s");
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public void Refused_connection_fails_with_an_error_text_and_no_status()
    {
        // Nothing listens on this port, so the connection is refused rather than left to time out.
        int port = LoopbackServer.FreePort();
        var log = new PlatformLog();
        using var http = new HttpService { Log = log };
        var request = WaitDone(http.PostForm($"http://127.0.0.1:{port}/web/", [new("action", "logout")], timeoutSeconds: 5));
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal(0, request.StatusCode);
        Assert.Empty(request.Bytes);
        // A failure is also logged as a warning when the service has a log.
        Assert.Contains(log.Records, e => e.Type == LogEntryType.Warning);
    }

    [Fact]
    public void Aborted_request_finishes_with_the_abort_error()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            int port = ((IPEndPoint)listener.LocalEndpoint).Port;
            using var http = new HttpService();
            // The 30 s time out is far off, so the error has to come from Abort and not from the
            // clock.
            var request = http.Get($"http://127.0.0.1:{port}/", timeoutSeconds: 30);
            request.Abort();
            Assert.Equal(HttpService.AbortedError, WaitDone(request).Error);
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>
    /// Answers each request from memory with status 200 and two bytes, so the addresses used with
    /// it are never contacted. Sends is counted with Interlocked because requests may be sent from
    /// other threads.
    /// </summary>
    private sealed class CountingHandler : HttpMessageHandler
    {
        public int Sends, Disposals;
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Interlocked.Increment(ref Sends);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([1, 2]) });
        }
        protected override void Dispose(bool disposing) => Disposals++;
    }

    [Fact]
    public void A_given_handler_is_disposed_with_the_service_and_a_request_after_that_fails_instead_of_sending()
    {
        var unused = new CountingHandler();
        // The service owns the handler it is given, and disposes it even if no request was made.
        new HttpService(unused).Dispose();
        Assert.Equal(1, unused.Disposals);

        var handler = new CountingHandler();
        var http = new HttpService(handler);
        Assert.Null(WaitDone(http.Get("http://127.0.0.1/a")).Error);
        http.Dispose();
        // A call on the disposed service still returns a request that finishes, with the failure
        // in Error.
        var late = WaitDone(http.Get("http://127.0.0.1/b"));
        Assert.NotNull(late.Error);
        // One send means the late request never reached the handler, and one disposal means it was
        // not released twice.
        Assert.Equal((1, 1), (handler.Sends, handler.Disposals));
    }

    /// <summary>
    /// An unsupported scheme, a text that is no absolute address, and an IPv6 address with its
    /// bracket left open. Each still gives the caller a finished request.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("no address at all")]
    [InlineData("http://[::1")]
    public void Bad_addresses_finish_with_an_error_instead_of_throwing(string url)
    {
        using var http = new HttpService();
        var request = WaitDone(http.Get(url, timeoutSeconds: 5));
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal(0, request.StatusCode);
    }
}
