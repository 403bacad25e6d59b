/*
 * Shows the rank, score and gold of the record handed to OnOpen and counts down to the results
 * unless the player acts first. OnUpdate does the counting, and mShowAd holds it from the tap on
 * the video button until the ad's report arrives. A successful report fires GameState.ReSetTime
 * and closes the form, while the close button and the expired countdown both go through
 * ShowResults before closing.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// When a time-limit game's clock runs out: more time for a video, or the results after five seconds. Its two
/// buttons are bound in the layout.
/// </summary>
public sealed class TimeUpForm : UGuiForm
{
    public const string VideoPlacement = "ad1";

    /// <summary>
    /// Whole second last written by OnUpdate; -1 can't match a clamped value, so the first update
    /// after opening writes the label.
    /// </summary>
    private int mShownSeconds = -1;

    public Label Text_RankValue = null!;
    public Label Text_WeightValue = null!;
    public Label Text_GainedValue = null!;
    public Label Text_CountDown = null!;
    /// <summary>
    /// Null when the form was opened with anything else; the labels then read 0 and ShowResults
    /// opens nothing.
    /// </summary>
    public FakeAIData? mFakeAIData;
    public float CloseCountDown;
    public bool mShowAd;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Text_RankValue = Node.FindRequired<Label>("Contain/Stats/Rank/Text_RankValue");
        Text_WeightValue = Node.FindRequired<Label>("Contain/Stats/Weight/Text_WeightValue");
        Text_GainedValue = Node.FindRequired<Label>("Contain/Stats/Gained/Text_GainedValue");
        Text_CountDown = Node.FindRequired<Label>("Contain/CountDown/Text_CountDown");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        CloseCountDown = SDKManager.Instance.TimeUpFormCountDown;
        mShowAd = false;
        mShownSeconds = -1;

        // Without the live ranking on screen nothing else writes the solo modes' ranks.
        RosterRanking.EnsureSoloRanks();
        mFakeAIData = userData as FakeAIData;
        Text_RankValue.Text = (mFakeAIData?.Rank ?? 0).ToString(CultureInfo.InvariantCulture);
        Text_WeightValue.Text = (mFakeAIData?.Score ?? 0).ToString(CultureInfo.InvariantCulture);
        Text_GainedValue.Text = (mFakeAIData?.Gold ?? 0).ToString(CultureInfo.InvariantCulture);
        Text_CountDown.Text = ((int)CloseCountDown).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (mShowAd)
        {
            return;
        }

        // Tested before the subtraction, so the frame that crosses zero still draws 0 and the form
        // closes on the next update.
        if (CloseCountDown <= 0f)
        {
            Text_CountDown.Text = "0";
            ShowResults();
            Close(true);
            return;
        }

        CloseCountDown -= Time.DeltaTime;
        // The cast drops the fraction, so 4.98 shows as 4. The clamp matters after a long frame:
        // 0.3 less 1.5 is -1.2, which casts to -1 and is shown as 0.
        int seconds = Math.Max(0, (int)CloseCountDown);
        if (seconds != mShownSeconds)
        {
            mShownSeconds = seconds;
            Text_CountDown.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>More time for a video (bound in the layout).</summary>
    public void OnBtnADClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        mShowAd = true;
        SDKManager.Instance.ShowRewardAd(VideoPlacement, report =>
        {
            // Cleared for every report, so after an unsuccessful video the countdown goes on from
            // where it stopped.
            mShowAd = false;
            if (report is ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS })
            {
                GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.ReSetTime));
                Close(true);
            }
        });
    }

    /// <summary>No thanks: the results (bound in the layout).</summary>
    public void OnBtnCloseClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Close);
        ShowResults();
        Close(true);
    }

    private void ShowResults()
    {
        if (mFakeAIData is { } record)
        {
            GameService.Instance.ShowResultForm(record);
        }
    }
}
