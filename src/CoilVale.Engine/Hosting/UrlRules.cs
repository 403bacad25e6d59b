namespace CoilVale.Engine.Hosting;

public static class UrlRules
{
    /// <summary>True only for absolute http and https addresses, the only ones the game may open.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
