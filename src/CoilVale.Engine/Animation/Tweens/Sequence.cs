namespace CoilVale.Engine.Animation.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. <see cref="Append"/> places after everything so far, <see cref="Join"/>
/// beside the last appended, <see cref="Insert"/> at a given time; callbacks run once when the timeline passes
/// their time, in the order they were added. Children are stepped only by the sequence. Sequences run on a
/// linear clock; their children keep their own easing, delays and loops. Looping a sequence restarts it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAppendStart;
    private double _cursor = -1.0;
    private int _round;

    internal Sequence()
        : base(0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Places the tween after everything placed so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Starts the tween together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>Places the tween at <paramref name="time"/> seconds; a tween belongs to one sequence only.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.InSequence)
        {
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        }

        tween.InSequence = true;
        time = Math.Max(0f, time);
        _entries.Add(new Entry(time, tween, null));
        Duration = Math.Max(Duration, time + tween.Delay + FiniteLength(tween));
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs the callback when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs the callback once when the timeline passes <paramref name="time"/> seconds.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        time = Math.Max(0f, time);
        _entries.Add(new Entry(time, null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    protected override bool TargetAlive => true;

    protected override void Startup()
    {
    }

    protected override void Apply(float eased, int loop)
    {
    }

    protected override void Render(double time)
    {
        int round = Duration > 0f ? (int)((time + TimeEpsilon) / Duration) : 0;
        if (Loops >= 0)
        {
            round = Math.Min(round, Loops - 1);
        }

        while (_round < round)
        {
            // Finish the round that ended, then start the next from its beginning.
            Play(Duration);
            _round++;
            _cursor = -1.0;
            RestartChildren();
        }

        Play(Math.Min(time - (double)round * Duration, Duration));
    }

    private void Play(double local)
    {
        double previous = _cursor;
        double reached = local + TimeEpsilon;
        _cursor = local;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Tween is not null)
            {
                // A child's own delay shifts it on the timeline; it takes its start value when it begins.
                double start = e.Time + e.Tween.Delay;
                if (reached >= start)
                {
                    e.Tween.Seek(Math.Max(0.0, local - start));
                }
            }
            else if (reached >= e.Time && previous + TimeEpsilon < e.Time)
            {
                Invoke(e.Callback, "sequence callback");
            }
        }
    }

    private void RestartChildren()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.Rewind();
        }
    }

    private static float FiniteLength(Tween tween) =>
        float.IsInfinity(tween.TotalDuration) ? tween.Duration : tween.TotalDuration;

    private readonly record struct Entry(float Time, Tween? Tween, Action? Callback);
}
