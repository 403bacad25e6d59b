/*
 * Gives static code one place to reach the host's services and to hear of pause and quit.
 * RegisterHostServices has to run first, since it fills most of the properties and hooks the two
 * private handlers to the host. Each handler then runs its subscribers one by one through Guard
 * and saves Setting last, so what RewardLedger credits on pause or quit is in that save.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Services.Settings;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Platform;

namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its component registry; delete this file when it lands.

/// <summary>
/// The registry of the application services the progression uses, and the pause and quit callbacks: the
/// subscribers write their records first, then the settings store is flushed.
/// </summary>
public abstract class GameEntryBase
{
    static GameEntryBase()
    {
        ProcessState.Register(nameof(GameEntryBase), static () =>
        {
            // Clearing the events drops their subscribers, so RewardLedger hears pause and quit
            // again only after another InitData.
            mApplicationPause = null;
            mApplicationQuit = null;
            Setting = null!;
            Event = null!;
            DataTable = null!;
            Localization = null!;
            Resource = null!;
            Sound = null!;
            UI = null!;
            Platform = null;
            ZFConfig = null;
        });
    }

    public static event Action<bool>? mApplicationPause;

    public static event Action? mApplicationQuit;

    public static SettingComponent Setting { get; set; } = null!;

    public static EventPool Event { get; set; } = null!;

    public static DataTableManager DataTable { get; set; } = null!;

    public static LocalizationManager Localization { get; set; } = null!;

    public static ResourceManager Resource { get; set; } = null!;

    public static SoundManager Sound { get; set; } = null!;

    public static UIFormManager UI { get; set; } = null!;

    /// <summary>
    /// Not filled by RegisterHostServices, so it stays null until set elsewhere;
    /// SDKManager.GetVersionCode then answers 0.
    /// </summary>
    public static PlatformComponentBase? Platform { get; set; }

    public static ZFConfigComponent? ZFConfig { get; set; }

    /// <summary>Takes the host's services and hooks its pause and quit callbacks.</summary>
    public static void RegisterHostServices(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Setting = new SettingComponent(host.Settings);
        Event = host.Events;
        DataTable = host.DataTables;
        Localization = host.Localization;
        Resource = host.Resources;
        Sound = host.Sound;
        UI = host.UI;
        // Each call adds both handlers again, so a second call with the same host would run the
        // subscribers twice per pause.
        host.ApplicationPause += OnApplicationPause;
        host.ApplicationQuit += OnApplicationQuit;
    }

    private static void OnApplicationPause(bool pause)
    {
        // Walking the list by hand lets each subscriber fail alone; a plain invoke would stop at
        // the first exception.
        foreach (var d in mApplicationPause?.GetInvocationList() ?? [])
        {
            Guard(() => ((Action<bool>)d)(pause));
        }

        // Resuming (false) reaches the subscribers too but writes nothing.
        if (pause)
        {
            Setting?.Save();
        }
    }

    private static void OnApplicationQuit()
    {
        foreach (var d in mApplicationQuit?.GetInvocationList() ?? [])
        {
            Guard((Action)d);
        }

        Setting?.Save();
    }

    /// <summary>
    /// Logs and swallows the exception, so later subscribers and the final save still run.
    /// </summary>
    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "application callback");
        }
    }
}
