/*
 * Plays clips as numbered voices: LoadClip prepares a clip, Play turns it into a voice and returns
 * its number, and the other calls find the voice by that number. Update has to run regularly,
 * since it feeds the music streams, restarts looping sounds and drops voices that have ended.
 * Initialise comes first, because Available decides whether the other methods touch the library.
 */
using CoilVale.Engine.Audio;
using CoilVale.Engine.Diagnostics;
using Raylib_cs;

namespace CoilVale.Desktop;

/// <summary>
/// Sound through the window library. Short sounds play on aliases so one clip can overlap itself; music is
/// streamed. Without a device every call is harmless and the game stays silent.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Live voices by number. An entry owns its alias or stream, which Release must free when the
    /// entry goes.
    /// </summary>
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private readonly List<Sound> _loadedSounds = [];
    /// <summary>
    /// Raised before use, so voice numbers start at 1 and 0 is left to mean that nothing plays.
    /// </summary>
    private int _next;
    private bool _paused;

    public bool Available { get; private set; }

    public void Initialise()
    {
        // A missing native library is treated like a missing device, so the game still starts.
        try
        {
            Raylib.InitAudioDevice();
            Available = Raylib.IsAudioDeviceReady();
        }
        catch (DllNotFoundException)
        {
            Available = false;
        }

        if (!Available)
        {
            Log.Warning("No sound device: the game runs silently.");
        }
    }

    public AudioClip? LoadClip(string path, bool stream)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        if (!Available)
        {
            // Without a device the caller still gets a clip, not the null that stands for a
            // missing file.
            return new AudioClip(path, 0, stream, null);
        }

        if (stream)
        {
            // Each play opens its own stream, so the clip only remembers the path.
            return new AudioClip(path, 0, true, null);
        }

        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound))
        {
            return null;
        }

        // Kept so that Dispose can unload the samples; the clip itself only carries the handle.
        _loadedSounds.Add(sound);
        return new AudioClip(path, sound.FrameCount / 44100.0, false, sound);
    }

    /// <summary>
    /// Returns the voice's number, or 0 when there is no device, the stream cannot be opened or the
    /// clip holds no sound. A failed try uses up a number, which does no harm.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!Available)
        {
            return 0;
        }

        int id = ++_next;
        if (clip.Streamed)
        {
            var music = Raylib.LoadMusicStream(clip.Path);
            if (!Raylib.IsMusicValid(music))
            {
                return 0;
            }

            // Set before the voice is stored, because Voice keeps a copy of this struct and Update
            // works on that copy.
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            _voices[id] = new Voice(null, music, loop);
        }
        else if (clip.Handle is Sound sound)
        {
            var alias = Raylib.LoadSoundAlias(sound);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
            _voices[id] = new Voice(alias, null, loop);
        }
        else
        {
            return 0;
        }

        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.Sound is { } s)
        {
            Raylib.SetSoundVolume(s, volume);
        }
        else if (v.Music is { } m)
        {
            Raylib.SetMusicVolume(m, volume);
        }
    }

    public void Stop(int voice)
    {
        // Unknown numbers, 0 and voices already ended are ignored.
        if (_voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    /// <summary>
    /// A voice counts as playing until Update or Stop removes it, so a paused one still does.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetPaused(bool paused)
    {
        if (!Available || _paused == paused)
        {
            return;
        }

        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (v.Sound is { } s)
            {
                if (paused)
                {
                    Raylib.PauseSound(s);
                }
                else
                {
                    Raylib.ResumeSound(s);
                }
            }
            else if (v.Music is { } m)
            {
                if (paused)
                {
                    Raylib.PauseMusicStream(m);
                }
                else
                {
                    Raylib.ResumeMusicStream(m);
                }
            }
        }
    }

    public void Update()
    {
        // While paused the library reports sounds as not playing, so going on here would restart
        // the loops and drop the rest as finished.
        if (!Available || _paused)
        {
            return;
        }

        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Music is { } m)
            {
                Raylib.UpdateMusicStream(m);
                if (!v.Loop && !Raylib.IsMusicStreamPlaying(m))
                {
                    _finished.Add(id);
                }
            }
            else if (v.Sound is { } s && !Raylib.IsSoundPlaying(s))
            {
                if (v.Loop)
                {
                    // Sounds have no loop setting of their own, so a looping one is started again
                    // once it has run out.
                    Raylib.PlaySound(s);
                }
                else
                {
                    _finished.Add(id);
                }
            }
        }

        // Stop takes entries out of _voices, so it waits until the walk over them is done.
        foreach (var id in _finished)
        {
            Stop(id);
        }
    }

    private static void Release(Voice v)
    {
        if (v.Sound is { } s)
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
        else if (v.Music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
    }

    public void Dispose()
    {
        if (!Available)
        {
            return;
        }

        // Aliases share the samples of their source sound, so they go before the loaded sounds,
        // and the device closes last.
        foreach (var v in _voices.Values)
        {
            Release(v);
        }

        _voices.Clear();
        foreach (var s in _loadedSounds)
        {
            Raylib.UnloadSound(s);
        }

        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Exactly one of Sound and Music is set, and that decides which family of library calls the
    /// voice gets.
    /// </summary>
    private readonly record struct Voice(Sound? Sound, Music? Music, bool Loop);
}
