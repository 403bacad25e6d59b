using System.Globalization;

namespace CoilVale.Game.UI;

/// <summary>
/// The cache file name of a web address: the decimal text of a fixed 32-bit hash of the address (signed), so
/// the same address finds the same file in every run. ("abc" is 1099313834.)
/// </summary>
public static class ImageCacheName
{
    private const uint Seed = 5381;
    private const uint Mix = 1566083941;

    /// <summary>Two interleaved times-33 hashes over the UTF-16 units, up to the end or a zero unit.</summary>
    public static int Hash(string text)
    {
        unchecked
        {
            uint h1 = Seed, h2 = Seed;
            for (int i = 0; i < text.Length; i += 2)
            {
                char first = text[i];
                if (first == '\0')
                {
                    break;
                }

                h1 = (h1 * 33) ^ first;
                if (i + 1 >= text.Length || text[i + 1] == '\0')
                {
                    break;
                }

                h2 = (h2 * 33) ^ text[i + 1];
            }

            return (int)(h1 + h2 * Mix);
        }
    }

    /// <summary>The hash as decimal text, a minus sign before negative values.</summary>
    public static string HashText(string url) => Hash(url).ToString(CultureInfo.InvariantCulture);
}
