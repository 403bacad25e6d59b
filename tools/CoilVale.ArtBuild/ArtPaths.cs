namespace CoilVale.ArtBuild;

/// <summary>The folders the art build reads and writes, all under the repository root.</summary>
internal sealed record ArtPaths(string Root)
{
    public const string PicturesFolder = "pictures";

    public string ArtDir => Path.Combine(Root, "art");

    public string UiDir => Path.Combine(Root, "Assets", "GameMain", "ZResources", "UI");

    /// <summary>Atlas "X" or "X_y" lives in the folder named by the part before the first '_'.</summary>
    public string AtlasDir(string atlasName)
    {
        int cut = atlasName.IndexOf('_', StringComparison.Ordinal);
        string folder = cut > 0 ? atlasName[..cut] : atlasName;
        return Path.Combine(UiDir, folder, "Atlas");
    }

    /// <summary>The first folder holding CoilVale.sln at or above any of the starting folders, in order.</summary>
    public static ArtPaths Find(params string[] starts)
    {
        foreach (string start in starts)
        {
            if (TryFindFrom(start) is { } found)
            {
                return found;
            }
        }

        throw new DirectoryNotFoundException($"No CoilVale.sln above '{starts[0]}'.");
    }

    private static ArtPaths? TryFindFrom(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CoilVale.sln")))
            {
                return new ArtPaths(dir.FullName);
            }
        }

        return null;
    }
}
