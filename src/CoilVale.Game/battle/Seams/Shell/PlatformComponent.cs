// Stand-in: the game shell (shell/) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Shell;

/// <summary>The game side of the platform bridge; the desktop has no vibration.</summary>
public static class PlatformComponent
{
    /// <summary>Milliseconds of vibration; only while the vibration setting is on.</summary>
    public static void Vibrate(long milliseconds)
    {
        _ = milliseconds;
    }
}
