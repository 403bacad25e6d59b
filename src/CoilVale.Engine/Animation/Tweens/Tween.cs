using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>
/// A value animated over time by the <see cref="TweenService"/>. Settings are made right after creation (the
/// fluent setters return the tween); the tween's clock starts on the step after it was made, takes its start
/// value when its delay has passed and, unless looping endlessly, is killed once complete. Kill stops it where
/// it is; complete jumps to the end and runs the completion callback.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    /// <summary>Seconds of slack when comparing times, so steps of 1/60 s add up to round figures.</summary>
    internal const float TimeEpsilon = 1e-5f;

    private float _delayLeft;
    private double _position;
    private bool _started;

    protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the tween takes its start value and begins to move.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of rounds; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How rounds after the first play.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The easing of every round (out-quad unless set).</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Steps by real (unscaled) step time instead of scaled game time.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween animates; <see cref="TweenService.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target { get; private set; }

    /// <summary>False once killed (also after an automatic kill on completion).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the last round ended (or <see cref="Complete"/> ran); the completion callback has run.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>A paused tween holds its value and its clock.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Alive, not paused and not complete.</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Seconds played since the delay ended, over all rounds.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Whole rounds played so far.</summary>
    public int CompletedLoops => Duration > 0f ? (int)((_position + TimeEpsilon) / Duration) : (IsComplete ? Math.Max(1, Loops) : 0);

    /// <summary>All rounds in seconds; infinity for an endless loop.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal long CreatedFrame { get; set; }

    /// <summary>Owned by a sequence, which steps it; not stepped on its own.</summary>
    internal bool InSequence { get; set; }

    /// <summary>Chooses the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the number of rounds (-1: endless) and how rounds follow each other.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own clock) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        _delayLeft = Delay;
        return this;
    }

    /// <summary>Steps by real step time, so the tween runs on while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Sets what <see cref="TweenService.Kill(object, bool)"/> finds the tween by.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once when the last round ends (also on <see cref="Complete"/>), never on a plain kill.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Runs after every step that moved the value.</summary>
    public Tween OnUpdate(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween go on.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        IsActive = false;
    }

    /// <summary>Jumps to the end value and completes; an endless loop is only killed.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        if (Loops < 0)
        {
            IsActive = false;
            return;
        }

        _delayLeft = 0f;
        EnsureStarted();
        if (!IsActive)
        {
            return;
        }

        _position = TotalDuration;
        Render(_position);
        Finish();
    }

    /// <summary>True while what the tween drives still exists; a tween whose target is gone is killed quietly.</summary>
    protected virtual bool TargetAlive => Target switch
    {
        Node n => !n.IsDestroyed,
        Component c => c.IsAlive,
        _ => true,
    };

    /// <summary>Takes the start value (once, when the delay has passed).</summary>
    protected abstract void Startup();

    /// <summary>Shows the value at <paramref name="eased"/> (0 start, 1 end) of round <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Advances by <paramref name="dt"/> seconds of its own clock.</summary>
    internal void Advance(float dt)
    {
        if (!IsActive || IsPaused || IsComplete)
        {
            return;
        }

        if (!TargetAlive)
        {
            IsActive = false;
            return;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > TimeEpsilon)
            {
                return;
            }

            dt = Math.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }

        Seek(_position + dt);
    }

    /// <summary>Shows the tween <paramref name="time"/> seconds after its start (sequences drive children so).</summary>
    internal void Seek(double time)
    {
        EnsureStarted();
        if (!IsActive || IsComplete)
        {
            return;
        }

        _position = time;
        bool done = Loops >= 0 && time + TimeEpsilon >= TotalDuration;
        Render(done ? TotalDuration : time);
        Invoke(_onUpdate, "tween update");
        if (done)
        {
            Finish();
        }
    }

    /// <summary>Maps a time over all rounds to a round and an eased progress; sequences override it.</summary>
    protected virtual void Render(double time)
    {
        int loop;
        float t;
        if (Duration <= 0f)
        {
            loop = Math.Max(0, Loops - 1);
            t = 1f;
        }
        else
        {
            loop = (int)((time + TimeEpsilon) / Duration);
            t = (float)Math.Max(0.0, (time - (double)loop * Duration) / Duration);
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                t = 1f;
            }
        }

        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }

        Apply(Easing.Evaluate(Ease, t), LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Back to the start of its first round for a sequence's next round; start values are kept.</summary>
    internal void Rewind()
    {
        _position = 0f;
        IsComplete = false;
        IsActive = true;
    }

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        if (!TargetAlive)
        {
            IsActive = false;
            return;
        }

        Startup();
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(_onComplete, "tween completion");
        IsActive = false;
    }

    protected static void Invoke(Action? action, string what)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
        }
    }
}
