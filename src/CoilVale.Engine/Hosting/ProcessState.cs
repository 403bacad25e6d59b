namespace CoilVale.Engine.Hosting;

/// <summary>
/// The one place where process-wide state is reset, so that a fresh game can start in the same process.
/// Every owner of static state registers its reset here once (typically from a static constructor).
/// </summary>
public static class ProcessState
{
    private static readonly List<(string Owner, Action Reset)> s_resets = [];

    public static void Register(string owner, Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add((owner, reset));
        }
    }

    public static void ResetAll()
    {
        (string Owner, Action Reset)[] resets;
        lock (s_resets)
        {
            resets = [.. s_resets];
        }

        foreach (var (_, reset) in resets)
        {
            reset();
        }
    }
}
