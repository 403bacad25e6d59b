namespace CoilVale.Game.Platform;

// Stand-in until the platform bridge brings its platform component; delete this file when it lands.

/// <summary>The platform calls the progression makes. The desktop has no notification service: they are only kept.</summary>
public class PlatformComponentBase
{
    /// <summary>Notifications asked for, in order (title, content, delay in ms).</summary>
    public List<(string Title, string Content, long Time)> SentNotifications { get; } = [];

    public void LocalNotification(string title, string content, long time) => SentNotifications.Add((title, content, time));

    public virtual int GetVersionCode() => 1;
}
