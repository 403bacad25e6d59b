namespace CoilVale.Engine.Hosting;

/// <summary>Clipboard and browser stand-ins for runs without a desktop: they remember what they were given.</summary>
public sealed class HeadlessServices : IClipboard, IBrowser
{
    private string _clipboard = string.Empty;

    public List<string> OpenedUrls { get; } = [];

    public void SetText(string text) => _clipboard = text;

    public string GetText() => _clipboard;

    public bool OpenUrl(string url)
    {
        if (!UrlRules.IsWebAddress(url))
        {
            return false;
        }

        OpenedUrls.Add(url);
        return true;
    }
}
