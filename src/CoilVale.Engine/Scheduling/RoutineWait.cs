namespace CoilVale.Engine.Scheduling;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    NextStep,
    ScaledTime,
    RealTime,
    Until,
    While,
    Routine,
    PhysicsStep,
    EndOfStep,
}
