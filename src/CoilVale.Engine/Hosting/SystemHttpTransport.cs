/*
 * Sends an exchange through one shared HttpClient and turns the answer, or an expected failure,
 * into an HttpExchangeResult. SendAsync checks the address, builds the message, then reads the
 * body whole or through ReadReporting when progress is wanted. The client lives as long as this
 * object, so dispose it only once no exchange is running.
 */
namespace CoilVale.Engine.Hosting;

/// <summary>Real HTTP. Only absolute http and https addresses are sent.</summary>
public sealed class SystemHttpTransport : IHttpTransport, IDisposable
{
    /// <summary>
    /// With no client timeout, a time limit has to come from the caller's cancellation token.
    /// </summary>
    private readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<HttpExchangeResult> SendAsync(HttpExchange request, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return HttpExchangeResult.Failure($"Not an http(s) address: '{request.Url}'.");
        }

        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
            if (request.Body is not null)
            {
                message.Content = new ByteArrayContent(request.Body);
                if (request.ContentType is not null)
                {
                    message.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
                }
            }

            if (request.Headers is not null)
            {
                foreach (var (k, v) in request.Headers)
                {
                    // Request headers refuse content headers such as Content-Type, which is why
                    // the type is set on the content above.
                    message.Headers.TryAddWithoutValidation(k, v);
                }
            }

            // Returns once the headers are in, leaving the body to be streamed; otherwise progress
            // would only start after the whole body was buffered.
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation)
                .ConfigureAwait(false);
            var body = request.Progress is { } progress
                ? await ReadReporting(response.Content, progress, cancellation).ConfigureAwait(false)
                : await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers)
            {
                headers[h.Key] = string.Join(",", h.Value);
            }

            // HttpClient keeps content headers such as Content-Length apart, so both sets are
            // merged; repeated values "a" and "b" become "a,b".
            foreach (var h in response.Content.Headers)
            {
                headers[h.Key] = string.Join(",", h.Value);
            }

            return new HttpExchangeResult((int)response.StatusCode, body, headers, null);
        }
        catch (OperationCanceledException)
        {
            // Cancelling the token also ends here, so callers get a status 0 result and not an
            // exception.
            return HttpExchangeResult.Failure("Timed out.");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return HttpExchangeResult.Failure(e.Message);
        }
    }

    public void Dispose() => _client.Dispose();

    private static async Task<byte[]> ReadReporting(HttpContent content, Action<long> progress, CancellationToken cancellation)
    {
        const int ChunkBytes = 16 * 1024;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            body.Write(chunk, 0, read);
            // Reports the running total, not the chunk size: reads of 16384 and 3616 bytes report
            // 16384, then 20000.
            progress(body.Length);
        }

        return body.ToArray();
    }
}
