using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

/// <summary>
/// The score-gain bonus: a multiplier on battle score raised grade by grade, lasting four hours from the last
/// raise, with one free grade on the second login day. There is no timer: the end is noticed by <see cref="CheckState"/>.
/// </summary>
public sealed class OtherDataService : Singleton<OtherDataService>
{
    public const string ScoreGainDataKey = "ScoreGainData";
    public const string RefreshData = "RefreshData";
    public const int MaxGrade = 4;

    private const long BonusMilliseconds = 4L * 60 * 60 * 1000;
    private const int FreeGradeLoginDay = 2;

    private OtherDataService()
    {
    }

    public ScoreGainData? mScoreGainData { get; private set; }

    public ScoreGainData? ScoreGainData => mScoreGainData;

    public void Init() => InitScoreGain();

    public void InitScoreGain()
    {
        if (!ProgressionStore.TryRead(ScoreGainDataKey, out ScoreGainData stored))
        {
            stored = new ScoreGainData { NoBuffTipTime = ProgressionStore.Now };
        }

        mScoreGainData = stored;
        CheckNewDay();
        CheckUseFree();
        CheckState();
        SaveData();
    }

    public void CheckNewDay()
    {
        var data = mScoreGainData;
        if (data is null || ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(data.NoBuffTipTime)))
        {
            return;
        }

        data.NoBuffTip = false;
        data.NoBuffTipTime = ProgressionStore.Now;
        SaveData();
    }

    public void CheckUseFree()
    {
        if (mScoreGainData is { FreeBuff: false } && SDKManager.Instance.CommonData?.LoginDay == FreeGradeLoginDay)
        {
            ProgressionStore.SendEvent("buff_free");
            AddBuffGrade();
        }
    }

    /// <summary>Ends a running bonus whose time is up.</summary>
    public void CheckState()
    {
        var data = mScoreGainData;
        if (data is null || data.State != 1 || data.FinishTime >= ProgressionStore.Now)
        {
            return;
        }

        data.Grade = 0;
        data.State = 0;
        data.BuffFinishTip = false;
        SaveData();
        ZFNotification.Push(this, Constant.Event.EventId_ScoreGainForm, RefreshData);
    }

    public void ShowScoreGainForm() => CheckState();

    /// <summary>One grade more (at most four) and a fresh four hours counted from now.</summary>
    public void AddBuffGrade()
    {
        var data = mScoreGainData;
        if (data is null)
        {
            return;
        }

        data.FreeBuff = true;
        if (data.Grade < MaxGrade)
        {
            data.Grade++;
        }

        data.State = 1;
        data.FinishTime = ProgressionStore.Now + BonusMilliseconds;
        ZFNotification.Push(this, Constant.Event.EventId_ScoreGainForm, RefreshData);
        SaveData();
    }

    public void ClearData()
    {
        if (mScoreGainData is { } data)
        {
            data.FinishTime = 0;
            data.Grade = 0;
            data.State = 0;
            SaveData();
        }
    }

    public void SaveData()
    {
        if (mScoreGainData is not null)
        {
            ProgressionStore.Write(ScoreGainDataKey, mScoreGainData);
        }
    }
}
