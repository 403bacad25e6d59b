using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Framework;

/// <summary>
/// Shared wait objects for routines, one per duration, so repeating routines allocate nothing per step. A wait
/// object holds only its duration, so routines running at the same time may share it.
/// </summary>
public static class ShareWait
{
    public static readonly WaitForEndOfStep EndOfFrame = WaitForEndOfStep.Instance;
    public static readonly WaitForPhysicsStep FixedUpdate = WaitForPhysicsStep.Instance;
    public static readonly Dictionary<float, WaitSeconds> Seconds = [];
    public static readonly Dictionary<float, WaitRealSeconds> Realtime = [];

    static ShareWait()
    {
        ProcessState.Register(nameof(ShareWait), static () =>
        {
            Seconds.Clear();
            Realtime.Clear();
        });
    }

    /// <summary>The shared scaled-time wait of that exact duration.</summary>
    public static WaitSeconds ForSeconds(float seconds)
    {
        if (!Seconds.TryGetValue(seconds, out var wait))
        {
            wait = new WaitSeconds(seconds);
            Seconds[seconds] = wait;
        }

        return wait;
    }

    /// <summary>The shared real-time wait of that exact duration.</summary>
    public static WaitRealSeconds ForRealSeconds(float seconds)
    {
        if (!Realtime.TryGetValue(seconds, out var wait))
        {
            wait = new WaitRealSeconds(seconds);
            Realtime[seconds] = wait;
        }

        return wait;
    }
}
