/*
 * Runs a wheel spin from click to landing and unlocks the buttons afterwards. A ticket leads to
 * the free face and a watched video to the advanced one; GetPrizeGrade draws a row by that face's
 * weights, and StartTurn plays the tween sequence onto the row's sector. showAnim is the lock,
 * held from the accepted click until the spin has been dealt with. After landing, OnSpinFinished
 * shows the prize and starts a timer. The lock is released by that timer, or by
 * OnCloseUIFormComplete if the reward popup is open.
 */
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

public sealed partial class TurnTableForm
{
    /// <summary>Degrees of one sector; sector i lies i sectors clockwise from the pointer.</summary>
    public const float SectorDegrees = 45f;

    /// <summary>Six whole turns before the wheel lands.</summary>
    public const float SpinTurns = -2160f;
    public const float SpinSeconds = 3f;
    /// <summary>
    /// The jitter stays below half a sector, 22.5 degrees, so it cannot move the landing into a
    /// neighbouring sector. The upper bound is exclusive in the draw, giving -15 to 14.
    /// </summary>
    public const int JitterMin = -15;
    public const int JitterMax = 15;

    private const float BlinkSeconds = 0.3f;
    /// <summary>
    /// An odd number of back-and-forth legs ends the blink on mShowColor; five legs of 0.3 seconds
    /// last 1.5 seconds.
    /// </summary>
    private const int BlinkLegs = 5;
    private const float AfterSpinSeconds = 2f;
    private const long AdCooldownMillis = 5 * 60 * 1000;

    public void OnButtonTurnClick()
    {
        if (showAnim || changeBg)
        {
            return;
        }

        CollectionUI.PlayButton();
        SDKManager.Instance.OnEventCount("wheel_spin_free_click");
        int use = SDKManager.Instance.UseTurnTableTime;
        // Tested before showAnim is set, so a click without enough tickets leaves the buttons
        // unlocked.
        if (PropService.Instance.GetCount(PropType.LuckWheelTickets) < use)
        {
            return;
        }

        showAnim = true;
        PlayerService.Instance.AddLuckWheelTimes(-use);
        RefreshData(false);
        GetPrizeGrade(advanced: false);
        mFingerTran.SetActive(false);
    }

    public void OnButtonAdClick()
    {
        if (showAnim || changeBg)
        {
            return;
        }

        CollectionUI.PlayButton();
        // Locks before the video starts, so no second spin can begin while it plays; OnAdFinished
        // or the end of the spin releases it.
        showAnim = true;
        SDKManager.Instance.OnEventCount("wheel_spin_ads_click");
        SDKManager.Instance.ShowRewardAd(AdPlaceId, OnAdFinished);
    }

    /// <summary>The video's answer: a watched video spins the advanced face, anything else unlocks the buttons.</summary>
    public void OnAdFinished(ZFModelBase? report)
    {
        if (!CollectionUI.IsWatched(report))
        {
            showAnim = false;
            // A free ticket that fell due during the failed video brings its button back now.
            ShowChangeBgAnim();
            return;
        }

        SDKManager.Instance.OnEventCount("wheel_spin_ads_succeed");
        // Sets the next video time five minutes ahead, counted from network time.
        PlayerService.Instance.ShowLuckWheelTime(ZFTimeUtils.DateTimeToMillis(ZFTimeUtils.CurrentNetTime) + AdCooldownMillis);
        RefreshData(true);
        GetPrizeGrade(advanced: true);
    }

    /// <summary>The weighted draw of the face shown when the spin starts, then the spin onto its sector.</summary>
    public void GetPrizeGrade(bool advanced)
    {
        // Stops a timer still pending, whose callback would release showAnim during the new spin.
        Cancel(ref mChangeBg);
        int total = advanced ? allWeight2 : allWeight1;
        // Each face keeps its own total, summed at its first draw and reused later.
        if (total == 0)
        {
            foreach (var row in mInfos)
            {
                total += advanced ? row.Weight2 : row.Weight1;
            }

            if (advanced)
            {
                allWeight2 = total;
            }
            else
            {
                allWeight1 = total;
            }
        }

        // With weights 10, 30 and 60, a draw of 25 passes 10 and stops at 40, so index 1 wins. An
        // entry of weight 0 never raises the sum and cannot win.
        int a = Random.Range(0, total);
        int sum = 0;
        for (int i = 0; i < mInfos.Length; i++)
        {
            sum += advanced ? mInfos[i].Weight2 : mInfos[i].Weight1;
            if (a < sum)
            {
                rewardInfo = mInfos[i];
                // The index doubles as the sector number, so mInfos must be in the order of the
                // sectors on the wheel.
                StartTurn(i);
                return;
            }
        }
    }

    /// <summary>The wheel's final angle for a sector and a jitter, in degrees (positive is counter-clockwise).</summary>
    public static float LandingAngle(int index, int jitter) => SectorDegrees * index + SpinTurns + jitter;

    public void StartTurn(int index)
    {
        int j = Random.Range(JitterMin, JitterMax);
        mPointTran.Color = mCloseColor;
        // The pointer is tilted by the same jitter as the wheel, so it still lines up with the
        // sector.
        mPointTran.Node.LocalAngle = j;
        var at = GameEntryBase.MainCamera?.Node.Position ?? Vector3.Zero;
        rollSoundId = GameEntryBase.Sound.PlaySoundById(CollectionSounds.Rolling, at, true) ?? 0;
        var tweens = EngineHost.Current.Tweens;
        var spin = tweens.Rotate(mTurnTableTran, LandingAngle(index, j), SpinSeconds);
        var blink = tweens.Color(mPointTran, mShowColor, BlinkSeconds);
        blink.SetLoops(BlinkLegs, LoopType.Yoyo);
        var sequence = tweens.Sequence();
        sequence.SetTarget(this);
        sequence.Insert(0f, spin);
        sequence.InsertCallback(SpinSeconds, StopRollSound);
        sequence.Insert(SpinSeconds, blink);
        // Odd legs end on mShowColor, so the ticks fall at 3.3, 3.9 and 4.5 seconds, each as the
        // pointer lights up.
        for (int leg = 1; leg <= BlinkLegs; leg += 2)
        {
            sequence.InsertCallback(SpinSeconds + BlinkSeconds * leg, PlayTick);
        }

        sequence.OnComplete(OnSpinFinished);
    }

    public void ShowReward()
    {
        if (rewardInfo is null)
        {
            return;
        }

        foreach (var item in mItemList)
        {
            // The winning id goes to all items, not just the matching one.
            item.ShowReward(rewardInfo.Id);
        }
    }

    public void OnCloseUIFormComplete(object? sender, GameEventArgs e)
    {
        // Other forms closing raise the same event, so the asset name picks out the reward popup.
        if (e is not CloseUIFormCompleteEventArgs closed || !closed.UIFormAssetName.Contains("RewardForm", StringComparison.Ordinal))
        {
            return;
        }

        // Cancels the timer of OnSpinFinished, since this handler now does the unlocking.
        Cancel(ref mChangeBg);
        showAnim = false;
        ShowChangeBgAnim();
    }

    private static IRandomSource Random => EngineHost.Current.Services.Random;

    private static void PlayTick() => GameEntryBase.Sound.PlaySoundById(CollectionSounds.Tick);

    private void OnSpinFinished()
    {
        ShowReward();
        mChangeBg = EngineHost.Current.Timers.Register(AfterSpinSeconds, () =>
        {
            // A timer that has fired is forgotten first, so a later Cancel has nothing stale to
            // act on.
            mChangeBg = null;
            // While the popup is open the lock stays on, and closing it calls
            // OnCloseUIFormComplete to finish the spin.
            if (GameEntryBase.UI.HasUIForm(UIFormId.RewardForm))
            {
                return;
            }

            showAnim = false;
            RefreshData(true);
            ChangeState();
        }, owner: this);
    }

    private void StopRollSound()
    {
        if (rollSoundId != 0)
        {
            GameEntryBase.Sound.StopSound(rollSoundId);
            // Clearing the handle makes a second call do nothing.
            rollSoundId = 0;
        }
    }
}
