using System.Collections;
using System.Globalization;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

public sealed partial class HomeForm
{
    /// <summary>Milliseconds between two postponements of the interstitial by touching.</summary>
    public const long AdPostponeMillis = 5000;

    /// <summary>Ticks of the home tick between two interstitial attempts.</summary>
    public const int InterstitialEveryTicks = 5;

    /// <summary>
    /// A second after opening the home snake comes, unless one is there already or the exit has started (a
    /// snake shown after the battle's hide-all would stay in the battle).
    /// </summary>
    public IEnumerator DelayLoad()
    {
        yield return new WaitSeconds(SnakeDelaySeconds);
        mDelayLoad = null;
        if (isAnimation || GameEntryBase.Entity.HasEntity(mHomeSnakeEntityId))
        {
            yield break;
        }

        int id = EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity);
        mHomeSnakeEntityId = GameEntryBase.Entity.ShowHomeSnakeEntity(new HomeSnakeEntityData(id, HomeSnakeTypeId));
        RankService.Instance.CheckRefreshData();
    }

    /// <summary>
    /// A touch at (px, py) screen pixels: the first frames after the snake appears only find it; then the
    /// touched point becomes its boosted target.
    /// </summary>
    public void ChangeHomeSnakePos(float px, float py)
    {
        if (mHomeSnakeEntity is null)
        {
            if (GameEntryBase.Entity.GetEntity(mHomeSnakeEntityId)?.Logic is HomeSnakeEntity snake)
            {
                mHomeSnakeEntity = snake;
            }

            return;
        }

        mHomeSnakePos = HomeSpace.ScreenToWorld(px, py);
        mHomeSnakeEntity.RefreshTargetPos(mHomeSnakePos.X, mHomeSnakePos.Y, mHomeSnakePos.Z);
    }

    /// <summary>While the player keeps touching, the interstitial is pushed back, at most every 5 s.</summary>
    public void ChangeAdTime()
    {
        long now = ZFTimeUtils.CurrentTimeMillis();
        if (now < adTime)
        {
            return;
        }

        adTime = now + AdPostponeMillis;
        SDKManager.Instance.ChangeInterstitiaTime(0);
    }

    private void OnHomeTick()
    {
        if (showTime)
        {
            RefreshTime();
        }

        SlotRegain();
        ShowInterstitialAd();
    }

    /// <summary>The slot and wheel badges light while a ticket is held or has come back.</summary>
    public void SlotRegain()
    {
        RedDotDao.Instance.RefreshSlotsRedNum();
        RedDotDao.Instance.RefreshTurnTableRedNum();
    }

    /// <summary>Every fifth tick the periodic interstitial is tried (it shows only when its cooldown allows).</summary>
    public void ShowInterstitialAd()
    {
        mInterstitialCheckTimes++;
        if (mInterstitialCheckTimes >= InterstitialEveryTicks)
        {
            mInterstitialCheckTimes = 0;
            SDKManager.Instance.ShowInterstitialAd();
        }
    }

    /// <summary>The bonus label: its idle text, or the countdown while a bonus runs.</summary>
    public void CheckScoreTime()
    {
        long finish = OtherDataService.Instance.ScoreGainData?.FinishTime ?? 0;
        if (ZFTimeUtils.CurrentTimeMillis() >= finish)
        {
            showTime = false;
            mScoreLanguage.InsertLanguage(ScoreGainIdleText, string.Empty);
            return;
        }

        mScoreLanguage.mLanguageId = 0;
        RefreshTime();
        showTime = true;
    }

    /// <summary>Hours, minutes and seconds left of the bonus; at the end the bonus is closed and the label idles.</summary>
    public void RefreshTime()
    {
        long finish = OtherDataService.Instance.ScoreGainData?.FinishTime ?? 0;
        long remaining = finish - ZFTimeUtils.CurrentTimeMillis();
        if (remaining <= 0)
        {
            OtherDataService.Instance.CheckState();
            CheckScoreTime();
            return;
        }

        long s = remaining / 1000;
        mScoreLanguage.InsertLanguage(0, Clock(s / 3600, s / 60 % 60, s % 60));
    }

    private static string Clock(long h, long m, long s) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
}
