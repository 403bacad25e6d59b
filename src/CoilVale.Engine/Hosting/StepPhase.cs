namespace CoilVale.Engine.Hosting;

/// <summary>Where in a logic step a service runs.</summary>
public enum StepPhase
{
    /// <summary>After input, before the components' updates (event delivery, procedures, forms).</summary>
    Early,

    /// <summary>After the components' updates (routines, timers, tweens).</summary>
    Update,

    /// <summary>After physics, before late updates.</summary>
    Physics,

    /// <summary>After the components' late updates.</summary>
    Late,
}
