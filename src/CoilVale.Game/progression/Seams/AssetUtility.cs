namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its asset-path rules; delete this file when it lands.

/// <summary>Asset paths by kind.</summary>
public static class AssetUtility
{
    private const string ResourceRoot = "Assets/GameMain/ZResources/";
    private const string AtlasExtension = ".spriteatlas";

    /// <summary>The atlas's group is its name up to the first "_" (the whole name when it has none or starts with one).</summary>
    public static string GetAtlasAsset(string atlasName, string rootName)
    {
        int cut = atlasName.IndexOf('_', StringComparison.Ordinal);
        string group = cut > 0 ? atlasName[..cut] : atlasName;
        return ResourceRoot + rootName + "/" + group + "/Atlas/" + atlasName + AtlasExtension;
    }
}
