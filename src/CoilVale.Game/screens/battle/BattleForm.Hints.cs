/*
 * Shows two independent hints: the bottom hint for kills, top-ten places and coins, and the
 * achievement tip. Events start both. A timer ends the bottom hint and a newer one replaces it,
 * while the tip runs as a routine that is never restarted midway and only has its text swapped.
 * The flags isShowBottomHint and mInExecution record which of them is showing.
 */
using System.Collections;
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

public sealed partial class BattleForm
{
    public const float TipGrowSeconds = 0.3f;
    public const float TipSettleSeconds = 0.2f;
    public const float TipHoldSeconds = 3f;
    private static readonly Vector3 TipGrowScale = new(1.4f, 1.2f, 1f);

    /// <summary>A kill, top-ten or coin hint at the bottom for four seconds; a new one replaces the running one.</summary>
    public void ShowBottomHint(HintType hintType, int languageId)
    {
        // This is also where a kill is counted, so each call with Kill adds one to the player's
        // total.
        if (hintType == HintType.Kill)
        {
            PlayerService.Instance.AddKill();
        }

        mBG_BottomHint.SetActive(true);
        if (mBG_KillHint_Anim is { } anim)
        {
            // Clears a close trigger left by an earlier hint, which could otherwise end the new
            // one early.
            anim.ResetTrigger(CloseTrigger);
            anim.Play(KillHintState, 0f);
        }

        mImage_Kill.SetActive(hintType == HintType.Kill);
        mImage_TopTen.SetActive(hintType == HintType.TopTen);
        mImage_Coin.SetActive(hintType == HintType.GetCoin);
        isShowBottomHint = true;
        bottomHintTimer = EngineHost.Current.Timers.Register(bottomHintShowTime, HideBottomHint, OnBottomHintUpdate, owner: this);
        mHintLanguage.RefreshLanguageWithId(languageId);
    }

    private void OnBottomHintUpdate(float elapsed)
    {
        // Starts the closing animation HintCloseLead seconds before the timer hides the node, so
        // that it can play while still visible.
        if (elapsed > bottomHintShowTime - HintCloseLead)
        {
            mBG_KillHint_Anim?.SetTrigger(CloseTrigger);
        }
    }

    private void HideBottomHint()
    {
        mBG_BottomHint.SetActive(false);
        isShowBottomHint = false;
        bottomHintTimer = null;
    }

    private void OnBottomHint(object? sender, GameEventArgs e)
    {
        if (e is not ShowBottomHintEventArgs args)
        {
            return;
        }

        if (isShowBottomHint)
        {
            // The old timer must be cancelled before the new hint starts, or its HideBottomHint
            // would hide the new hint too soon.
            bottomHintTimer?.Cancel();
        }

        ShowBottomHint(args.hintType, args.mLanguageId);
    }

    private void OnBattleNote(object? sender, GameEventArgs e)
    {
        if (e is ZFEventArgs { EventType: BattleNotification.ShowAchievementTip, UserData: int textId })
        {
            ShowAchievementTip(textId);
        }
    }

    /// <summary>An achievement tip: its text changes at once; a tip already showing keeps its timing.</summary>
    public void ShowAchievementTip(int languageId)
    {
        mText_Language.RefreshLanguageWithId(languageId);
        if (mInExecution)
        {
            return;
        }

        GameEntryBase.Sound.PlaySoundById(BattleSounds.Coins);
        this.StartRoutine(ShowAchievement());
    }

    public IEnumerator ShowAchievement()
    {
        mInExecution = true;
        var tweens = EngineHost.Current.Tweens;
        mAchievementNode.LocalScale = Vector3.Zero;
        tweens.Scale(mAchievementNode, TipGrowScale, TipGrowSeconds);
        yield return new WaitSeconds(TipGrowSeconds);
        tweens.Scale(mAchievementNode, Vector3.One, TipSettleSeconds);
        // The hold starts together with the settling tween, so the tip stays up for 0.3 + 3 = 3.3
        // seconds, the last 2.8 of them at normal size.
        yield return new WaitSeconds(TipHoldSeconds);
        InitAchievement();
    }

    /// <summary>The tip hidden at scale 0; a tip cut short by a close must not block the tips of later battles.</summary>
    public void InitAchievement()
    {
        // Running tweens are killed first, as they would go on changing the scale after it is set
        // to zero.
        EngineHost.Current.Tweens.Kill(mAchievementNode);
        mAchievementNode.LocalScale = Vector3.Zero;
        mInExecution = false;
    }
}
