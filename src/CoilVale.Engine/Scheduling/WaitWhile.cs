namespace CoilVale.Engine.Scheduling;

/// <summary>Yielded by a routine: resume on the first later step on which the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
