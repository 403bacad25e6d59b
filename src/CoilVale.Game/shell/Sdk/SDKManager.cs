using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// The game's one way to the platform's services: analytics events, ads with the game's pacing rules, consent,
/// the game language; it also carries the tuning record and owns the saved <see cref="CommonData"/>.
/// </summary>
public sealed partial class SDKManager : ZFInstance<SDKManager>
{
    /// <summary>Colour of the facade's log lines.</summary>
    public const string LogColor = ZFDebug.FlowColor;

    public int mVersionCode;
    public bool mIsLogin;
    public bool mInit;

    /// <summary>A parameter set built with <see cref="AddInt"/> and its kin; made by <see cref="InitSDK"/>.</summary>
    public Dictionary<string, string>? mEventDict;

    /// <summary>Minutes counted by the minute tick since <see cref="InitSDK"/> in this run; not saved.</summary>
    public int onLineTime;

    /// <summary>The current game language; 0 until the launch sets it from "Setting.Language".</summary>
    public LanguageType mLanguageType;

    /// <summary>Dictionary loads that failed in this run; never reset.</summary>
    public int num;

    /// <summary>The language a failed switch returns to: the last one whose dictionary loaded.</summary>
    public LanguageType originalLanguage;

    /// <summary>False while a language switch waits for its dictionary.</summary>
    public bool allow = true;

    /// <summary>The screen that owns the banner.</summary>
    public int mUIFormId;

    public bool showBanner;

    /// <summary>Interstitials may be shown by the paced request; the slot machine and wheel switch it off while open.</summary>
    public bool mAllowShowIntAd = true;

    /// <summary>End of the interstitial cooldown, ms; 0 until the first paced request or ad.</summary>
    public long mCurrCDTime;

    private CommonData? mData;

    private SDKManager()
    {
    }

    /// <summary>The loaded record; none before <see cref="InitSDK"/>.</summary>
    public CommonData CommonData => mData!;

    /// <summary>Once per game: loads or makes the common record and counts the start.</summary>
    public void InitSDK()
    {
        if (mInit)
        {
            return;
        }

        mInit = true;
        InitCommonData();
        onLineTime = 0;
    }

    public void Login(Action? action)
    {
    }

    public void Share()
    {
    }

    /// <summary>The application's version code, asked of the platform once and kept.</summary>
    public int GetVersionCode()
    {
        if (mVersionCode > 0)
        {
            return mVersionCode;
        }

        mVersionCode = GameEntryBase.Platform?.GetVersionCode() ?? 0;
        return mVersionCode;
    }

    public void CMPPolicyRequest() => GameEntryBase.Platform?.CMPPolicyRequest();

    public void CMPPolicyReset() => GameEntryBase.Platform?.CMPPolicyReset();

    /// <summary>True when the platform reports the consent status "Obtained".</summary>
    public bool GetCMPState() => GameEntryBase.Platform?.CMPPolicyStatus() == "Obtained";
}
