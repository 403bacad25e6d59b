namespace CoilVale.Game.Tests.Shell;

/// <summary>
/// A content folder for one test: the shipped content by symbolic links, with some files added or replaced.
/// Only the folders on the way to a changed file are real; everything else links to the shipped files.
/// </summary>
public sealed class TestContent : IDisposable
{
    private static readonly string ShippedRoot = AppContext.BaseDirectory;

    private readonly Dictionary<string, string> _files;

    public TestContent(IReadOnlyDictionary<string, string> files)
    {
        Root = Directory.CreateTempSubdirectory("coilvale-content-").FullName;
        _files = files.ToDictionary(f => Normalise(f.Key), f => f.Value);
        Mirror(Path.Combine(ShippedRoot, "Assets"), Path.Combine(Root, "Assets"), "Assets");
        foreach (var (path, text) in _files)
        {
            string full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (File.Exists(full))
            {
                File.Delete(full);
            }

            File.WriteAllText(full, text);
        }
    }

    public string Root { get; }

    /// <summary>The shipped text of a content file, to extend in a test.</summary>
    public static string Shipped(string path) => File.ReadAllText(Path.Combine(ShippedRoot, path));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Mirror(string from, string to, string relative)
    {
        Directory.CreateDirectory(to);
        foreach (string entry in Directory.EnumerateFileSystemEntries(from))
        {
            string name = Path.GetFileName(entry);
            string rel = relative + "/" + name;
            string target = Path.Combine(to, name);
            if (Directory.Exists(entry) && IsOnChangedPath(rel))
            {
                Mirror(entry, target, rel);
            }
            else if (!_files.ContainsKey(rel))
            {
                if (Directory.Exists(entry))
                {
                    Directory.CreateSymbolicLink(target, entry);
                }
                else
                {
                    File.CreateSymbolicLink(target, entry);
                }
            }
        }
    }

    private bool IsOnChangedPath(string folder)
    {
        foreach (string path in _files.Keys)
        {
            if (path.StartsWith(folder + "/", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static string Normalise(string path) => path.Replace('\\', '/');
}
