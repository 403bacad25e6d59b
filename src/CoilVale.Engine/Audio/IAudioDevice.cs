namespace CoilVale.Engine.Audio;

/// <summary>
/// The sound device. Voices are identified by positive ids; 0 means nothing plays. A host without a sound
/// device answers every call harmlessly and the game runs silently.
/// </summary>
public interface IAudioDevice
{
    bool Available { get; }

    /// <summary>Loads a sound file; long pieces (music) are streamed. Null when it cannot be read.</summary>
    AudioClip? LoadClip(string path, bool stream);

    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Pauses or resumes every voice (the application pausing).</summary>
    void SetPaused(bool paused);

    /// <summary>Called once per frame to feed streamed voices and forget finished ones.</summary>
    void Update();
}
