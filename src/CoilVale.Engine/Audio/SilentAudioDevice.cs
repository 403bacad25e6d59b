namespace CoilVale.Engine.Audio;

/// <summary>
/// No sound device: voices are tracked so the game's logic (stop by id, looping, volumes) behaves as with sound,
/// but nothing is heard. Tests read <see cref="Played"/>.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (AudioClip Clip, float Volume, bool Loop)> _voices = [];
    private int _next;

    public bool Available => false;

    public List<(string Path, float Volume, bool Loop)> Played { get; } = [];

    public bool Paused { get; private set; }

    public AudioClip? LoadClip(string path, bool stream) =>
        File.Exists(path) ? new AudioClip(path, 1.0, stream, null) : null;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = ++_next;
        _voices[id] = (clip, volume, loop);
        Played.Add((clip.Path, volume, loop));
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            _voices[voice] = v with { Volume = volume };
        }
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void SetPaused(bool paused) => Paused = paused;

    public void Update()
    {
    }
}
