namespace CoilVale.Game.Shell;

/// <summary>
/// The saved record of login days, first-run milestones and ad counters, stored under "CommonData" by its 28
/// property names (the JSON back-end writes public properties; the private fields behind them are not written).
/// A member missing from the stored text reads as zero or false.
/// </summary>
public sealed class CommonData
{
    private int dayInterstitialNum;
    private int dayRewardVideoNum;
    private long refreshTimer;
    private int languageId;
    private int passLevelNum;
    private int loginDay;
    private long loginTime;
    private int newPlayerPassLevel;
    private int newPlayerShowInterstitialNum;
    private int loginTimes;
    private long newPlayLoginTime;
    private long newPlayerTime;
    private int newPlayerGameEnd;
    private int newPlayerRewardAdNum;
    private int newPlayerInterstitialAdNum;
    private int everyDayGameEnd;
    private int everyDayRewardAdNum;
    private int everyDayInterstitialAdNum;
    private long registerTime;
    private int sendEventDay;
    private bool onLine10Min;
    private bool onLine20Min;
    private int rewardAdNum;
    private int interstitialAdNum;
    private bool playRewardAd1;
    private bool playRewardAd3;
    private bool playInterstitialAd1;
    private bool playInterstitialAd3;

    /// <summary>Reset to 0 at each day change; nothing counts it.</summary>
    public int DayInterstitialNum
    {
        get => dayInterstitialNum;
        set => dayInterstitialNum = value;
    }

    /// <summary>Reset to 0 at each day change; nothing counts it.</summary>
    public int DayRewardVideoNum
    {
        get => dayRewardVideoNum;
        set => dayRewardVideoNum = value;
    }

    /// <summary>Time of the last daily reset, ms; a record whose value is 0 or less counts as missing.</summary>
    public long RefreshTimer
    {
        get => refreshTimer;
        set => refreshTimer = value;
    }

    /// <summary>Set at first start only.</summary>
    public int LanguageId
    {
        get => languageId;
        set => languageId = value;
    }

    /// <summary>Set at first start only.</summary>
    public int PassLevelNum
    {
        get => passLevelNum;
        set => passLevelNum = value;
    }

    /// <summary>Number of calendar days with a start of the game.</summary>
    public int LoginDay
    {
        get => loginDay;
        set => loginDay = value;
    }

    /// <summary>Time of the first start of the current login day, ms.</summary>
    public long LoginTime
    {
        get => loginTime;
        set => loginTime = value;
    }

    /// <summary>Not counted.</summary>
    public int NewPlayerPassLevel
    {
        get => newPlayerPassLevel;
        set => newPlayerPassLevel = value;
    }

    /// <summary>Not counted.</summary>
    public int NewPlayerShowInterstitialNum
    {
        get => newPlayerShowInterstitialNum;
        set => newPlayerShowInterstitialNum = value;
    }

    /// <summary>Number of starts.</summary>
    public int LoginTimes
    {
        get => loginTimes;
        set => loginTimes = value;
    }

    /// <summary>End of the window in which a second-day login is reported, ms.</summary>
    public long NewPlayLoginTime
    {
        get => newPlayLoginTime;
        set => newPlayLoginTime = value;
    }

    /// <summary>End of the new-player period, ms.</summary>
    public long NewPlayerTime
    {
        get => newPlayerTime;
        set => newPlayerTime = value;
    }

    /// <summary>Finished games since the first start.</summary>
    public int NewPlayerGameEnd
    {
        get => newPlayerGameEnd;
        set => newPlayerGameEnd = value;
    }

    /// <summary>Not counted.</summary>
    public int NewPlayerRewardAdNum
    {
        get => newPlayerRewardAdNum;
        set => newPlayerRewardAdNum = value;
    }

    /// <summary>Not counted.</summary>
    public int NewPlayerInterstitialAdNum
    {
        get => newPlayerInterstitialAdNum;
        set => newPlayerInterstitialAdNum = value;
    }

    /// <summary>Finished games; the daily reset leaves it.</summary>
    public int EveryDayGameEnd
    {
        get => everyDayGameEnd;
        set => everyDayGameEnd = value;
    }

    /// <summary>Reset to 0 at each day change; nothing counts it.</summary>
    public int EveryDayRewardAdNum
    {
        get => everyDayRewardAdNum;
        set => everyDayRewardAdNum = value;
    }

    /// <summary>Reset to 0 at each day change; nothing counts it.</summary>
    public int EveryDayInterstitialAdNum
    {
        get => everyDayInterstitialAdNum;
        set => everyDayInterstitialAdNum = value;
    }

    /// <summary>Time of the first reported login, ms; 0 until then.</summary>
    public long RegisterTime
    {
        get => registerTime;
        set => registerTime = value;
    }

    /// <summary>Highest login day number already reported.</summary>
    public int SendEventDay
    {
        get => sendEventDay;
        set => sendEventDay = value;
    }

    /// <summary>The 10-minute first-run milestone was reported.</summary>
    public bool OnLine10Min
    {
        get => onLine10Min;
        set => onLine10Min = value;
    }

    /// <summary>The 20-minute first-run milestone was reported.</summary>
    public bool OnLine20Min
    {
        get => onLine20Min;
        set => onLine20Min = value;
    }

    /// <summary>Rewarded-ad results counted, lifetime.</summary>
    public int RewardAdNum
    {
        get => rewardAdNum;
        set => rewardAdNum = value;
    }

    /// <summary>Interstitial results counted, lifetime.</summary>
    public int InterstitialAdNum
    {
        get => interstitialAdNum;
        set => interstitialAdNum = value;
    }

    /// <summary>The first-rewarded-ad milestone was reported.</summary>
    public bool PlayRewardAd1
    {
        get => playRewardAd1;
        set => playRewardAd1 = value;
    }

    /// <summary>The third-rewarded-ad milestone was reported.</summary>
    public bool PlayRewardAd3
    {
        get => playRewardAd3;
        set => playRewardAd3 = value;
    }

    /// <summary>The first-interstitial milestone was reported.</summary>
    public bool PlayInterstitialAd1
    {
        get => playInterstitialAd1;
        set => playInterstitialAd1 = value;
    }

    /// <summary>The third-interstitial milestone was reported.</summary>
    public bool PlayInterstitialAd3
    {
        get => playInterstitialAd3;
        set => playInterstitialAd3 = value;
    }
}
