/*
 * Takes a sound from request to voice. PlaySound records the request in _loading, then either asks
 * the resource loader for the clip or, when the clip is cached or the group unknown, queues the
 * record in _ready. RunReadySounds and the loader's callbacks finish it through Start or Fail, and
 * Recycle keeps the record for reuse. Stopping a waiting sound only flags its record, because the
 * queue or the loader still holds it.
 */
using CoilVale.Engine.Audio;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Engine.Services.Sound;

public sealed partial class SoundManager
{
    /// <summary>
    /// Requests neither started, failed nor cancelled, whether they wait for the loader or in
    /// _ready; LoadingCount and IsLoadingSound answer from it.
    /// </summary>
    private readonly List<PendingSound> _loading = [];
    private readonly Stack<PendingSound> _spareRecords = new();
    /// <summary>
    /// Requests that need no load. They wait here for RunReadySounds, which swaps this list with
    /// _readyBatch so that both are reused.
    /// </summary>
    private List<PendingSound> _ready = [];
    private List<PendingSound> _readyBatch = [];

    /// <summary>Number of sounds asked for and not yet started.</summary>
    public int LoadingCount => _loading.Count;

    /// <summary>
    /// Asks for <paramref name="assetName"/> in <paramref name="groupName"/> and returns its serial id at once;
    /// it starts at a later step. A failure (unknown group, no voice free for its priority, a clip that does
    /// not load) fires <see cref="PlaySoundFailureEventArgs"/>; all but the priority refusal also log a warning.
    /// </summary>
    /// <param name="priority">Kept for callers; loads complete in the order they were asked for.</param>
    public int PlaySound(string assetName, string groupName, int priority = 0, PlaySoundParams? playSoundParams = null,
        object? userData = null)
    {
        _ = priority;
        // A spare record was cleared by Recycle, and every property is set again below except
        // Cancelled, which Clear left false.
        var pending = _spareRecords.Count > 0 ? _spareRecords.Pop() : new PendingSound();
        pending.SerialId = ++_serial;
        pending.AssetName = assetName;
        pending.GroupName = groupName;
        pending.Group = GetSoundGroup(groupName);
        pending.Params = playSoundParams ?? PlaySoundParams.Default;
        pending.UserData = userData;
        pending.RequestedAt = _clock.MonotonicSeconds;
        _loading.Add(pending);
        // The clip itself is not kept, only the fact that it is cached now; RunReadySounds looks
        // it up again, as it may be gone by then. An unknown group also goes to _ready, so its
        // failure is raised there and not inside this call.
        if (pending.Group is not null && !_resources.TryGetLoadedClip(assetName, pending.Group.Streamed, out _))
        {
            _resources.LoadAudioClip(assetName, pending.Group.Streamed, _clipCallbacks, pending);
        }
        else
        {
            _ready.Add(pending);
        }

        return pending.SerialId;
    }

    /// <summary>True while the sound of that serial id waits for its clip.</summary>
    public bool IsLoadingSound(int serialId) => FindLoading(serialId) is not null;

    /// <summary>True while the sound of that serial id is heard (or held by a pause).</summary>
    public bool IsPlayingSound(int serialId) => FindAgent(serialId, out _) is not null;

    /// <summary>
    /// Stops the sound of that serial id, fading out over <paramref name="fadeOutSeconds"/>; a sound still
    /// loading never starts. False when the id plays nothing and loads nothing.
    /// </summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        if (FindLoading(serialId) is { } pending)
        {
            // The record is not recycled here: _ready or the loader still refers to it, and
            // whichever reaches it next sees the flag, skips the start and recycles it.
            pending.Cancelled = true;
            _loading.Remove(pending);
            return true;
        }

        if (FindAgent(serialId, out _) is not { } agent)
        {
            return false;
        }

        Stop(agent, fadeOutSeconds);
        return true;
    }

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f)
    {
        foreach (var group in _groups)
        {
            foreach (var agent in group.Agents)
            {
                if (!agent.IsFree)
                {
                    Stop(agent, fadeOutSeconds);
                }
            }
        }
    }

    public void StopAllLoadingSounds()
    {
        // The flags must be set before the list is cleared, since they are what keeps these sounds
        // from starting when their clips arrive.
        foreach (var pending in _loading)
        {
            pending.Cancelled = true;
        }

        _loading.Clear();
    }

    private void Stop(SoundAgent agent, float fadeOutSeconds)
    {
        // A fade needs a positive length and a listener that is not paused; otherwise the sound is
        // cut at once. A fading voice keeps its serial id, so it still counts as playing and is
        // not free for a new sound.
        if (fadeOutSeconds > 0f && !ListenerPaused)
        {
            agent.Stopping = true;
            agent.FadeOutSeconds = fadeOutSeconds;
            agent.FadeOutLeft = fadeOutSeconds;
            return;
        }

        StopAgent(agent);
    }

    private PendingSound? FindLoading(int serialId)
    {
        foreach (var pending in _loading)
        {
            if (pending.SerialId == serialId)
            {
                return pending;
            }
        }

        return null;
    }

    private SoundAgent? FindAgent(int serialId, out SoundGroup? owner)
    {
        owner = null;
        // Free voices have serial id 0, so without this test a search for 0 would return an idle
        // voice as if it were playing.
        if (serialId <= 0)
        {
            return null;
        }

        foreach (var group in _groups)
        {
            foreach (var agent in group.Agents)
            {
                if (agent.SerialId == serialId)
                {
                    owner = group;
                    return agent;
                }
            }
        }

        return null;
    }

    private void RunReadySounds()
    {
        if (_ready.Count == 0)
        {
            return;
        }

        (_ready, _readyBatch) = (_readyBatch, _ready);
        // The lists are swapped first, so a PlaySound call made while the batch runs adds to the
        // other list and waits for the next run.
        for (int i = 0; i < _readyBatch.Count; i++)
        {
            var pending = _readyBatch[i];
            if (!pending.Cancelled)
            {
                if (pending.Group is { } group && _resources.TryGetLoadedClip(pending.AssetName, group.Streamed, out var clip))
                {
                    Start(pending, clip);
                }
                else
                {
                    // The clip was dropped from the cache meanwhile: load it again.
                    Retry(pending);
                    // Retry has taken over the record, either handing it to the loader or
                    // recycling it itself; recycling it here as well would put a record still in
                    // use among the spares.
                    continue;
                }
            }

            Recycle(pending);
        }

        _readyBatch.Clear();
    }

    private void Retry(PendingSound pending)
    {
        // Requests for an unknown group arrive here too, because RunReadySounds starts only those
        // that have a group.
        if (pending.Group is null)
        {
            Fail(pending, PlaySoundErrorCode.SoundGroupNotExist, $"Sound group '{pending.GroupName}' does not exist.");
            Recycle(pending);
            return;
        }

        _resources.LoadAudioClip(pending.AssetName, pending.Group.Streamed, _clipCallbacks, pending);
    }

    private void OnClipLoaded(string assetName, object asset, float duration, object? userData)
    {
        // The record passed to LoadAudioClip comes back as the user data, which ties the clip to
        // its request.
        var pending = (PendingSound)userData!;
        if (!pending.Cancelled)
        {
            Start(pending, (AudioClip)asset);
        }

        Recycle(pending);
    }

    private void OnClipFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var pending = (PendingSound)userData!;
        if (!pending.Cancelled)
        {
            // Fail must run before Recycle, which wipes the names, serial id and user data that
            // the event reports.
            Fail(pending, PlaySoundErrorCode.LoadAssetFailure, $"Can not load sound '{assetName}': {errorMessage}");
        }

        Recycle(pending);
    }

    private void Start(PendingSound pending, AudioClip clip)
    {
        _loading.Remove(pending);
        // Never null here: RunReadySounds tests the group first, and the loader is only asked for
        // requests that have one.
        var group = pending.Group!;
        var agent = ChooseAgent(group, pending.Params.Priority, out var error);
        if (agent is null)
        {
            Fail(pending, error, null);
            return;
        }

        if (!agent.IsFree)
        {
            // The old sound is stopped while the agent still holds its voice; the lines below
            // overwrite those fields.
            StopAgent(agent);
        }

        var p = pending.Params;
        agent.SerialId = pending.SerialId;
        agent.Clip = clip;
        agent.Priority = p.Priority;
        agent.Loop = p.Loop;
        // A volume that is not a finite number becomes silence, and 1.5 becomes 1.
        agent.VolumeInGroup = float.IsFinite(p.VolumeInSoundGroup) ? Math.Clamp(p.VolumeInSoundGroup, 0f, 1f) : 0f;
        agent.MuteInGroup = p.MuteInSoundGroup;
        agent.FadeInSeconds = Math.Max(0f, p.FadeInSeconds);
        // Computed only after the fields above are set, since VolumeOf reads them. With a fade-in
        // and Elapsed at 0 it gives 0, so the sound starts silent.
        float volume = group.VolumeOf(agent);
        agent.Voice = _device.Play(clip, volume, p.Loop);
        // Remembers what the device was given, so ApplyVolume skips the call while the volume
        // stays the same.
        agent.AppliedVolume = volume;
        // With no listeners, no event object is taken from the pool.
        if (_events.Count(PlaySoundSuccessEventArgs.EventId) > 0)
        {
            _events.Fire(this, PlaySoundSuccessEventArgs.Create(pending.SerialId, pending.AssetName, group.Name,
                (float)(_clock.MonotonicSeconds - pending.RequestedAt), pending.UserData));
        }
    }

    private static SoundAgent? ChooseAgent(SoundGroup group, int priority, out PlaySoundErrorCode error)
    {
        error = PlaySoundErrorCode.SoundGroupHasNoAgent;
        if (group.Agents.Count == 0)
        {
            return null;
        }

        SoundAgent? weakest = null;
        foreach (var agent in group.Agents)
        {
            if (agent.IsFree)
            {
                return agent;
            }

            // The strict comparison keeps the first of equally low voices. With priorities 5, 2, 2
            // the second voice is chosen; a new sound of priority 2 takes it, unless the group
            // protects equal priorities, and then it needs at least 3.
            if (weakest is null || agent.Priority < weakest.Priority)
            {
                weakest = agent;
            }
        }

        bool replace = group.AvoidBeingReplacedBySamePriority ? weakest!.Priority < priority : weakest!.Priority <= priority;
        error = PlaySoundErrorCode.IgnoredDueToLowPriority;
        return replace ? weakest : null;
    }

    /// <param name="message">Null for a sound dropped for its priority: that is routine and is not logged.</param>
    private void Fail(PendingSound pending, PlaySoundErrorCode code, string? message)
    {
        // Start has already removed the record, and a second removal does nothing; failures from
        // Retry and OnClipFailed depend on this one.
        _loading.Remove(pending);
        if (message is not null)
        {
            Log.Warning(message);
        }

        if (_events.Count(PlaySoundFailureEventArgs.EventId) > 0)
        {
            message ??= $"Sound '{pending.AssetName}' not played: {code} in group '{pending.GroupName}'.";
            _events.Fire(this, PlaySoundFailureEventArgs.Create(pending.SerialId, pending.AssetName, pending.GroupName,
                code, message, pending.UserData));
        }
    }

    private void Recycle(PendingSound pending)
    {
        // Call this once per request, when neither the loader nor a queue holds the record any
        // more. Clear also resets Cancelled, so an early call would let a stopped sound start, and
        // a double one would give two requests the same record.
        pending.Clear();
        _spareRecords.Push(pending);
    }
}
