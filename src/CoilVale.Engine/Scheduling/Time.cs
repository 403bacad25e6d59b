namespace CoilVale.Engine.Scheduling;

/// <summary>
/// Game time. Logic steps at a fixed 60 Hz: <see cref="DeltaTime"/> is one step scaled by
/// <see cref="TimeScale"/>, <see cref="UnscaledDeltaTime"/> one step of real time.
/// <see cref="RealtimeSinceStartup"/> follows the host's monotonic clock (it keeps counting while the
/// machine sleeps or the window is minimised).
/// </summary>
public static class Time
{
    public const float StepSeconds = 1f / 60f;

    private static float s_timeScale = 1f;

    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f || !float.IsFinite(value) ? 0f : value;
    }

    public static float DeltaTime => StepSeconds * s_timeScale;

    public static float UnscaledDeltaTime => StepSeconds;

    /// <summary>Scaled seconds since the game started.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Unscaled seconds of steps since the game started.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Seconds of the host's monotonic clock since the game started.</summary>
    public static double RealtimeSinceStartup { get; internal set; }

    /// <summary>Number of logic steps run so far.</summary>
    public static long FrameCount { get; private set; }

    internal static void AdvanceStep()
    {
        FrameCount++;
        GameTime += DeltaTime;
        UnscaledTime += StepSeconds;
    }

    internal static void Reset()
    {
        s_timeScale = 1f;
        GameTime = 0;
        UnscaledTime = 0;
        RealtimeSinceStartup = 0;
        FrameCount = 0;
    }
}
