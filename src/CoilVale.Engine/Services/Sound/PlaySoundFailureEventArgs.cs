/*
 * Carries the details of one sound request that failed to the event's listeners; the constructor
 * sets the values and they are read-only afterwards.
 */
namespace CoilVale.Engine.Services.Sound;

/// <summary>A sound could not start.</summary>
public sealed class PlaySoundFailureEventArgs(int serialId, string soundAssetName, string soundGroupName,
    PlaySoundErrorCode errorCode, string errorMessage, object? userData)
{
    public int SerialId { get; } = serialId;

    public string SoundAssetName { get; } = soundAssetName;

    public string SoundGroupName { get; } = soundGroupName;

    public PlaySoundErrorCode ErrorCode { get; } = errorCode;

    public string ErrorMessage { get; } = errorMessage;

    public object? UserData { get; } = userData;
}
