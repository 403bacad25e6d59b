namespace CoilVale.Game.Framework.Net;

/// <summary>
/// What a resource check found: stale downloaded files removed, files to download and their plain and
/// compressed byte counts. <paramref name="Error"/> is set when there was nothing to check against.
/// </summary>
public sealed record ResourceCheckResult(int RemovedCount, int UpdateCount, long UpdateTotalLength, long UpdateTotalZipLength,
    string? Error = null)
{
    public bool Succeeded => Error is null;
}
