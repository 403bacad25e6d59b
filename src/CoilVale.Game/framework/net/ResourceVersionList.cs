using System.Text.Json;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The resource version list of one resource version: every file that may be downloaded. It travels as the
/// gzip of its UTF-8 JSON (members named as the properties). Its names come from a server and become local
/// paths, so a name is taken only as a relative path of plain segments.
/// </summary>
public sealed class ResourceVersionList
{
    public int InternalResourceVersion { get; set; }

    public List<ResourceVersionEntry> Resources { get; set; } = [];

    /// <summary>Reads and checks the list: JSON, safe and unique names, a group per file, no negative sizes.</summary>
    public static bool TryParse(ReadOnlySpan<byte> json, out ResourceVersionList list, out string error)
    {
        list = new ResourceVersionList();
        ResourceVersionList? read;
        try
        {
            read = JsonSerializer.Deserialize<ResourceVersionList>(json);
        }
        catch (JsonException e)
        {
            error = "The version list is not JSON: " + e.Message;
            return false;
        }

        if (read?.Resources is null)
        {
            error = "The version list has no resources.";
            return false;
        }

        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in read.Resources)
        {
            if (entry is null || !IsSafeName(entry.Name))
            {
                error = "The version list names an unsafe file '" + entry?.Name + "'.";
                return false;
            }

            if (!names.Add(entry.Name))
            {
                error = "The version list names '" + entry.Name + "' twice.";
                return false;
            }

            if (string.IsNullOrEmpty(entry.Group) || entry.Length < 0 || entry.ZipLength < 0)
            {
                error = "The version list entry '" + entry.Name + "' has no group or a negative size.";
                return false;
            }
        }

        list = read;
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// A relative path of "/"-separated segments made of letters, digits, blanks, "_", "-" and "."; no empty,
    /// "." or ".." segment, so it can never leave the folder it is placed under.
    /// </summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 512)
        {
            return false;
        }

        foreach (string segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment[^1] == ' ' || segment[^1] == '.')
            {
                return false;
            }

            foreach (char c in segment)
            {
                if (!char.IsLetterOrDigit(c) && c is not (' ' or '_' or '-' or '.'))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
