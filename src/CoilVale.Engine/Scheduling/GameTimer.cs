using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Scheduling;

/// <summary>
/// A timer of the <see cref="TimerService"/>. A one-shot timer completes once after <see cref="Duration"/>
/// seconds and runs its completion action; a looped one runs the action at the end of every round and never
/// completes. Cancelling never runs the action. Duration, elapsed and remaining time stay readable after the
/// timer has finished.
/// </summary>
public sealed class GameTimer
{
    private readonly TimerService _service;
    private double _start;
    private double _pausedAt;
    private float _frozenElapsed;

    internal GameTimer(TimerService service, float duration, Action? onComplete, Action<float>? onUpdate, bool isLooped,
        bool usesRealTime, object? owner, bool survivesCancelAll)
    {
        _service = service;
        Duration = duration;
        OnComplete = onComplete;
        OnUpdate = onUpdate;
        IsLooped = isLooped;
        UsesRealTime = usesRealTime;
        Owner = owner;
        SurvivesCancelAll = survivesCancelAll;
        _start = Now;
    }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; }

    /// <summary>Repeats every <see cref="Duration"/> seconds until cancelled.</summary>
    public bool IsLooped { get; }

    /// <summary>Real time (the host's monotonic clock) instead of scaled game time.</summary>
    public bool UsesRealTime { get; }

    /// <summary>A component or node owner that is destroyed cancels the timer; any owner groups for cancel.</summary>
    public object? Owner { get; }

    /// <summary>Kept by <see cref="TimerService.CancelAll"/> (ticks and pumps that outlive a battle).</summary>
    public bool SurvivesCancelAll { get; }

    /// <summary>The completion action: run at the end (every round when looped), never on cancel.</summary>
    public Action? OnComplete { get; }

    /// <summary>Called every step while running with the seconds elapsed in the current round.</summary>
    public Action<float>? OnUpdate { get; }

    /// <summary>A one-shot timer that reached its end and ran its completion action.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Stopped by a cancel (its own, the owner's, or a cancel-all).</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>Completed or cancelled.</summary>
    public bool IsDone => IsCompleted || IsCancelled;

    /// <summary>A paused timer neither counts nor fires.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds elapsed in the current round (the final value once done).</summary>
    public float Elapsed
    {
        get
        {
            if (IsDone)
            {
                return _frozenElapsed;
            }

            double end = IsPaused ? _pausedAt : Now;
            return (float)Math.Clamp(end - _start, 0.0, Duration);
        }
    }

    /// <summary>Seconds left in the current round (0 once completed).</summary>
    public float Remaining => Duration - Elapsed;

    /// <summary>0..1 of the current round.</summary>
    public float Progress => Duration > 0f ? Elapsed / Duration : 1f;

    private double Now => UsesRealTime ? Time.RealtimeSinceStartup : Time.GameTime;

    /// <summary>Stops the timer without running its completion action. Safe inside its own callbacks.</summary>
    public void Cancel()
    {
        if (IsDone)
        {
            return;
        }

        _frozenElapsed = Elapsed;
        IsCancelled = true;
        _service.MarkDone();
    }

    /// <summary>Stops the clock of the timer until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (IsPaused || IsDone)
        {
            return;
        }

        _pausedAt = Now;
        IsPaused = true;
    }

    /// <summary>Lets a paused timer count on from where it stood.</summary>
    public void Resume()
    {
        if (!IsPaused || IsDone)
        {
            return;
        }

        _start += Now - _pausedAt;
        IsPaused = false;
    }

    internal bool OwnerGone => Owner switch
    {
        Component c => !c.IsAlive,
        Node n => n.IsDestroyed,
        _ => false,
    };

    /// <summary>One step: the update callback, then completion or the next round when due.</summary>
    internal void Step(double epsilon)
    {
        double now = Now;
        double elapsed = now - _start;
        OnUpdate?.Invoke((float)Math.Clamp(elapsed, 0.0, Duration));
        if (IsDone || IsPaused || elapsed + epsilon < Duration)
        {
            return;
        }

        if (!IsLooped)
        {
            _frozenElapsed = Duration;
            IsCompleted = true;
            _service.MarkDone();
            OnComplete?.Invoke();
            return;
        }

        // Rounds are counted from the previous deadline, so a repeating timer does not drift; rounds missed
        // while the game was away (real time) are all delivered.
        if (Duration <= 0f)
        {
            _start = now;
            OnComplete?.Invoke();
            return;
        }

        while (!IsDone && !IsPaused && now - _start + epsilon >= Duration)
        {
            _start += Duration;
            OnComplete?.Invoke();
        }
    }
}
