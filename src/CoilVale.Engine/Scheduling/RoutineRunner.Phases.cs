/*
 * Resumes suspended routines at the update, physics and late points of a step. Each PhaseStepper
 * calls RunPhase, which walks the shared _routines list, finishes routines whose owner is gone and
 * hands those that IsReady accepts to Resume. Finished routines leave null holes, so indexes stay
 * valid during a pass; Compact closes them after the late pass.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Scheduling;

/// <summary>The three points of a step where suspended routines resume.</summary>
public sealed partial class RoutineRunner
{
    private void RunPhase(StepPhase phase)
    {
        // Counters rise before the pass and Suspend targets the counter plus one: a routine
        // suspended before physics pass 4 resumes in it, one suspended during it waits for pass 5.
        if (phase == StepPhase.Physics)
        {
            _physicsSteps++;
        }
        else if (phase == StepPhase.Late)
        {
            _lateSteps++;
        }

        // Routines started during this pass sit beyond the captured count and wait for a later step anyway.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r is null)
            {
                continue;
            }

            if (r.OwnerGone)
            {
                Finish(r);
                continue;
            }

            if (IsReady(r, phase))
            {
                Resume(r);
            }
        }

        if (phase == StepPhase.Late)
        {
            Compact();
        }
    }

    private bool IsReady(Routine r, StepPhase phase)
    {
        // Phase waits skip this test because their counters order them, so a routine suspended in
        // the update pass can resume in a late pass with FrameCount unchanged.
        if (Time.FrameCount <= r.SuspendedFrame && r.Wait is not (RoutineWait.PhysicsStep or RoutineWait.EndOfStep))
        {
            return false;
        }

        return r.Wait switch
        {
            RoutineWait.PhysicsStep => phase == StepPhase.Physics && _physicsSteps >= r.PhaseTarget,
            RoutineWait.EndOfStep => phase == StepPhase.Late && _lateSteps >= r.PhaseTarget,
            _ when phase != StepPhase.Update => false,
            RoutineWait.NextStep => true,
            RoutineWait.ScaledTime => Time.GameTime + TimeEpsilon >= r.Deadline,
            RoutineWait.RealTime => Time.RealtimeSinceStartup + TimeEpsilon >= r.Deadline,
            RoutineWait.Until => Check(r, expected: true),
            RoutineWait.While => Check(r, expected: false),
            RoutineWait.Routine => r.Awaited is null || !r.Awaited.IsRunning,
            _ => true,
        };
    }

    private bool Check(Routine r, bool expected)
    {
        try
        {
            return r.Condition is null || r.Condition() == expected;
        }
        catch (Exception e)
        {
            Log.Exception(e, r.Name is null ? "routine condition" : $"routine '{r.Name}' condition");
            // Finish empties the slot, and returning false keeps RunPhase from resuming the ended
            // routine.
            Finish(r);
            return false;
        }
    }

    private void Compact()
    {
        // 40 holes in 200 entries are left alone; 50 are closed.
        if (_holes < 32 || _holes * 4 < _routines.Count)
        {
            return;
        }

        int w = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r is null)
            {
                continue;
            }

            // Finish clears the entry at Slot, so a stale value would drop another routine.
            r.Slot = w;
            _routines[w++] = r;
        }

        _routines.RemoveRange(w, _routines.Count - w);
        _holes = 0;
    }

    private sealed class PhaseStepper(RoutineRunner runner, StepPhase phase) : IStepper
    {
        public void Step() => runner.RunPhase(phase);
    }
}
