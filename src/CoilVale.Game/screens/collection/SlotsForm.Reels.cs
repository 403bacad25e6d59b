/*
 * Plays out a spin and keeps the countdown text current. While isRoll is set, OnUpdate moves the
 * reels each frame, and when every flag in isFinishRoll is true it calls GetReward, which shows
 * the effects and schedules the popup and the unlocking. Offsets, targets, flags, materials and
 * reel views share one index per reel. Starting a spin requires isGetReward and the flags to be
 * cleared, or the reels or the reward are skipped.
 */
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

public sealed partial class SlotsForm
{
    /// <summary>A reel snaps onto its target within this distance, in strip units.</summary>
    public const float SnapDistance = 0.05f;

    /// <summary>Seconds after the last stop before the buttons answer again.</summary>
    public const float UnlockSeconds = 1f;

    /// <summary>
    /// Starts at -1, which no remaining time gives, so the first countdown step writes its text.
    /// </summary>
    private long _shownSeconds = -1;

    /// <summary>Reel speed in strip units a second: fast far away, slower as the target nears.</summary>
    public float ReelSpeed(float distance)
    {
        // With eachSlotsSpace at 0.6, a distance of 0.4 gives 3, 0.2 gives 2, 0.07 gives 1 and
        // 0.02 gives 0.5.
        if (distance >= eachSlotsSpace * 0.5f)
        {
            return 3f;
        }

        if (distance >= eachSlotsSpace / 6f)
        {
            return 2f;
        }

        return distance >= eachSlotsSpace / 12f ? 1f : 0.5f;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (isRoll)
        {
            StepReels(Engine.Scheduling.Time.DeltaTime);
            // isRoll stays true for UnlockSeconds after the stop, so isGetReward is what keeps the
            // reward from running again each frame.
            if (!isGetReward && AllStopped())
            {
                GetReward();
            }
        }

        if (showCountDown)
        {
            long r = mFinishTime - ZFTimeUtils.CurrentTimeMillis();
            if (r < 1)
            {
                Text_PlayTimeCountDown.Text = "0:00:00";
                CheckTime();
            }
            else if (r / 1000 != _shownSeconds)
            {
                // The text is built only when the second changes, not every step.
                _shownSeconds = r / 1000;
                Text_PlayTimeCountDown.Text = ShowTime(_shownSeconds);
            }
        }
    }

    /// <summary>
    /// Moves each rolling reel toward its target. A step never passes the target, so a long frame cannot jump
    /// over the snapping window and leave a reel turning for ever.
    /// </summary>
    public void StepReels(float dt)
    {
        for (int i = 0; i < Slots_CurrentOffsetList.Count && i < isFinishRoll.Count; i++)
        {
            if (isFinishRoll[i])
            {
                continue;
            }

            var current = Slots_CurrentOffsetList[i];
            var target = Slots_TargetOffsetList[i];
            float speed = ReelSpeed(MathF.Abs(target.Y - current.Y));
            // Offsets only move upward; one already beyond its target is set to the target at
            // once.
            current.Y = MathF.Min(current.Y + dt * speed, target.Y);
            Slots_CurrentOffsetList[i] = current;
            MaterialList[i].SetTextureOffset(SlotReelMaterial.StripTexture, current);
            if (MathF.Abs(target.Y - current.Y) <= SnapDistance)
            {
                // Landing exactly on the target removes the leftover distance, and the flag keeps
                // the bounce, sound and effect to one per reel.
                Slots_CurrentOffsetList[i] = target;
                MaterialList[i].SetTextureOffset(SlotReelMaterial.StripTexture, target);
                isFinishRoll[i] = true;
                _reelViews[i].Settle();
                GameEntryBase.Sound.PlaySoundById(CollectionSounds.Tick);
                ShowButtonEffect(i);
            }
        }
    }

    /// <summary>Once per spin, when the last reel stopped: effects, the prize's highlight, then its popup.</summary>
    public void GetReward()
    {
        isGetReward = true;
        var row = mCurrRewardInfo;
        if (row is not null)
        {
            if (row.RewardLevel is >= 0 and <= 2)
            {
                ShowWinningEffect(true);
                ShowSlotsEffect(true);
            }
            else if (row.RewardLevel == FirstSpinLevel)
            {
                ShowSlotsEffect(true);
            }

            // Row ids count from 1 and the highlights from 0: id 3 lights index 2.
            ShowSelect(row.Id - 1);
        }

        var timers = EngineHost.Current.Timers;
        // The goods are captured now, so the delayed popup shows this spin's prize even if
        // mRewardData is replaced meanwhile.
        if (mRewardData is { Length: > 0 } goods)
        {
            timers.Register(SDKManager.Instance.SlotsRewardFormDelayed, () => ShowRewardPopup(goods), owner: this);
        }

        StopRollSound();
        timers.Register(UnlockSeconds, () =>
        {
            isRoll = false;
            CheangeAnimator();
        }, owner: this);
    }

    public void ShowSlotsEffect(bool show)
    {
        if (!show)
        {
            foreach (var effect in SlotsEffs)
            {
                effect.SetActive(false);
            }

            return;
        }

        for (int i = 0; i < SlotsEffs.Length && i < iconPos.Count; i++)
        {
            // Icons 4, 2, 4 light reels 0 and 2. Reels without a match are left as they are, so
            // earlier effects need a call with false first.
            if (MatchesAnother(i))
            {
                SlotsEffs[i].SetActive(true);
            }
        }
    }

    public void ShowButtonEffect(int index)
    {
        for (int i = 0; i < ButtonEffs.Length; i++)
        {
            // A negative index turns all off; otherwise one is lit and the rest stay, so the
            // effects add up as reels stop.
            if (index < 0)
            {
                ButtonEffs[i].SetActive(false);
            }
            else if (i == index)
            {
                ButtonEffs[i].SetActive(true);
            }
        }
    }

    public void ShowWinningEffect(bool show)
    {
        foreach (var effect in WinningEffs)
        {
            effect.SetActive(show);
        }
    }

    public void ShowSelect(int index)
    {
        for (int i = 0; i < mRewardSelectArr.Length; i++)
        {
            // An index outside the array, such as -1, clears the highlight.
            mRewardSelectArr[i].SetActive(i == index);
        }
    }

    private bool AllStopped()
    {
        foreach (bool stopped in isFinishRoll)
        {
            if (!stopped)
            {
                return false;
            }
        }

        return true;
    }

    private bool MatchesAnother(int reel)
    {
        for (int j = 0; j < iconPos.Count; j++)
        {
            if (j != reel && iconPos[j] == iconPos[reel])
            {
                return true;
            }
        }

        return false;
    }

    private void ShowRewardPopup(Progression.GoodsData[] goods)
    {
        // The form may have been hidden during the delay; then no popup opens.
        if (!Visible)
        {
            return;
        }

        GameEntryBase.UI.OpenUIForm(UIFormId.RewardForm, new RewardData(UIFormId.SlotsForm, [.. goods], string.Empty, true, false));
    }

    private void StopRollSound()
    {
        // Zero means no sound is playing; resetting the id stops a second call from stopping it
        // again.
        if (rollSoundId != 0)
        {
            GameEntryBase.Sound.StopSound(rollSoundId);
            rollSoundId = 0;
        }
    }
}
