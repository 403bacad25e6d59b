/*
 * Keeps the player's saved record, mData, and sends the login, retention and ad milestone events
 * that depend on it. InitCommonData comes first: it loads or creates the record, counts the login
 * day and the start, and saves. Until then the methods that need the record do nothing, and
 * IsNewPlayer answers false. The game and ad counters pass through CheckTimer, which resets the
 * day's ad counts when the date has changed, and end by saving. Times are stored as milliseconds
 * taken from ZFTimeUtils.
 */
using System.Globalization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

public sealed partial class SDKManager
{
    public const string CommonDataKey = "CommonData";

    /// <summary>
    /// Hours after the first start during which IsNewPlayer answers true.
    /// </summary>
    private const int NewPlayerHours = 24;
    private const int SecondDayWindowHours = 48;
    /// <summary>
    /// The two ad kinds that PlayerEvent tells apart; any other type is ignored.
    /// </summary>
    private const int RewardedAdEvent = 2;
    private const int InterstitialAdEvent = 3;

    // First-run minutes that are reported, each once.
    private static readonly int[] GuideLiveMinutes = [1, 3, 5, 7, 10, 15, 20];

    /// <summary>Loads the record (or makes the first-start one), counts the login day and the start, saves.</summary>
    public void InitCommonData()
    {
        mEventDict = [];
        var setting = GameEntryBase.Setting;
        mData = setting.HasSetting(CommonDataKey) ? setting.GetObject<CommonData>(CommonDataKey) : null;
        if (mData is null && setting.HasSetting(CommonDataKey))
        {
            CoilVale.Engine.Diagnostics.Log.Warning($"The saved record '{CommonDataKey}' could not be read; it starts again from its first-start values.");
        }

        // A record whose RefreshTimer was never set is replaced as a whole, not repaired.
        // RefreshData then stamps the timer, which lets the next start keep the record.
        if (mData is null || mData.RefreshTimer <= 0)
        {
            mData = FirstStartRecord();
            RefreshData();
        }

        // A new record has LoginTime set to now, so the first start skips this and stays at day 1.
        // LoginDay counts days with a login, not calendar days.
        if (!IsToday(mData.LoginTime))
        {
            mData.LoginDay++;
            mData.LoginTime = Now();
            IsSecondDayLogin();
        }

        ReportLogin(mData);
        // Must come before IsFirstOpen. The first run then has LoginTimes 1 until the next start,
        // which is what IsFirstLoading and AddOnLineTime test for.
        mData.LoginTimes++;
        CheckTimer();
        SaveData();
        IsFirstOpen();
    }

    /// <summary>The daily reset of the day counters.</summary>
    public void RefreshData()
    {
        if (mData is null)
        {
            return;
        }

        mData.DayInterstitialNum = 0;
        mData.DayRewardVideoNum = 0;
        mData.EveryDayRewardAdNum = 0;
        mData.EveryDayInterstitialAdNum = 0;
        // The stamp stops CheckTimer from clearing the counters again on the same day.
        mData.RefreshTimer = Now();
    }

    /// <summary>Runs the daily reset when the last one was not today (UTC+8).</summary>
    public void CheckTimer()
    {
        if (mData is not null && !IsToday(mData.RefreshTimer))
        {
            RefreshData();
        }
    }

    public void SaveData()
    {
        if (mData is not null)
        {
            GameEntryBase.Setting.SetObject(CommonDataKey, mData);
        }
    }

    public void IsSecondDayLogin()
    {
        // The second login day must also fall within 48 hours of the first start: a return after
        // 30 hours on the next day is reported, a first return after three days is not.
        if (mData is { LoginDay: 2 } && Now() < mData.NewPlayLoginTime)
        {
            OnEventCount("d2_retention");
        }
    }

    public void IsFirstOpen()
    {
        if (mData is { LoginTimes: <= 1 })
        {
            OnEventCount("first_open");
        }
    }

    /// <summary>Sent by the loading screen when a battle has loaded, in the first run only.</summary>
    public void IsFirstLoading()
    {
        if (mData is { LoginTimes: <= 1 })
        {
            OnEventCount("loading_complete");
        }
    }

    public bool IsNewPlayer() => mData is not null && Now() < mData.NewPlayerTime;

    /// <summary>A game finished.</summary>
    public void PassLevel()
    {
        if (mData is null)
        {
            return;
        }

        mData.NewPlayerGameEnd++;
        CheckTimer();
        mData.EveryDayGameEnd++;
        SaveData();
    }

    /// <summary>A rewarded-ad result was counted.</summary>
    public void PlayRewardAd()
    {
        // Runs before the null check, so it takes effect even without a record.
        ChangeInterstitiaTime(0);
        if (mData is null)
        {
            return;
        }

        CheckTimer();
        mData.RewardAdNum++;
        // Has to follow the increment, because PlayerEvent compares the new total with exactly 1
        // and 3.
        PlayerEvent(RewardedAdEvent);
        SaveData();
    }

    /// <summary>An interstitial result was counted.</summary>
    public void PlayInterstitialAd()
    {
        ChangeInterstitiaTime(0);
        if (mData is null)
        {
            return;
        }

        CheckTimer();
        mData.InterstitialAdNum++;
        PlayerEvent(InterstitialAdEvent);
        SaveData();
    }

    /// <summary>The first and third ad of each kind are reported once per installation.</summary>
    public void PlayerEvent(int type)
    {
        if (mData is null)
        {
            return;
        }

        if (type == RewardedAdEvent)
        {
            if (mData.RewardAdNum == 1 && !mData.PlayRewardAd1)
            {
                // Set before Milestone, which saves the record; set afterwards, the flag would be
                // missing from that save.
                mData.PlayRewardAd1 = true;
                Milestone("Add to Cart");
            }
            else if (mData.RewardAdNum == 3 && !mData.PlayRewardAd3)
            {
                mData.PlayRewardAd3 = true;
                Milestone("Purchase");
            }
        }
        else if (type == InterstitialAdEvent)
        {
            if (mData.InterstitialAdNum == 1 && !mData.PlayInterstitialAd1)
            {
                mData.PlayInterstitialAd1 = true;
                Milestone("Add Payment Info");
            }
            else if (mData.InterstitialAdNum == 3 && !mData.PlayInterstitialAd3)
            {
                mData.PlayInterstitialAd3 = true;
                Milestone("Subscribe");
            }
        }
    }

    /// <summary>First-run minutes online, from the minute tick: reported at 1, 3, 5, 7, 10, 15 and 20.</summary>
    public void AddOnLineTime(int minutes)
    {
        // The negated pattern also matches a null record, so mData is not null below.
        if (mData is not { LoginTimes: <= 1 })
        {
            return;
        }

        // Totals are matched exactly, so a larger step can jump over one: going from 2 to 4 never
        // reports minute 3.
        onLineTime += minutes;
        if (Array.IndexOf(GuideLiveMinutes, onLineTime) >= 0)
        {
            OnEventCount("guide_live_" + onLineTime.ToString(CultureInfo.InvariantCulture));
        }

        // Minute 10 sends both guide_live_10 and this event; the saved flag limits only this one.
        if (onLineTime == 10 && !mData.OnLine10Min)
        {
            mData.OnLine10Min = true;
            OnEventCount("Complete Registration");
            SaveData();
        }
        else if (onLineTime == 20 && !mData.OnLine20Min)
        {
            mData.OnLine20Min = true;
            OnEventCount("Achieve Level");
            SaveData();
        }
    }

    private static CommonData FirstStartRecord()
    {
        long now = Now();
        var net = ZFTimeUtils.CurrentNetTime;
        // LoginTimes starts at 0 because InitCommonData adds the first start itself. RefreshTimer
        // is left for RefreshData to set.
        return new CommonData
        {
            LoginDay = 1,
            LoginTimes = 0,
            LanguageId = (int)LanguageType.English,
            PassLevelNum = 0,
            LoginTime = now,
            NewPlayerTime = ZFTimeUtils.DateTimeToMillis(net.AddHours(NewPlayerHours)),
            NewPlayLoginTime = ZFTimeUtils.DateTimeToMillis(net.AddHours(SecondDayWindowHours)),
        };
    }

    // Never reports a day twice and never goes back.
    private void ReportLogin(CommonData data)
    {
        // The first report fixes RegisterTime for good; later day numbers are measured from it.
        if (data.RegisterTime <= 0)
        {
            OnEventCount("login", LoginParameters(1));
            ZFDebug.Log("发送一次登录数据：1", LogColor);
            data.RegisterTime = Now();
            data.SendEventDay = 1;
            return;
        }

        // The second test covers a clock that now stands before the registration, where the
        // elapsed time would be negative.
        if (IsToday(data.RegisterTime) || data.RegisterTime >= Now())
        {
            return;
        }

        var elapsed = ZFTimeUtils.CurrentNetTime - ZFTimeUtils.GetDateTimeM(data.RegisterTime);
        // Started periods of 24 hours are counted, not dates. 14 hours later, on the next date,
        // gives 1, which was already sent; 30 hours gives 2 and is sent. After 4.5 days only day 5
        // goes out, and the days between are not made up.
        int days = (int)Math.Ceiling(elapsed.TotalDays);
        ZFDebug.Log("当前登录天数：" + Text(days) + "，已发送的天数：" + Text(data.SendEventDay), LogColor);
        if (data.SendEventDay < days)
        {
            OnEventCount("login", LoginParameters(days));
            ZFDebug.Log("发送一次登录数据：" + Text(days), LogColor);
            data.SendEventDay = days;
        }
    }

    private static Dictionary<string, string> LoginParameters(int days) => new()
    {
        ["days_int"] = Text(days),
        ["game_event"] = "1",
    };

    private void Milestone(string eventName)
    {
        // Saving first means the flag is already stored if an event listener throws.
        SaveData();
        OnEventCount(eventName);
    }

    private static bool IsToday(long millis) => ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(millis));

    private static long Now() => ZFTimeUtils.CurrentTimeMillis();
}
