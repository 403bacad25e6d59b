/*
 * Holds the state of one voice. SoundManager fills it when a sound starts, SoundGroup multiplies
 * FadeFactor into the volume it sends to the device, and Reset makes the voice free again by
 * setting SerialId to 0.
 */
using CoilVale.Engine.Audio;

namespace CoilVale.Engine.Services.Sound;

/// <summary>One voice of a sound group: at most one sound at a time.</summary>
internal sealed class SoundAgent
{
    public int SerialId;
    public int Voice;
    public AudioClip? Clip;
    public int Priority;
    public bool Loop;
    public float VolumeInGroup;
    public bool MuteInGroup;
    public float FadeInSeconds;
    public float FadeOutSeconds;
    public float FadeOutLeft;
    public bool Stopping;
    public double Elapsed;
    /// <summary>
    /// -1 lies outside the 0..1 volume range, so it marks that no volume has been sent yet.
    /// </summary>
    public float AppliedVolume = -1f;

    public bool IsFree => SerialId == 0;

    /// <summary>0..1 from the fades.</summary>
    public float FadeFactor
    {
        get
        {
            // The two fades multiply: 1 s into a 2 s fade-in gives 0.5, and with 1 s left of a 4 s
            // fade-out the result is 0.125.
            float f = FadeInSeconds > 0f ? (float)Math.Min(1.0, Elapsed / FadeInSeconds) : 1f;
            if (Stopping)
            {
                f *= FadeOutSeconds > 0f ? Math.Clamp(FadeOutLeft / FadeOutSeconds, 0f, 1f) : 0f;
            }

            return f;
        }
    }

    public void Reset()
    {
        SerialId = 0;
        Voice = 0;
        Clip = null;
        Priority = 0;
        Loop = false;
        VolumeInGroup = 0f;
        MuteInGroup = false;
        FadeInSeconds = 0f;
        FadeOutSeconds = 0f;
        FadeOutLeft = 0f;
        Stopping = false;
        Elapsed = 0;
        AppliedVolume = -1f;
    }
}
