namespace CoilVale.Engine.Services.Resources;

/// <summary>
/// One load under way. Every request for the same asset that comes before it completes joins it, so an asset
/// is read once however many callers ask at the same time.
/// </summary>
internal sealed class LoadJob(AssetKey key, string fullPath)
{
    public AssetKey Key { get; } = key;

    public string FullPath { get; } = fullPath;

    public List<LoadWaiter> Waiters { get; } = [];

    /// <summary>The file's contents read off the main thread; null for an asset that was already cached.</summary>
    public Task<object>? Work { get; set; }

    /// <summary>Set for a cache hit: the job only has to hand it out.</summary>
    public object? Cached { get; set; }

    /// <summary>Set when the request was refused before any reading (a bad name or type).</summary>
    public (LoadResourceStatus Status, string Message)? Refusal { get; set; }
}
