using CoilVale.Engine.Audio;

namespace CoilVale.Engine.Services.Sound;

/// <summary>
/// A named set of voices ("Music", "Sound") with its own volume and mute switch. A sound is heard at its
/// own volume in the group x the group's volume, and not at all while the group is muted.
/// </summary>
public sealed class SoundGroup
{
    private readonly IAudioDevice _device;
    private float _volume;
    private bool _mute;

    internal SoundGroup(string name, int agentCount, bool avoidBeingReplacedBySamePriority, bool mute, float volume,
        bool streamed, IAudioDevice device)
    {
        Name = name;
        AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
        Streamed = streamed;
        _device = device;
        _mute = mute;
        _volume = Math.Clamp(volume, 0f, 1f);
        for (int i = 0; i < agentCount; i++)
        {
            Agents.Add(new SoundAgent());
        }
    }

    public string Name { get; }

    /// <summary>A new sound never takes the voice of one of equal priority.</summary>
    public bool AvoidBeingReplacedBySamePriority { get; }

    /// <summary>Sounds of this group are read while they play (long music) rather than loaded whole.</summary>
    public bool Streamed { get; }

    public int AgentCount => Agents.Count;

    /// <summary>0..1; a change is heard at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyVolumes();
        }
    }

    /// <summary>A muted group's sounds go on silently, so unmuting brings them back where they are.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolumes();
        }
    }

    internal List<SoundAgent> Agents { get; } = [];

    /// <summary>Number of voices playing a sound.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var agent in Agents)
            {
                n += agent.IsFree ? 0 : 1;
            }

            return n;
        }
    }

    internal float VolumeOf(SoundAgent agent) =>
        _mute || agent.MuteInGroup ? 0f : agent.VolumeInGroup * _volume * agent.FadeFactor;

    internal void ApplyVolume(SoundAgent agent)
    {
        float v = VolumeOf(agent);
        if (agent.IsFree || v == agent.AppliedVolume)
        {
            return;
        }

        agent.AppliedVolume = v;
        _device.SetVolume(agent.Voice, v);
    }

    private void ApplyVolumes()
    {
        foreach (var agent in Agents)
        {
            ApplyVolume(agent);
        }
    }
}
