using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

public sealed partial class GameEntry
{
    /// <summary>Ticks in one cycle: a cycle credits one minute online and 60 s of play.</summary>
    public const float maxOLTime = 60f;

    private const double TickSeconds = 1d;

    // Steps add a float delta again and again; this absorbs the rounding so a second is 60 steps.
    private const double TickEpsilon = 1e-6;
    private const int PlayTimeStatistic = 11;
    private const int SecondsPerCycle = 60;

    /// <summary>Seconds of game time since the last tick.</summary>
    private double _sinceTick;

    /// <summary>Ticks counted in the current cycle, 0 to 59 between ticks; not saved.</summary>
    public float currentOLTime { get; private set; }

    /// <summary>The one-second tick: online-reward seconds on every tick, a minute of play every 60th.</summary>
    public void TimeRepeat()
    {
        currentOLTime += 1f;
        if (currentOLTime >= maxOLTime)
        {
            SDKManager.Instance.AddOnLineTime(1);
            ZFPlayerDataManager.Instance.AddValue(PlayTimeStatistic, SecondsPerCycle);
            currentOLTime = 0f;
        }

        TaskService.Instance.AddOnLineTime();
    }

    // The first tick runs at once; then one per second of game time. The battle's cancel-all of timers must
    // not stop it, so it is counted here rather than on the timer service.
    private void StartTick()
    {
        _sinceTick = 0d;
        TimeRepeat();
    }

    private void Tick(float deltaSeconds)
    {
        _sinceTick += deltaSeconds;
        while (_sinceTick >= TickSeconds - TickEpsilon)
        {
            _sinceTick -= TickSeconds;
            TimeRepeat();
        }
    }
}
