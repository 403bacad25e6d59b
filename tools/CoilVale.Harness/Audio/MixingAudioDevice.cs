using CoilVale.Engine.Audio;
using NVorbis;

namespace CoilVale.Harness.Audio;

/// <summary>
/// A sound device that hears what the game plays: it decodes every clip and mixes the playing voices at their
/// volumes, one logic step at a time, into a stereo recording. Nothing reaches a speaker.
/// </summary>
internal sealed class MixingAudioDevice : IAudioDevice
{
    public const int SampleRate = 44100;

    private readonly List<float> _mix = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly HashSet<string> _heard = [];
    private readonly List<int> _finished = [];
    private int _nextVoice = 1;
    private bool _paused;
    private double _owed;

    public bool Available => true;

    /// <summary>Stereo frames recorded so far.</summary>
    public int Frames => _mix.Count / 2;

    /// <summary>The file names of every clip that has sounded.</summary>
    public IReadOnlyCollection<string> Heard => _heard;

    public AudioClip? LoadClip(string path, bool stream)
    {
        try
        {
            using var reader = new VorbisReader(path);
            if (reader.SampleRate != SampleRate || reader.Channels is < 1 or > 2)
            {
                return null;
            }

            var samples = new List<float>();
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (int i = 0; i < read; i++)
                {
                    samples.Add(buffer[i]);
                }
            }

            var pcm = new Pcm(Path.GetFileName(path), [.. samples], reader.Channels);
            return new AudioClip(path, pcm.Frames / (double)SampleRate, stream, pcm);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Handle is not Pcm pcm)
        {
            return 0;
        }

        int id = _nextVoice++;
        _voices[id] = new Voice(pcm, volume, loop);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetPaused(bool paused) => _paused = paused;

    public void Update()
    {
    }

    /// <summary>Mixes the next <paramref name="seconds"/> of sound (whole frames; the rest is carried over).</summary>
    public void Advance(double seconds)
    {
        _owed += seconds * SampleRate;
        int frames = (int)_owed;
        _owed -= frames;
        int start = _mix.Count;
        for (int i = 0; i < frames * 2; i++)
        {
            _mix.Add(0f);
        }

        if (_paused)
        {
            return;
        }

        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Volume > 0f)
            {
                _heard.Add(v.Pcm.Name);
            }

            if (!v.MixInto(_mix, start, frames))
            {
                _finished.Add(id);
            }
        }

        foreach (var id in _finished)
        {
            _voices.Remove(id);
        }
    }

    /// <summary>The loudest sample from frame <paramref name="from"/> on (1 is full scale).</summary>
    public float Peak(int from = 0)
    {
        float peak = 0f;
        for (int i = from * 2; i < _mix.Count; i++)
        {
            peak = Math.Max(peak, Math.Abs(_mix[i]));
        }

        return peak;
    }

    /// <summary>Samples from frame <paramref name="from"/> on that are beyond full scale.</summary>
    public int Clipped(int from = 0)
    {
        int n = 0;
        for (int i = from * 2; i < _mix.Count; i++)
        {
            if (Math.Abs(_mix[i]) > 1f)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The level from frame <paramref name="from"/> on, in dB below full scale.</summary>
    public double RmsDb(int from = 0)
    {
        double sum = 0;
        int n = 0;
        for (int i = from * 2; i < _mix.Count; i++)
        {
            sum += _mix[i] * (double)_mix[i];
            n++;
        }

        return n == 0 || sum == 0 ? double.NegativeInfinity : 10 * Math.Log10(sum / n);
    }

    /// <summary>Writes the recording as 16-bit stereo WAV (samples beyond full scale are clamped).</summary>
    public void WriteWav(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = _mix.Count * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)2);
        w.Write(SampleRate);
        w.Write(SampleRate * 4);
        w.Write((short)4);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in _mix)
        {
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        }
    }

    private sealed record Pcm(string Name, float[] Samples, int Channels)
    {
        public int Frames => Samples.Length / Channels;
    }

    private sealed class Voice(Pcm pcm, float volume, bool loop)
    {
        private int _frame;

        public Pcm Pcm => pcm;

        public float Volume { get; set; } = volume;

        /// <summary>Adds this voice's next frames; false once a one-shot voice has ended.</summary>
        public bool MixInto(List<float> mix, int start, int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                if (_frame >= pcm.Frames)
                {
                    if (!loop || pcm.Frames == 0)
                    {
                        return false;
                    }

                    _frame = 0;
                }

                float left = pcm.Samples[_frame * pcm.Channels];
                float right = pcm.Channels == 2 ? pcm.Samples[_frame * 2 + 1] : left;
                mix[start + f * 2] += left * Volume;
                mix[start + f * 2 + 1] += right * Volume;
                _frame++;
            }

            return true;
        }
    }
}
