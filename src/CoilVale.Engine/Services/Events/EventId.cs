namespace CoilVale.Engine.Services.Events;

/// <summary>
/// Event ids for record classes: unique per class and stable for the process. They start at
/// <see cref="FirstClassId"/>, far above the small integer channels that notifications use.
/// </summary>
public static class EventId
{
    public const int FirstClassId = 1_000_000;

    private static int s_next = FirstClassId - 1;

    /// <summary>The id of the record class <typeparamref name="T"/>.</summary>
    public static int Of<T>() where T : GameEventArgs => Cache<T>.Value;

    private static class Cache<T>
    {
        public static readonly int Value = Interlocked.Increment(ref s_next);
    }
}
