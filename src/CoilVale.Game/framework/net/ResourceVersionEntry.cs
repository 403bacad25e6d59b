namespace CoilVale.Game.Framework.Net;

/// <summary>
/// One file of the resource version list: its asset name under the content root ("Assets/GameMain/..."),
/// its group, and the plain and gzip-compressed byte counts and CRC-32 values.
/// </summary>
public sealed class ResourceVersionEntry
{
    public string Name { get; set; } = string.Empty;

    public string Group { get; set; } = string.Empty;

    public int Length { get; set; }

    public int HashCode { get; set; }

    public int ZipLength { get; set; }

    public int ZipHashCode { get; set; }
}
