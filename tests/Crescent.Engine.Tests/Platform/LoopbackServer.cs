/*
 * Lets tests talk to a real HTTP server without leaving the machine. The constructor starts a
 * listener on a free port, publishes its address in Url and runs an accept loop in the background,
 * which gives each request its own task, so handlers can overlap. Dispose stops the listener, and
 * that ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Crescent.Engine.Tests.Platform;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers each request with the given handler.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly Task _loop;

    public LoopbackServer(Action<HttpListenerContext> handle)
    {
        // Another process can take the port between FreePort and Start, so a failed start is
        // retried on a new port; the sixth failure reaches the caller.
        for (int attempt = 0; ; attempt++)
        {
            int port = FreePort();
            _listener = new HttpListener();
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                _listener.Start();
                Url = $"http://127.0.0.1:{port}/";
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                _listener.Close();
            }
        }
        _loop = Task.Run(async () =>
        {
            while (_listener.IsListening)
            {
                HttpListenerContext ctx;
                // Stopping the listener makes the pending wait throw, which is the normal way out
                // of the loop.
                try { ctx = await _listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                _ = Task.Run(() =>
                {
                    // The response is closed whatever the handler does, so a client is not left
                    // waiting.
                    try { handle(ctx); }
                    catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
                    finally { try { ctx.Response.Close(); } catch (ObjectDisposedException) { } }
                });
            }
        });
    }

    public string Url { get; }

    public static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is given up again before returning.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
