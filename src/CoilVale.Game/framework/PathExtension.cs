using System.Text;

namespace CoilVale.Game.Framework;

public static class PathExtension
{
    /// <summary>
    /// Joins path parts with exactly one "/" at each seam ("a/" and "/b" give "a/b"); an empty part still gets
    /// its seams and backslashes are left alone.
    /// </summary>
    public static string Combine(params string[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0)
        {
            return string.Empty;
        }

        int capacity = 0;
        foreach (var part in parts)
        {
            capacity += (part?.Length ?? 0) + 1;
        }

        var sb = new StringBuilder(capacity);
        sb.Append(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            string previous = parts[i - 1] ?? string.Empty;
            string part = parts[i] ?? string.Empty;
            if (previous.EndsWith('/'))
            {
                sb.Append(part.StartsWith('/') ? part[1..] : part);
            }
            else
            {
                if (!part.StartsWith('/'))
                {
                    sb.Append('/');
                }

                sb.Append(part);
            }
        }

        return sb.ToString();
    }
}
