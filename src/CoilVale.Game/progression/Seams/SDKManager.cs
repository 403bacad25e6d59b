using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its SDK facade; delete this file when it lands.

/// <summary>The analytics, language and tuning values the progression uses.</summary>
public sealed class SDKManager : ZFInstance<SDKManager>
{
    /// <summary>Cap of slot-machine tickets (goods 11002) and their reset value on a data-version change.</summary>
    public int SlotsMaxPlayTime = 1;

    /// <summary>Cap of lucky-wheel tickets (goods 11003).</summary>
    public int TurnTableMaxPlayTime = 1;

    public LanguageType mLanguageType;

    static SDKManager()
    {
        CoilVale.Engine.Hosting.ProcessState.Register(nameof(SDKManager), static () => EventSent = null);
    }

    private SDKManager()
    {
    }

    /// <summary>Raised for every analytics event sent (name, parameters or none).</summary>
    public static event Action<string, Dictionary<string, string>?>? EventSent;

    public CommonData CommonData { get; set; } = new();

    public void OnEventCount(string eventId, Dictionary<string, string>? parameters = null) => EventSent?.Invoke(eventId, parameters);

    public void SetLanguage(LanguageType language)
    {
        mLanguageType = language;
        GameEntryBase.Setting?.SetString("Setting.Language", language.ToString());
    }

    public int GetVersionCode() => GameEntryBase.Platform?.GetVersionCode() ?? 0;
}
