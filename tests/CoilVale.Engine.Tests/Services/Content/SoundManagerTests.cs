/*
 * Checks how the sound manager starts, mixes, fades, replaces and stops sounds, using an audio
 * device that plays nothing but keeps a record of its voices. The constructor writes two small
 * sound files and sets up two groups; a test then plays by serial id, advances the host in steps
 * and reads the result from both the manager and the device. A sound starts in a later step than
 * the call that asks for it, so a step must pass before a voice can be inspected. The expected
 * numbers follow from sixty steps a second.
 */
using CoilVale.Engine.Audio;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Sound;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Services.Content;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TestHost _t = new();
    private readonly string _eat;
    private readonly string _theme;

    public SoundManagerTests()
    {
        _eat = WriteSound("Eat");
        _theme = WriteSound("Theme");
        // Two agents let two sounds of this group play at once, which the priority test relies on.
        // "Music" has one agent, and its volume of 0.7 is a factor in the volumes expected below.
        Sound.AddSoundGroup("Sound", agentCount: 2);
        Sound.AddSoundGroup("Music", agentCount: 1, volume: 0.7f, streamed: true);
    }

    private SoundManager Sound => _t.Host.Sound;

    private SilentAudioDevice Device => (SilentAudioDevice)_t.Services.Audio;

    public void Dispose() => _t.Dispose();

    private string WriteSound(string name)
    {
        string asset = $"Assets/GameMain/ZResources/Sounds/{name}.ogg";
        string full = Path.Combine(_t.Folder, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // One byte is enough, since the silent device does not need real audio data.
        File.WriteAllBytes(full, [0]);
        return asset;
    }

    [Fact]
    public void A_sound_stopped_while_it_loads_never_plays()
    {
        int first = Sound.PlaySound(_eat, "Sound");
        Assert.True(first > 0);
        Assert.True(Sound.IsLoadingSound(first));
        // Stopping works on a serial id whose clip is still loading. The load may finish during
        // the two steps, but it must not start a voice, and a second stop finds nothing left.
        Assert.True(Sound.StopSound(first));
        _t.Steps(2);
        Assert.Empty(Device.Played);
        Assert.False(Sound.StopSound(first));

        // The clip is cached now; a second sound still starts only at the next step, and can still be stopped.
        int second = Sound.PlaySound(_eat, "Sound");
        Sound.StopSound(second);
        _t.Steps(1);
        Assert.Empty(Device.Played);

        int third = Sound.PlaySound(_eat, "Sound");
        Assert.Empty(Device.Played);
        _t.Steps(1);
        // One entry after three requests: the two that were stopped never reached the device.
        Assert.Single(Device.Played);
        Assert.True(Sound.IsPlayingSound(third));
    }

    [Fact]
    public void Volume_is_the_sound_volume_times_the_group_volume_and_mute_silences_the_group()
    {
        int id = Sound.PlaySound(_theme, "Music", playSoundParams: new PlaySoundParams { Loop = true, VolumeInSoundGroup = 0.5f });
        _t.Steps(1);
        int voice = VoiceOf(id);
        // 0.5 for the sound times 0.7 for the group gives 0.35.
        Assert.Equal(0.35f, Device.VolumeOf(voice), 4);

        Sound.GetSoundGroup("Music")!.Mute = true;
        Assert.Equal(0f, Device.VolumeOf(voice));
        Sound.GetSoundGroup("Music")!.Mute = false;
        // Unmuting and raising the group to 1 leaves the sound's own factor, 0.5 * 1 = 0.5. Both
        // changes reach the running voice without a step.
        Sound.GetSoundGroup("Music")!.Volume = 1f;
        Assert.Equal(0.5f, Device.VolumeOf(voice), 4);
        Assert.True(Sound.IsPlayingSound(id));
    }

    [Fact]
    public void A_fade_in_rises_over_its_seconds_and_a_looping_sound_plays_until_stopped()
    {
        var looped = new PlaySoundParams { Loop = true, FadeInSeconds = 1f };
        int id = Sound.PlaySound(_theme, "Music", playSoundParams: looped);
        _t.Steps(1);
        int voice = VoiceOf(id);
        // The fade lasts 60 steps, so the first step may raise the volume by at most 0.7 / 60,
        // about 0.012. The small extra term absorbs float error.
        Assert.InRange(Device.VolumeOf(voice), 0f, 0.7f / 60f + 1e-4f);

        // With the first step this makes 30 of 60, half the fade, hence 0.7 / 2 = 0.35.
        _t.Steps(29);
        Assert.Equal(0.35f, Device.VolumeOf(voice), 3);
        _t.Steps(60);
        Assert.Equal(0.7f, Device.VolumeOf(voice), 4);

        // Five more seconds is far longer than the clip runs unlooped, so the sound is alive only
        // because it loops.
        _t.Steps(300);
        Assert.True(Sound.IsPlayingSound(id));
        Assert.True(Sound.StopSound(id));
        // Without a fade the device voice ends within the StopSound call; no step is needed.
        Assert.False(Device.IsPlaying(voice));
    }

    [Fact]
    public void A_sound_ends_with_its_clip_and_a_fade_out_ends_it_later()
    {
        int once = Sound.PlaySound(_eat, "Sound");
        _t.Steps(1);
        Assert.True(Sound.IsPlayingSound(once));
        // The clip is over within these 61 steps, and the manager notices the end by itself.
        _t.Steps(61);
        Assert.False(Sound.IsPlayingSound(once));

        int faded = Sound.PlaySound(_theme, "Music", playSoundParams: new PlaySoundParams { Loop = true });
        _t.Steps(1);
        Sound.StopSound(faded, fadeOutSeconds: 0.5f);
        // Half of the 30 steps that a fade of 0.5 s takes, so the volume is near 0.35 and the
        // sound still counts as playing. Sixteen more steps pass the end of the fade.
        _t.Steps(15);
        Assert.True(Sound.IsPlayingSound(faded));
        Assert.InRange(Device.VolumeOf(VoiceOf(faded)), 0.3f, 0.4f);
        _t.Steps(16);
        Assert.False(Sound.IsPlayingSound(faded));
    }

    [Fact]
    public void A_full_group_gives_the_weakest_voice_to_a_stronger_sound_only()
    {
        // Priorities 1 and 5 fill both agents. The later 9 takes the place of 1, and then 0 is
        // weaker than both 5 and 9 and is refused.
        int low = Sound.PlaySound(_eat, "Sound", playSoundParams: new PlaySoundParams { Priority = 1 });
        int mid = Sound.PlaySound(_eat, "Sound", playSoundParams: new PlaySoundParams { Priority = 5 });
        _t.Steps(1);
        var failures = new List<PlaySoundErrorCode>();
        _t.Host.Events.Subscribe(PlaySoundFailureEventArgs.EventId,
            (_, e) => failures.Add(((PlaySoundFailureEventArgs)e).ErrorCode));

        int high = Sound.PlaySound(_eat, "Sound", playSoundParams: new PlaySoundParams { Priority = 9 });
        int lower = Sound.PlaySound(_eat, "Sound", playSoundParams: new PlaySoundParams { Priority = 0 });
        _t.Steps(2);

        Assert.False(Sound.IsPlayingSound(low));
        Assert.True(Sound.IsPlayingSound(mid));
        Assert.True(Sound.IsPlayingSound(high));
        Assert.False(Sound.IsPlayingSound(lower));
        // The refused sound reports a failure, but the displaced one does not: the list holds a
        // single entry.
        Assert.Equal([PlaySoundErrorCode.IgnoredDueToLowPriority], failures);
    }

    [Fact]
    public void Unknown_groups_and_missing_clips_fail_later()
    {
        var failures = new List<(int, PlaySoundErrorCode)>();
        _t.Host.Events.Subscribe(PlaySoundFailureEventArgs.EventId,
            (_, e) => failures.Add((((PlaySoundFailureEventArgs)e).SerialId, ((PlaySoundFailureEventArgs)e).ErrorCode)));

        // No group called "UISound" was added. A serial id is returned all the same, and the
        // failure event later carries it.
        int noGroup = Sound.PlaySound(_eat, "UISound");
        int noClip = Sound.PlaySound("Assets/GameMain/ZResources/Sounds/Missing.ogg", "Sound");
        Assert.Empty(failures);
        _t.Steps(2);

        Assert.Contains((noGroup, PlaySoundErrorCode.SoundGroupNotExist), failures);
        Assert.Contains((noClip, PlaySoundErrorCode.LoadAssetFailure), failures);
        Assert.Equal(0, Sound.LoadingCount);
    }

    [Fact]
    public void The_listener_pause_holds_every_sound_and_its_fades()
    {
        int id = Sound.PlaySound(_eat, "Sound");
        _t.Steps(1);

        Sound.SetListenerPaused(true);
        // 120 steps is about twice what the clip needs to end, so the sound is still there only
        // because its time stands still.
        _t.Steps(120);
        Assert.True(Device.Paused);
        Assert.True(Sound.IsPlayingSound(id));

        Sound.SetListenerPaused(false);
        _t.Steps(61);
        Assert.False(Device.Paused);
        Assert.False(Sound.IsPlayingSound(id));
    }

    [Fact]
    public void Playing_and_stopping_a_cached_sound_allocates_nothing_once_warm()
    {
        // Made once outside the cycle, so that the parameters themselves do not count as an
        // allocation.
        var looped = new PlaySoundParams { Loop = true };
        void Cycle()
        {
            int a = Sound.PlaySound(_eat, "Sound", playSoundParams: looped);
            int b = Sound.PlaySound(_eat, "Sound");
            _t.Host.Step();
            Sound.StopSound(a);
            // A fade of 0.1 s needs about six steps, but the cycle ends after one, so the next
            // cycle begins while a voice is still fading.
            Sound.StopSound(b, fadeOutSeconds: 0.1f);
            _t.Host.Step();
        }

        // The first cycles load the clip and fill pools and lists. They are run before measuring
        // because those one-time allocations are allowed.
        for (int i = 0; i < 4; i++)
        {
            Cycle();
        }

        // The device's record grows by one entry for each play. Room for 1000 is ample for the 40
        // plays measured, so the list never has to grow while bytes are counted.
        Device.Played.Capacity = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Returns the newest voice that is still playing. The serial id serves just to check that its
    /// sound plays, so call this when the wanted sound is the last one started. For example, once
    /// voice 1 has ended and the music runs as voice 2, the search begins at 2 and returns it.
    /// </summary>
    private int VoiceOf(int serialId)
    {
        // The silent device numbers voices from 1 in play order; find the one for this serial id by its path.
        Assert.True(Sound.IsPlayingSound(serialId));
        for (int voice = Device.Played.Count; voice >= 1; voice--)
        {
            if (Device.IsPlaying(voice))
            {
                return voice;
            }
        }

        throw new InvalidOperationException("No voice plays.");
    }
}
