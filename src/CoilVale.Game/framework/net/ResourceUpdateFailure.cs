namespace CoilVale.Game.Framework.Net;

/// <summary>A file's download failed; the resource system retries it until <paramref name="TotalRetryCount"/>.</summary>
public sealed record ResourceUpdateFailure(string Name, string ResourceGroup, string DownloadUri, int RetryCount, int TotalRetryCount, string ErrorMessage);
