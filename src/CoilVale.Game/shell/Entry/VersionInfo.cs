namespace CoilVale.Game.Shell;

/// <summary>The version list read from the check address; its JSON members are the property names.</summary>
public sealed class VersionInfo
{
    public bool ForceGameUpdate { get; set; }

    public string LatestGameVersion { get; set; } = string.Empty;

    public string InternalGameVersion { get; set; } = string.Empty;

    public int InternalResourceVersion { get; set; }

    public string GameUpdateUrl { get; set; } = string.Empty;

    public string GameUpdateTestUrl { get; set; } = string.Empty;

    public int VersionListLength { get; set; }

    public int VersionListHashCode { get; set; }

    public int VersionListZipLength { get; set; }

    public int VersionListZipHashCode { get; set; }
}
