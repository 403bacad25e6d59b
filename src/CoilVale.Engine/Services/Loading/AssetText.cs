using System.Text;

namespace CoilVale.Engine.Services.Loading;

/// <summary>Text of a text asset: UTF-8, with a leading byte-order mark dropped.</summary>
public static class AssetText
{
    public static string Decode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
