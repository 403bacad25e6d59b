namespace CoilVale.Engine.Hosting;

public sealed record HttpExchange(
    string Method,
    string Url,
    byte[]? Body = null,
    string? ContentType = null,
    IReadOnlyDictionary<string, string>? Headers = null);
