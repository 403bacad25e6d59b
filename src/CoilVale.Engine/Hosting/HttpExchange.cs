namespace CoilVale.Engine.Hosting;

/// <summary>
/// One HTTP exchange. <paramref name="Progress"/>, when set, is told the number of body bytes received so far
/// while the answer streams in (on a worker thread).
/// </summary>
public sealed record HttpExchange(
    string Method,
    string Url,
    byte[]? Body = null,
    string? ContentType = null,
    IReadOnlyDictionary<string, string>? Headers = null,
    Action<long>? Progress = null);
