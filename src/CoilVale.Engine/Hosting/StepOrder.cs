namespace CoilVale.Engine.Hosting;

/// <summary>Orders of the built-in steppers within a phase; lower runs first.</summary>
public static class StepOrder
{
    /// <summary>Completed asset reads and web exchanges are handed over first, so their events queue in order.</summary>
    public const int Completions = -200;

    /// <summary>Events fired on earlier steps are delivered before anything else of the step looks at state.</summary>
    public const int Events = -100;

    public const int Default = 0;

    /// <summary>The current procedure updates after the other services of the early phase.</summary>
    public const int Procedures = 100;
}
