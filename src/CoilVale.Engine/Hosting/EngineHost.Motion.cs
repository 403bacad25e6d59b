using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Hosting;

/// <summary>The host's motion services: routines, timers, tweens and the trigger world.</summary>
public sealed partial class EngineHost
{
    /// <summary>Frame-stepped routines of this game.</summary>
    public RoutineRunner Routines { get; private set; } = null!;

    /// <summary>One-shot and repeating timers of this game.</summary>
    public TimerService Timers { get; private set; } = null!;

    /// <summary>Tweens of this game; they are apart from the timers and survive their cancel-all.</summary>
    public TweenService Tweens { get; private set; } = null!;

    /// <summary>The trigger world of the running scene.</summary>
    public PhysicsWorld2D Physics => Scene.Feature<PhysicsWorld2D>();

    // Order within a phase is fixed here: routines resume before timers fire, and tweens apply last, so a
    // value a routine or timer sets in a step can be overridden by a tween of the same step.
    private void AttachMotion()
    {
        Routines = new RoutineRunner();
        Timers = new TimerService();
        Tweens = new TweenService();
        AddStepper(StepPhase.Update, Routines.UpdateStepper);
        AddStepper(StepPhase.Update, Timers);
        AddStepper(StepPhase.Update, Tweens);
        AddStepper(StepPhase.Physics, new PhysicsStepper(this));
        AddStepper(StepPhase.Physics, Routines.PhysicsStepper);
        AddStepper(StepPhase.Late, Routines.LateStepper);
    }

    private sealed class PhysicsStepper(EngineHost host) : IStepper
    {
        public void Step() => host.Scene.Feature<PhysicsWorld2D>().Step();
    }
}
