using System.Collections;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Scheduling;

/// <summary>
/// Runs frame-stepped routines over <see cref="IEnumerator"/> bodies. A routine's first step runs inside
/// <see cref="Start"/>; after that it resumes according to what it yielded: <c>null</c> (the next step),
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// <see cref="WaitForPhysicsStep"/>, <see cref="WaitForEndOfStep"/>, another <see cref="Routine"/> (its end) or
/// an <see cref="IEnumerator"/> (run nested, its first step at once). A suspended routine never resumes on the
/// step it suspended in. Anything else yielded counts as the next step.
/// <para>A routine owned by a component or node stops when that owner is destroyed or leaves the active
/// hierarchy (a routine cannot be started on an inactive owner). A body that throws is logged and stopped.
/// Stopping a routine from inside its own step lets that step run to its next yield and no further.</para>
/// </summary>
public sealed partial class RoutineRunner
{
    private const double TimeEpsilon = 1e-6;

    private readonly List<Routine?> _routines = [];
    private int _holes;
    private long _physicsSteps;
    private long _lateSteps;

    public RoutineRunner()
    {
        UpdateStepper = new PhaseStepper(this, StepPhase.Update);
        PhysicsStepper = new PhaseStepper(this, StepPhase.Physics);
        LateStepper = new PhaseStepper(this, StepPhase.Late);
    }

    internal IStepper UpdateStepper { get; }

    internal IStepper PhysicsStepper { get; }

    internal IStepper LateStepper { get; }

    /// <summary>Number of routines still running.</summary>
    public int Count => _routines.Count - _holes;

    /// <summary>
    /// Starts a routine and runs its first step at once. <paramref name="owner"/> groups routines for
    /// <see cref="StopAll(object)"/>; a component or node owner also ends them when it goes away.
    /// </summary>
    public Routine Start(IEnumerator body, object? owner = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner, name);
        if (routine.OwnerNode is not null && routine.OwnerGone)
        {
            Log.Warning($"Routine '{name}' was not started: its owner '{routine.OwnerNode.Name}' is inactive.");
            routine.Release();
            return routine;
        }

        routine.Slot = _routines.Count;
        _routines.Add(routine);
        Resume(routine);
        return routine;
    }

    /// <summary>Stops one routine; false when it had already ended.</summary>
    public bool Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
        {
            return false;
        }

        Finish(routine);
        return true;
    }

    /// <summary>Stops the owner's running routines started under <paramref name="name"/>; returns how many.</summary>
    public int Stop(object owner, string name)
    {
        int stopped = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r is not null && ReferenceEquals(r.Owner, owner) && string.Equals(r.Name, name, StringComparison.Ordinal))
            {
                Finish(r);
                stopped++;
            }
        }

        return stopped;
    }

    /// <summary>Stops every running routine of the owner; returns how many.</summary>
    public int StopAll(object owner)
    {
        int stopped = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r is not null && ReferenceEquals(r.Owner, owner))
            {
                Finish(r);
                stopped++;
            }
        }

        return stopped;
    }

    /// <summary>
    /// Stops the routines owned by <paramref name="root"/>, by a node below it, or by a component on one of
    /// them (a form closing, an entity being hidden); returns how many.
    /// </summary>
    public int StopWorkOf(Node root)
    {
        int stopped = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r?.OwnerNode is not null && r.OwnerNode.IsChildOf(root))
            {
                Finish(r);
                stopped++;
            }
        }

        return stopped;
    }

    /// <summary>Stops every routine of the game.</summary>
    public void StopEverything()
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r is not null)
            {
                Finish(r);
            }
        }
    }

    private void Finish(Routine routine)
    {
        if (routine.Slot >= 0)
        {
            _routines[routine.Slot] = null;
            routine.Slot = -1;
            _holes++;
        }

        routine.Release();
    }

    /// <summary>Runs the routine until its next yield and records what it waits for.</summary>
    private void Resume(Routine routine)
    {
        while (true)
        {
            bool moved;
            try
            {
                moved = routine.Top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, routine.Name is null ? "routine" : $"routine '{routine.Name}'");
                Finish(routine);
                return;
            }

            if (!routine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                if (routine.Pop())
                {
                    continue;
                }

                Finish(routine);
                return;
            }

            if (routine.Top.Current is IEnumerator inner)
            {
                routine.Push(inner);
                continue;
            }

            Suspend(routine, routine.Top.Current);
            return;
        }
    }

    private void Suspend(Routine routine, object? yielded)
    {
        routine.SuspendedFrame = Time.FrameCount;
        routine.Condition = null;
        routine.Awaited = null;
        switch (yielded)
        {
            case WaitSeconds w:
                routine.Wait = RoutineWait.ScaledTime;
                routine.Deadline = Time.GameTime + w.Seconds;
                break;
            case WaitRealSeconds w:
                routine.Wait = RoutineWait.RealTime;
                routine.Deadline = Time.RealtimeSinceStartup + w.Seconds;
                break;
            case WaitUntil w:
                routine.Wait = RoutineWait.Until;
                routine.Condition = w.Condition;
                break;
            case WaitWhile w:
                routine.Wait = RoutineWait.While;
                routine.Condition = w.Condition;
                break;
            case Routine other when other.IsRunning && other != routine:
                routine.Wait = RoutineWait.Routine;
                routine.Awaited = other;
                break;
            case WaitForPhysicsStep:
                routine.Wait = RoutineWait.PhysicsStep;
                routine.PhaseTarget = _physicsSteps + 1;
                break;
            case WaitForEndOfStep:
                routine.Wait = RoutineWait.EndOfStep;
                routine.PhaseTarget = _lateSteps + 1;
                break;
            default:
                routine.Wait = RoutineWait.NextStep;
                break;
        }
    }
}
