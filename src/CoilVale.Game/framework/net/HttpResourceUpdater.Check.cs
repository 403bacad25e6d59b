/*
 * Decides which listed files must be downloaded and clears the download folder of files that no
 * longer belong there. CheckResources runs Check on a worker task and, when it succeeds, keeps the
 * returned dictionary as _pending, from which the group downloads pick their files. Check collects
 * the listed names, lets RemoveUnlisted delete the rest, then tests each entry with Matches, first
 * under UpdatedRoot and then under the content root.
 */
namespace CoilVale.Game.Framework.Net;

/// <summary>The resource check: which listed files are neither downloaded nor shipped as listed.</summary>
public sealed partial class HttpResourceUpdater
{
    private (ResourceCheckResult Result, Dictionary<string, ResourceVersionEntry> Pending) Check(ResourceVersionList list,
        string contentRoot)
    {
        var pending = new Dictionary<string, ResourceVersionEntry>(StringComparer.Ordinal);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in list.Resources)
        {
            listed.Add(entry.Name);
        }

        int removed = RemoveUnlisted(listed);
        long total = 0;
        long totalZip = 0;
        foreach (var entry in list.Resources)
        {
            string downloaded = Path.Combine(UpdatedRoot, entry.Name);
            if (Matches(downloaded, entry))
            {
                continue;
            }

            if (File.Exists(downloaded))
            {
                // A stale copy would be read in place of the shipped file; it goes, whatever comes next.
                File.Delete(downloaded);
                removed++;
            }

            if (Matches(Path.Combine(contentRoot, entry.Name), entry))
            {
                continue;
            }

            pending[entry.Name] = entry;
            total += entry.Length;
            totalZip += entry.ZipLength;
        }

        return (new ResourceCheckResult(removed, pending.Count, total, totalZip), pending);
    }

    private int RemoveUnlisted(HashSet<string> listed)
    {
        if (!Directory.Exists(UpdatedRoot))
        {
            return 0;
        }

        int removed = 0;
        foreach (string file in Directory.EnumerateFiles(UpdatedRoot, "*", SearchOption.AllDirectories))
        {
            // List names use '/', so a Windows path a\b.dat is compared as a/b.dat; unconverted,
            // files in subfolders would look unlisted and be deleted.
            string name = Path.GetRelativePath(UpdatedRoot, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!listed.Contains(name))
            {
                File.Delete(file);
                removed++;
            }
        }

        return removed;
    }

    /// <summary>
    /// The cheap length test comes first, so a file is read through for its CRC-32 only when its
    /// length agrees.
    /// </summary>
    private static bool Matches(string path, ResourceVersionEntry entry)
    {
        if (!File.Exists(path) || new FileInfo(path).Length != entry.Length)
        {
            return false;
        }

        return Crc32.ComputeFile(path).Hash == entry.HashCode;
    }
}
