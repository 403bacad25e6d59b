namespace CoilVale.Engine.Services.Sound;

/// <summary>A sound started (only built when someone listens).</summary>
public sealed class PlaySoundSuccessEventArgs(int serialId, string soundAssetName, string soundGroupName,
    float duration, object? userData)
{
    public int SerialId { get; } = serialId;

    public string SoundAssetName { get; } = soundAssetName;

    public string SoundGroupName { get; } = soundGroupName;

    /// <summary>Real seconds from the request to the start.</summary>
    public float Duration { get; } = duration;

    public object? UserData { get; } = userData;
}
