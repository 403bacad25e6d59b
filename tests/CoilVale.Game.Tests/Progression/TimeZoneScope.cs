namespace CoilVale.Game.Tests.Progression;

/// <summary>Runs a test as if the machine were set to another time zone (the TZ variable), then restores it.</summary>
public sealed class TimeZoneScope : IDisposable
{
    private readonly string? _old;

    public TimeZoneScope(string zone)
    {
        _old = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", _old);
        TimeZoneInfo.ClearCachedData();
    }
}
