/*
 * Serves byte arrays registered by path over HTTP on the loopback address, so tests can fetch them
 * without an outside network. The constructor picks a port, starts the listener and launches the
 * Serve loop, which answers one request at a time until Dispose stops the listener. Add and the
 * loop share the file table under a lock.
 */
using System.Net;
using System.Net.Sockets;

/// <summary>A tiny HTTP server on 127.0.0.1 that serves fixed bytes by path.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, byte[]> _files = new();
    public readonly List<string> Requests = new();

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port; HttpListener needs that number in its prefix.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseAddress { get; }

    public void Add(string path, byte[] bytes)
    {
        lock (_files) _files[path] = bytes;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes the pending wait throw, which ends the loop quietly.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            string path = ctx.Request.Url!.AbsolutePath;
            byte[]? body;
            lock (_files)
            {
                Requests.Add(path);
                _files.TryGetValue(path, out body);
            }
            ctx.Response.StatusCode = body == null ? 404 : 200;
            if (body != null) await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }
}
