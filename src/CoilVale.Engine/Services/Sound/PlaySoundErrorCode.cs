namespace CoilVale.Engine.Services.Sound;

public enum PlaySoundErrorCode
{
    /// <summary>No sound group of that name.</summary>
    SoundGroupNotExist,

    /// <summary>The group has no voices.</summary>
    SoundGroupHasNoAgent,

    /// <summary>Every voice of the group plays something of higher (or, when the group says so, equal) priority.</summary>
    IgnoredDueToLowPriority,

    /// <summary>The sound's asset could not be loaded.</summary>
    LoadAssetFailure,
}
