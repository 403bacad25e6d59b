/*
 * Carries a failed dictionary load to event subscribers: LocalizationManager acquires a pooled
 * instance through Create, which fills it, and fires it on the host's event pool.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Localization;

/// <summary>A dictionary asset could not be read, or its parser refused it (texts it added before stay).</summary>
public sealed class LoadDictionaryFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<LoadDictionaryFailureEventArgs>();

    public override int Id => EventId;

    public string DictionaryAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// The full message that was also logged, with the asset name and reason in it, not the bare
    /// reason.
    /// </summary>
    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadDictionaryFailureEventArgs Create(string assetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDictionaryFailureEventArgs>();
        e.DictionaryAssetName = assetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DictionaryAssetName = string.Empty;
        ErrorMessage = string.Empty;
        // Drops the reference so that a pooled instance does not keep the caller's object alive.
        UserData = null;
    }
}
