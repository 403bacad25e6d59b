using System.Globalization;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    private const int GradeShowLimit = 2;
    private const string NoNameTextId = "5022";

    /// <summary>One level at most per call: the level rises when the experience reaches twice the level.</summary>
    public void AddExp(int exp) => Change(r =>
    {
        r.Exp += exp;
        if (r.Exp >= 2 * r.PlayerLevel)
        {
            r.Exp -= 2 * r.PlayerLevel;
            r.PlayerLevel++;
        }
    });

    public void AddDiamond(int n) => Change(r => r.Diamond += n);

    /// <summary>Keeps the higher score; a lower or equal one neither changes nor saves the record.</summary>
    public void SetBestScore(int score)
    {
        if (userData is not null && score > userData.BestScore)
        {
            Change(r => r.BestScore = score);
        }
    }

    public void AddKill() => Change(r => r.Kills++);

    public void AddGamesPlayed() => Change(r => r.GamesPlayed++);

    public void AddTimeLimitGamesPlayed() => Change(r => r.TimeLimitGamePlay++);

    public void AddSurvivalGamesPlayed() => Change(r => r.SurvivalGamePlay++);

    public void AddTeamGamesPlayed() => Change(r => r.TeamGamePlay++);

    public void AddSpeedGamesPlayed() => Change(r => r.SpeedGamePlay++);

    public void SaveGamesTime(double seconds) => Change(r =>
    {
        r.BestSurvivalTime = Math.Max(r.BestSurvivalTime, seconds);
        r.TotalPlayTime += seconds;
    });

    public void SignIn()
    {
        Change(r =>
        {
            r.SignInDay++;
            r.SignInTime = ProgressionStore.Now;
        });
        ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_SignIn, 1);
    }

    public void SetLastGameMode(int mode) => Change(r => r.LastGameMode = mode);

    public void CompleteGuide() => Change(r => r.IscompleteGuide = true);

    public void SetNoviceGuide(bool state) => Change(r => r.IsNoviceGuide = state);

    public void BoxGuideFinish() => Change(r => r.OpenBoxGuide = true);

    public void ShopGuideFinish() => Change(r => r.ShopGuide = true);

    public void SetChristmasState(bool state) => Change(r => r.ChristmasGift = state);

    public void CompleteCurrentTask() => Change(r => r.CurrentTaskStatus = 1);

    public void UpdateLevelUpReward(int level) => Change(r => r.LevelUpReward = level);

    public void ChangeName(string name) => Change(r => r.NickName = name);

    public void ChangeIcon(string path) => Change(r => r.IconUrl = path);

    public void SetLastTaskUpdateTime(string text) => Change(r => r.LastTaskUpdateTime = text);

    public void SetABTestValue(string text) => Change(r => r.ABTestValue = text);

    public void SetLastBoxRewardTime(long ms) => Change(r => r.LastGetBoxRewardTime = ms);

    /// <summary>The argument is not used: one more showing, and the prompt is done after the second.</summary>
    public void AddGradeTime(int n) => Change(r =>
    {
        r.GradeShowTime++;
        if (r.GradeShowTime > GradeShowLimit)
        {
            r.GradeFinish = true;
        }
    });

    public void ChangeGradeState(bool state) => Change(r => r.GradeFinish = state);

    /// <summary>With network time known: a new day's first stamp clears the day's play time.</summary>
    public void SetOnlineTime()
    {
        var r = userData;
        if (r is null || !ZFTimeUtils.IsNetTime)
        {
            return;
        }

        if (!ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(r.OnlineTime)))
        {
            r.DayPlayTime = 0;
        }

        r.OnlineTime = ProgressionStore.Now;
        SaveUserData();
    }

    public void SetOfflineTime()
    {
        var r = userData;
        if (r is null)
        {
            return;
        }

        if (ZFTimeUtils.IsNetTime)
        {
            r.OfflineTime = ProgressionStore.Now;
        }

        SetDayPlayTime();
        SaveUserData();
    }

    /// <summary>Adds the real time since the last mark to the day's play time; does not save.</summary>
    public void SetDayPlayTime()
    {
        if (userData is null)
        {
            return;
        }

        float now = (float)Time.RealtimeSinceStartup;
        userData.DayPlayTime += now - TimeMark;
        TimeMark = now;
    }

    public string? GetPlayerId() => userData?.UserId;

    /// <summary>The nickname, or the localised "no name" text while it is empty.</summary>
    public string GetName()
    {
        string? name = userData?.NickName;
        return string.IsNullOrEmpty(name) ? GameEntryBase.Localization?.GetString(NoNameTextId) ?? string.Empty : name;
    }

    public int GetBestScore() => userData?.BestScore ?? 0;

    public int GetSignInDays() => userData?.SignInDay ?? 0;

    public bool GetNoviceGuide() => userData?.IsNoviceGuide ?? false;

    /// <summary>Interstitials wait until the first endless game is finished.</summary>
    public bool AllowShowAd() => userData is { GamesPlayed: > 0 };

    /// <summary>The number kept to <paramref name="digits"/> significant digits, truncated to an int (123456, 2: 120000).</summary>
    public static int SignificantNumber(double number, int digits)
    {
        string text = number.ToString("G" + digits.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return (int)double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private void Change(Action<GMUserData> change)
    {
        if (userData is null)
        {
            return;
        }

        change(userData);
        SaveUserData();
    }
}
