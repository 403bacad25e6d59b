namespace CoilVale.Engine.Physics;

/// <summary>A new overlap found by a step, reported once the step's tests are done.</summary>
internal readonly record struct PendingEnter(Collider2D Probe, int ProbeEpoch, Collider2D Other, int OtherEpoch);
