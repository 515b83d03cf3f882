/*
 * Runs a real HTTP exchange inside a test process, with a loopback listener on one side and a
 * headless engine on the other. The listener's loop runs on a pool task: it reads a request,
 * parses its form, queues the record, calls the test's handler and writes the answer before it
 * takes the next request. The test thread meanwhile runs engine frames until its condition holds.
 * Requests is a concurrent queue because the loop fills it while the test may read it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

/// <summary>A game server stand-in on 127.0.0.1 that records each form and answers with the handler.</summary>
internal sealed class LoopbackGameServer : IDisposable
{
    /// <summary>
    /// FieldOrder keeps repeated keys in the order sent, while Form holds one value per key:
    /// "a=1&amp;b&amp;a=2" gives the order a, b, a and the form a=2, b="".
    /// </summary>
    public sealed record Received(string Path, Dictionary<string, string> Form, List<string> FieldOrder, string? Cookie);

    public sealed record Answer(int Status, string Body, string? SetCookie = null);

    private readonly HttpListener _listener = new();
    /// <summary>
    /// Called on the loop's task and not on the test thread, so state it shares with the test must
    /// allow for that.
    /// </summary>
    private readonly Func<Received, Answer> _handle;

    public LoopbackGameServer(Func<Received, Answer> handle)
    {
        _handle = handle;
        // Binding to port 0 makes the system pick a free port, but another process can take it
        // between probe.Stop and _listener.Start. A failed start is retried with a new port;
        // attempts 0 to 4 are caught, and a sixth failure reaches the caller.
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            _listener = new HttpListener();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try { _listener.Start(); break; }
            catch (HttpListenerException) when (attempt < 5) { _listener.Close(); }
        }
        _ = Task.Run(Loop);
    }

    public int Port { get; }
    public ConcurrentQueue<Received> Requests { get; } = new();

    private async Task Loop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            // Stopping or closing the listener makes this wait throw, which is the normal way out
            // of the loop.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try
            {
                string body = await new StreamReader(ctx.Request.InputStream, Encoding.UTF8).ReadToEndAsync();
                var order = new List<string>();
                var form = new Dictionary<string, string>();
                foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
                {
                    // Splits at the first '=' only, so "d=x=y" gives key d and value "x=y"; a pair
                    // without '=' gets an empty value.
                    int eq = pair.IndexOf('=');
                    string key = WebUtility.UrlDecode(eq < 0 ? pair : pair[..eq]);
                    order.Add(key);
                    form[key] = eq < 0 ? "" : WebUtility.UrlDecode(pair[(eq + 1)..]);
                }
                var received = new Received(ctx.Request.Url!.AbsolutePath, form, order, ctx.Request.Headers["Cookie"]);
                // Queued before the handler runs, so the record is already there when the client
                // sees the answer.
                Requests.Enqueue(received);
                var answer = _handle(received);
                // Status and cookie must be set before the body is written, because the first
                // write sends the headers.
                ctx.Response.StatusCode = answer.Status;
                if (answer.SetCookie != null) ctx.Response.AddHeader("Set-Cookie", answer.SetCookie);
                byte[] bytes = Encoding.UTF8.GetBytes(answer.Body);
                await ctx.Response.OutputStream.WriteAsync(bytes);
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
            finally { try { ctx.Response.Close(); } catch (ObjectDisposedException) { } }
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }
}

/// <summary>A headless engine for the server client: frames are run until a condition holds.</summary>
internal sealed class ServerTestEngine : IDisposable
{
    public ServerTestEngine() => Context = EngineContext.CreateHeadless(new HeadlessBackend(rasterize: false));

    public EngineContext Context { get; }

    /// <summary>Runs frames until the answer's state holds; the answer comes from the server's thread.</summary>
    public void RunUntil(Func<bool> done) => Crescent.Testing.HangGuard.Until(done, () =>
    {
        // The answer arrives on another thread, so frames must keep running for the engine to
        // notice it; the short sleep leaves that thread time to work.
        Context.RunFrame();
        Thread.Sleep(2);
    });

    public void Dispose() => Context.Dispose();
}
