namespace CoilVale.Engine.Animation;

/// <summary>
/// A named animation of a rig: tracks of keys over <see cref="Duration"/> seconds. <see cref="Loop"/> is the
/// clip's own preference; whoever plays it may choose otherwise.
/// </summary>
public sealed class AnimationClip
{
    private readonly ClipTrack[] _tracks;

    public AnimationClip(string name, float duration, bool loop, ClipTrack[] tracks)
    {
        if (!(duration >= 0f) || !float.IsFinite(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), $"Clip '{name}' has a bad duration {duration}.");
        }

        Name = name;
        Duration = duration;
        Loop = loop;
        _tracks = tracks;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>
    /// Poses every part at <paramref name="time"/> seconds: setup values first, then this clip's tracks on top.
    /// <paramref name="poses"/> holds one entry per part of <paramref name="data"/>.
    /// </summary>
    public void Sample(SkeletonData data, float time, PartPose[] poses)
    {
        data.WriteSetupPose(poses);
        var tracks = _tracks;
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            track.Apply(time, ref poses[track.PartIndex]);
        }
    }
}
