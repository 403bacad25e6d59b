/*
 * Serves bytes from memory so that download tests need no outside network. The constructor picks a
 * port and starts a background loop that answers one request at a time; Serve adds a file and
 * returns its address. The file table is shared between the test and that loop under a lock, and
 * the counter is updated atomically. Dispose stops the listener, which also ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace CoilVale.Game.Tests.UI;

/// <summary>A small web server on 127.0.0.1 that answers fixed paths with fixed bytes (404 for any other) and counts requests.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private int _requests;

    public LoopbackServer()
    {
        // The listener's prefix needs a definite port, so a socket bound to port 0 lets the system
        // choose a free one, which is released again before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public int Requests => Volatile.Read(ref _requests);

    public string Serve(string path, byte[] bytes)
    {
        lock (_files)
        {
            _files[path] = bytes;
        }

        return BaseUrl + path;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Counted before the answer is sent, and for unknown paths too.
            Interlocked.Increment(ref _requests);
            byte[]? body;
            lock (_files)
            {
                _files.TryGetValue(context.Request.Url!.AbsolutePath.TrimStart('/'), out body);
            }

            context.Response.StatusCode = body is null ? 404 : 200;
            body ??= "not here"u8.ToArray();
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }
}
