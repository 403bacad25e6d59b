/*
 * Serves real HTTP over a loopback socket so that tests can exercise network code without leaving
 * the machine. The constructor opens the port and starts AcceptLoop, which hands each connection
 * to its own Serve task; Serve reads one request, records it, asks the handler and writes the
 * answer. The handler therefore runs on pool threads, possibly several at once, and must guard its
 * own state. One cancellation token, cancelled by Dispose, ends the accepting, reading and
 * waiting.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CoilVale.Game.Tests.Framework;

/// <summary>One request as the loopback server saw it.</summary>
internal sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port for one test. The handler answers each request with a
/// status and body, or null to keep the client waiting until the server closes. It serves at most
/// <see cref="MaxRequests"/> requests and stops when disposed.
/// </summary>
internal sealed class LoopbackHttp : IDisposable
{
    public const int MaxRequests = 64;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<LoopbackRequest, (int Status, byte[] Body)?> _handler;
    private readonly List<LoopbackRequest> _requests = [];
    private readonly Task _loop;

    public LoopbackHttp(Func<LoopbackRequest, (int Status, byte[] Body)?> handler)
    {
        _handler = handler;
        _listener.Start();
        // Port 0 lets the system choose, so the real number is known only after Start.
        BaseUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);
        _loop = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    public IReadOnlyList<LoopbackRequest> Requests
    {
        get
        {
            lock (_requests)
            {
                // Hands out a copy, so a caller can enumerate it while further requests are being
                // added.
                return [.. _requests];
            }
        }
    }

    public static (int, byte[])? Text(int status, string body) => (status, Encoding.UTF8.GetBytes(body));

    public void Dispose()
    {
        // Cancelling first releases the pending accept and held clients. The loop then gets up to
        // five seconds to finish before the token source it reads is disposed.
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        int served = 0;
        while (!_stop.IsCancellationRequested && served < MaxRequests)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            served++;
            // Not awaited, so a client that is kept waiting does not hold up the next connection.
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
                var request = await Read(stream);
                // Recorded before the handler runs, so a request counts even when it never gets an
                // answer.
                lock (_requests)
                {
                    _requests.Add(request);
                }

                var answer = _handler(request);
                if (answer is null)
                {
                    // Ends by the exception that cancellation throws, which is caught below;
                    // disposing the client then closes the connection.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }

                var (status, body) = answer.Value;
                // The length is counted in bytes of the encoded body, and "Connection: close"
                // matches the single request served per connection. The X merely fills the reason
                // phrase.
                string head = "HTTP/1.1 " + status.ToString(CultureInfo.InvariantCulture) + " X\r\nContent-Type: text/plain\r\nContent-Length: "
                    + body.Length.ToString(CultureInfo.InvariantCulture) + "\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task<LoopbackRequest> Read(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reading byte by byte stops exactly after the blank line, so no body byte is swallowed
        // with the headers. The size cap ends a header block that never closes.
        while (!EndsWithBlankLine(buffer) && buffer.Count < 65536)
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
            {
                break;
            }

            buffer.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0)
            {
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
        }

        int length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l, CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        int read = 0;
        // One read may deliver only part of the body, so reading goes on until the announced
        // length is there or the client closes.
        while (read < length)
        {
            int n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        // "GET /a HTTP/1.1" gives the method "GET" and the path "/a". A connection closed without
        // sending anything gives an empty method and "/".
        return new LoopbackRequest(first[0], first.Length > 1 ? first[1] : "/", headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
