namespace CoilVale.Engine.Services.Pooling;

/// <summary>Counts of one record type in <see cref="ReferencePool"/>.</summary>
/// <param name="Type">The record type.</param>
/// <param name="UnusedCount">Records waiting in the pool.</param>
/// <param name="UsingCount">Records handed out and not yet released.</param>
/// <param name="AcquireCount">Acquires since the pool was last reset.</param>
/// <param name="ReleaseCount">Releases since the pool was last reset.</param>
/// <param name="CreateCount">Records constructed because the pool was empty.</param>
public readonly record struct ReferencePoolInfo(
    Type Type,
    int UnusedCount,
    int UsingCount,
    long AcquireCount,
    long ReleaseCount,
    long CreateCount);
