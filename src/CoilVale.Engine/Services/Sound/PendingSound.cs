namespace CoilVale.Engine.Services.Sound;

/// <summary>A sound asked for and not yet started. Reused: sounds are asked for during steps.</summary>
internal sealed class PendingSound
{
    public int SerialId { get; set; }

    public string AssetName { get; set; } = string.Empty;

    public string GroupName { get; set; } = string.Empty;

    public SoundGroup? Group { get; set; }

    public PlaySoundParams Params { get; set; }

    public object? UserData { get; set; }

    public double RequestedAt { get; set; }

    /// <summary>Stopped before it started.</summary>
    public bool Cancelled { get; set; }

    public void Clear()
    {
        SerialId = 0;
        AssetName = string.Empty;
        GroupName = string.Empty;
        Group = null;
        Params = default;
        UserData = null;
        Cancelled = false;
    }
}
