namespace CoilVale.Engine.Services.WebRequests;

/// <summary>
/// One request as the game asked for it, before an agent turns it into an HTTP exchange: a POST when it has
/// a body (form-encoded unless <see cref="ContentType"/> says otherwise), else a GET.
/// </summary>
public sealed record WebRequestInfo(
    string Url,
    byte[]? Body,
    string? ContentType,
    IReadOnlyDictionary<string, string>? Headers,
    object? UserData)
{
    public string Method => Body is null ? "GET" : "POST";
}
