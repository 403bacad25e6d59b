using CoilVale.Engine.Audio;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Engine.Services.Sound;

/// <summary>
/// Plays sounds in named groups of voices. <see cref="PlaySound"/> returns a serial id at once (ids start at
/// 1; 0 means none) and the sound starts at a later step, once its clip is loaded; stopping by serial id works
/// while it still loads. Every sound plays flat. Fades run in real time and stop while the listener is paused.
/// Outcomes are fired on the event pool (<see cref="PlaySoundSuccessEventArgs"/>,
/// <see cref="PlaySoundFailureEventArgs"/>) while someone is subscribed to them, delivered a step later.
/// </summary>
public sealed partial class SoundManager : IHostService<SoundManager>, IStepper
{
    private readonly ResourceManager _resources;
    private readonly IAudioDevice _device;
    private readonly IClock _clock;
    private readonly EventPool _events;
    private readonly List<SoundGroup> _groups = [];
    private readonly LoadAssetCallbacks _clipCallbacks;
    private int _serial;

    private SoundManager(ResourceManager resources, IAudioDevice device, IClock clock, EventPool events)
    {
        _events = events;
        _resources = resources;
        _device = device;
        _clock = clock;
        _clipCallbacks = new LoadAssetCallbacks(OnClipLoaded, OnClipFailed);
    }

    /// <summary>Order of the sound step in the early phase: after forms and entities asked for their sounds.</summary>
    public const int StepOrderInEarlyPhase = StepOrder.Default + 20;

    public static SoundManager Create(EngineHost host)
    {
        var manager = new SoundManager(host.Service<ResourceManager>(), host.Services.Audio, host.Services.Clock, host.Events);
        host.AddStepper(StepPhase.Early, manager, StepOrderInEarlyPhase);
        return manager;
    }

    /// <summary>True while every sound is held (the application in the background).</summary>
    public bool ListenerPaused { get; private set; }

    public int SoundGroupCount => _groups.Count;

    /// <summary>Adds a group of <paramref name="agentCount"/> voices; false when the name is taken or empty.</summary>
    /// <param name="streamed">Read its sounds while they play (music) instead of loading them whole.</param>
    public bool AddSoundGroup(string groupName, int agentCount, bool avoidBeingReplacedBySamePriority = false,
        bool mute = false, float volume = 1f, bool streamed = false)
    {
        if (string.IsNullOrEmpty(groupName) || HasSoundGroup(groupName))
        {
            return false;
        }

        _groups.Add(new SoundGroup(groupName, Math.Max(0, agentCount), avoidBeingReplacedBySamePriority, mute, volume,
            streamed, _device));
        return true;
    }

    public bool HasSoundGroup(string groupName) => GetSoundGroup(groupName) is not null;

    public SoundGroup? GetSoundGroup(string groupName)
    {
        foreach (var group in _groups)
        {
            if (group.Name == groupName)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Holds or releases every sound, as the application goes to the background and back.</summary>
    public void SetListenerPaused(bool paused)
    {
        if (ListenerPaused == paused)
        {
            return;
        }

        ListenerPaused = paused;
        _device.SetPaused(paused);
    }

    /// <summary>Every step: start the sounds that are ready, run fades, free the voices whose sound ended.</summary>
    public void Step()
    {
        RunReadySounds();
        if (ListenerPaused)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        foreach (var group in _groups)
        {
            foreach (var agent in group.Agents)
            {
                if (!agent.IsFree)
                {
                    Advance(group, agent, dt);
                }
            }
        }
    }

    private void Advance(SoundGroup group, SoundAgent agent, float dt)
    {
        agent.Elapsed += dt;
        if (agent.Stopping)
        {
            agent.FadeOutLeft -= dt;
            if (agent.FadeOutLeft <= 0f)
            {
                StopAgent(agent);
                return;
            }
        }

        bool ended = !agent.Loop && agent.Clip is { LengthSeconds: > 0 } clip && agent.Elapsed >= clip.LengthSeconds;
        if (ended || !_device.IsPlaying(agent.Voice))
        {
            StopAgent(agent);
            return;
        }

        group.ApplyVolume(agent);
    }

    private void StopAgent(SoundAgent agent)
    {
        if (agent.Voice != 0)
        {
            _device.Stop(agent.Voice);
        }

        agent.Reset();
    }
}
