using System.Text;

namespace CoilVale.Engine.Services.WebRequests;

/// <summary>Text fields of a form POST, sent url-encoded in the order they were added.</summary>
public sealed class WebForm
{
    public const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<KeyValuePair<string, string>> _fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public void AddField(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _fields.Add(new KeyValuePair<string, string>(name, value ?? string.Empty));
    }

    /// <summary>"name=value&amp;..." with every reserved character percent-encoded from UTF-8.</summary>
    public byte[] Encode()
    {
        var sb = new StringBuilder();
        foreach (var (name, value) in _fields)
        {
            if (sb.Length > 0)
            {
                sb.Append('&');
            }

            sb.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }

        return Encoding.UTF8.GetBytes(sb.ToString());
    }
}
