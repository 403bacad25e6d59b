namespace CoilVale.Engine.Services.Resources;

/// <summary>What to call when a load ends. Make one per call site and keep it: it is reused for every load.</summary>
public sealed class LoadAssetCallbacks(LoadAssetSuccessCallback success, LoadAssetFailureCallback? failure = null)
{
    public LoadAssetSuccessCallback Success { get; } = success;

    /// <summary>Optional: without it a failure is only logged.</summary>
    public LoadAssetFailureCallback? Failure { get; } = failure;
}
