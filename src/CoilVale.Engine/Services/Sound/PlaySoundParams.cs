namespace CoilVale.Engine.Services.Sound;

/// <summary>How a sound plays. A value type, so that playing a sound every step allocates nothing.</summary>
public struct PlaySoundParams
{
    public PlaySoundParams()
    {
    }

    /// <summary>Plays until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>A sound of higher priority may take the voice of a lower one when the group has none free.</summary>
    public int Priority { get; set; }

    /// <summary>0..1, multiplied by the group's volume.</summary>
    public float VolumeInSoundGroup { get; set; } = 1f;

    /// <summary>Seconds over which the sound rises from silence to its volume; 0 starts at full volume.</summary>
    public float FadeInSeconds { get; set; }

    /// <summary>Kept for callers; the sound device plays every sound at its own pitch.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Kept for callers; every sound plays flat (2D), as if heard at the camera.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Kept for callers; see <see cref="SpatialBlend"/>.</summary>
    public float MaxDistance { get; set; } = 100f;

    /// <summary>Silences this one sound within its group.</summary>
    public bool MuteInSoundGroup { get; set; }

    public static PlaySoundParams Default => new();
}
