/*
 * Tells listeners that a sound has started. Create takes an object from ReferencePool and fills in
 * every property, and Clear puts the defaults back, so a reused object carries nothing over from
 * an earlier sound.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Sound;

/// <summary>A sound started.</summary>
public sealed class PlaySoundSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<PlaySoundSuccessEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    public string SoundGroupName { get; private set; } = string.Empty;

    /// <summary>Real seconds from the request to the start.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static PlaySoundSuccessEventArgs Create(int serialId, string soundAssetName, string soundGroupName,
        float duration, object? userData)
    {
        var e = ReferencePool.Acquire<PlaySoundSuccessEventArgs>();
        e.SerialId = serialId;
        e.SoundAssetName = soundAssetName;
        e.SoundGroupName = soundGroupName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        SoundAssetName = string.Empty;
        SoundGroupName = string.Empty;
        Duration = 0;
        // Lets go of the caller's object, which an idle pooled event would otherwise keep alive.
        UserData = null;
    }
}
