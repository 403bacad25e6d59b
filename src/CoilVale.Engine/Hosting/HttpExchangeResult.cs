namespace CoilVale.Engine.Hosting;

/// <summary>Status 0 with an error text means the exchange did not reach a server or timed out.</summary>
public sealed record HttpExchangeResult(
    int Status,
    byte[] Body,
    IReadOnlyDictionary<string, string> Headers,
    string? Error)
{
    public bool IsSuccess => Error is null && Status is >= 200 and < 300;

    public static HttpExchangeResult Failure(string error) =>
        new(0, [], new Dictionary<string, string>(), error);
}
