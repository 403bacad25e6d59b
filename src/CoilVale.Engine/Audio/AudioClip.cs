namespace CoilVale.Engine.Audio;

/// <summary>A loaded sound; <see cref="Handle"/> belongs to the device that loaded it.</summary>
public sealed class AudioClip(string path, double lengthSeconds, bool streamed, object? handle)
{
    public string Path { get; } = path;

    public double LengthSeconds { get; } = lengthSeconds;

    public bool Streamed { get; } = streamed;

    public object? Handle { get; } = handle;
}
