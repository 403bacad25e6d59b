/*
 * Answers HTTP requests over plain TCP so that tests can use a real connection without leaving the
 * machine. The constructor starts a background accept loop, which gives each connection its own
 * task; that task reads one request, chooses a reply by path and closes the connection. All
 * waiting goes through the _stop token, so Dispose can end it.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CoilVale.Engine.Tests.Services;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port: "/ok" answers 200 "hello" with a Date header, "/echo"
/// answers the request's method, content type and body, "/slow" never answers, anything else is 404.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackServer()
    {
        // Must come before BaseUrl is built, since the real port is known only once the listener
        // has started. From here on connections are queued, so a client may connect before the
        // loop first runs.
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture)}";
        _loop = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        // Cancelling ends a pending accept as well as any "/slow" request. The wait has a limit so
        // that a stuck loop cannot hang the test run, and the token source is disposed only after
        // it.
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Cancelling or stopping the listener surfaces as one of these exceptions.
                // Returning normally keeps the Wait in Dispose from throwing.
                return;
            }

            // Not awaited, so a hanging "/slow" request does not keep others from being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (method, path, contentType, body) = await ReadRequest(stream);
                if (path == "/slow")
                {
                    // Keeps the connection open without sending a byte until Dispose cancels the
                    // token; the exception this raises is caught below.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }

                var (status, text) = path switch
                {
                    "/ok" => ("200 OK", "hello"),
                    "/echo" => ("200 OK", $"{method}|{contentType}|{Encoding.UTF8.GetString(body)}"),
                    _ => ("404 Not Found", "no such page"),
                };
                var payload = Encoding.UTF8.GetBytes(text);
                // The length is that of the encoded bytes, 5 for "hello". "Connection: close"
                // tells the client not to reuse a connection that serves only one request.
                var head = $"HTTP/1.1 {status}\r\nDate: Sun, 06 Nov 1994 08:49:37 GMT\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(payload, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
            }
        }
    }

    private async Task<(string Method, string Path, string ContentType, byte[] Body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte so that it stops exactly after the blank line and takes no part of
        // the body into the header buffer.
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
            {
                // A read of zero bytes means that the peer closed before the headers were
                // complete; Serve catches this and drops the connection.
                throw new IOException("The client went away.");
            }

            buffer.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. buffer]).Split("\r\n");
        var first = lines[0].Split(' ');
        int length = 0;
        string contentType = string.Empty;
        foreach (var line in lines)
        {
            int colon = line.IndexOf(':');
            // Passes over lines without a header name, such as "GET /ok HTTP/1.1" and the empty
            // ones at the end.
            if (colon <= 0)
            {
                continue;
            }

            string name = line[..colon].Trim();
            string value = line[(colon + 1)..].Trim();
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            {
                length = int.Parse(value, CultureInfo.InvariantCulture);
            }
            else if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                contentType = value;
            }
        }

        var body = new byte[length];
        int read = 0;
        // One read may return less than was asked for, so it repeats until the body is full. If
        // the client closes early, the remaining bytes stay zero.
        while (read < length)
        {
            int n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return (first[0], first[1], contentType, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
