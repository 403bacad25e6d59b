using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Scheduling;

/// <summary>
/// One-shot and repeating timers in scaled game time or real time, stepped once per logic step. A timer's
/// time counts from the moment it is registered. Callbacks may cancel or register timers, including
/// themselves, and may call <see cref="CancelAll"/>. A callback that throws is logged; a one-shot timer
/// then counts as completed, a looped one goes on.
/// </summary>
public sealed class TimerService : IStepper
{
    // Scaled time adds the same float step again and again, so deadlines meet exactly; this absorbs the rest.
    private const double TimeEpsilon = 1e-6;

    private readonly List<GameTimer> _timers = [];
    private int _done;

    /// <summary>Timers that are neither completed nor cancelled.</summary>
    public int Count => _timers.Count - _done;

    /// <summary>
    /// Registers a timer. <paramref name="onComplete"/> runs after <paramref name="duration"/> seconds (every
    /// round when <paramref name="isLooped"/>); <paramref name="onUpdate"/> runs every step with the elapsed
    /// seconds of the round. Mark timers that must outlive a battle's cancel-all with
    /// <paramref name="survivesCancelAll"/>.
    /// </summary>
    public GameTimer Register(float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool useRealTime = false, object? owner = null, bool survivesCancelAll = false)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            duration = 0f;
        }

        var timer = new GameTimer(this, duration, onComplete, onUpdate, isLooped, useRealTime, owner, survivesCancelAll);
        _timers.Add(timer);
        return timer;
    }

    /// <summary>Cancels every timer except those marked to survive; no completion action runs.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (!t.SurvivesCancelAll)
            {
                t.Cancel();
            }
        }
    }

    /// <summary>Cancels every timer of the owner, survivors included.</summary>
    public void CancelAll(object owner)
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (ReferenceEquals(t.Owner, owner))
            {
                t.Cancel();
            }
        }
    }

    /// <summary>
    /// Cancels the timers owned by <paramref name="root"/>, by a node below it, or by a component on one of
    /// them (a form closing, an entity being hidden), survivors included; returns how many.
    /// </summary>
    public int StopWorkOf(Node root)
    {
        int cancelled = 0;
        for (int i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            var node = t.Owner switch
            {
                Node n => n,
                Component c => c.Node,
                _ => null,
            };
            if (!t.IsDone && node is not null && node.IsChildOf(root))
            {
                t.Cancel();
                cancelled++;
            }
        }

        return cancelled;
    }

    /// <summary>Pauses every running timer.</summary>
    public void PauseAll()
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            _timers[i].Pause();
        }
    }

    /// <summary>Resumes every paused timer.</summary>
    public void ResumeAll()
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            _timers[i].Resume();
        }
    }

    internal void MarkDone() => _done++;

    /// <summary>Runs update callbacks and fires the timers that are due; called once per logic step.</summary>
    public void Step()
    {
        // Timers registered by callbacks of this pass start counting now and are first stepped next time.
        int count = _timers.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _timers[i];
            if (t.IsDone || t.IsPaused)
            {
                continue;
            }

            if (t.OwnerGone)
            {
                t.Cancel();
                continue;
            }

            try
            {
                t.Step(TimeEpsilon);
            }
            catch (Exception e)
            {
                Log.Exception(e, "timer callback");
            }
        }

        Compact();
    }

    private void Compact()
    {
        if (_done == 0)
        {
            return;
        }

        int w = 0;
        for (int r = 0; r < _timers.Count; r++)
        {
            var t = _timers[r];
            if (!t.IsDone)
            {
                _timers[w++] = t;
            }
        }

        _timers.RemoveRange(w, _timers.Count - w);
        _done = 0;
    }
}
