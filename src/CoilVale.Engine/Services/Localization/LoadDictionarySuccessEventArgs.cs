using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Localization;

/// <summary>A dictionary asset was read and its parser accepted it.</summary>
public sealed class LoadDictionarySuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<LoadDictionarySuccessEventArgs>();

    public override int Id => EventId;

    public string DictionaryAssetName { get; private set; } = string.Empty;

    /// <summary>Seconds from the request to the completion, on the host clock.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadDictionarySuccessEventArgs Create(string assetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDictionarySuccessEventArgs>();
        e.DictionaryAssetName = assetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DictionaryAssetName = string.Empty;
        Duration = 0;
        UserData = null;
    }
}
