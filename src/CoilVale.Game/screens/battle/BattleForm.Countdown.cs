/*
 * Runs the clock of time-limit and team games, ends them when it reaches 0, and shows the survivor
 * count in survival games. RefreshData takes the frame time off TimeLimit while mCountDown is set,
 * hands over to EndOfClock at 0 and then updates the label. Game state events restart the clock or
 * start the delayed check for the beginner's guide. The shown values are remembered, so a label is
 * written only when its number changes.
 */
using System.Globalization;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

public sealed partial class BattleForm
{
    /// <summary>Seconds the start buff MoreTime adds to a time-limit game.</summary>
    public const float MoreTimeSeconds = 60f;

    // Minutes and seconds; the dictionary gives each language its own units.
    private const string CountdownFormat = "{0}M {1}S";

    private int mShownCountdownSeconds = -1;
    private int mShownAlive = -1;

    /// <summary>The mode's clock (and the end of time-limit and team games), the survivors, the clock's label.</summary>
    public void RefreshData()
    {
        var game = GameService.Instance;
        if (mCountDown && TimeLimit > 0f)
        {
            // A time-limit clock pauses while the player is dead, whereas a team clock runs on.
            if ((currentMode == GameMode.TimeLimit && !game.IsPlayerDead) || currentMode == GameMode.TeamMode)
            {
                TimeLimit -= Time.DeltaTime;
            }

            if (TimeLimit <= 0f)
            {
                EndOfClock(game);
            }
        }

        if (currentMode == GameMode.Survival && FakeAIManager.Instance is { } roster)
        {
            int alive = roster.mFakeAIDataList.Count;
            // An empty roster leaves the last number standing, so the label never shows 0.
            if (alive >= 1 && alive != mShownAlive)
            {
                mShownAlive = alive;
                mText_Alive.Text = alive.ToString(CultureInfo.InvariantCulture);
            }
        }

        if (currentMode is GameMode.TimeLimit or GameMode.TeamMode)
        {
            ShowCountdown();
        }
    }

    private void EndOfClock(GameService game)
    {
        // Clearing the flag and the time first makes the end run once; RefreshData will not come
        // back here until a state event sets both again.
        mCountDown = false;
        TimeLimit = 0f;
        game.CanMove = false;
        var ui = GameEntryBase.UI;
        if (ui.HasUIForm(UIFormId.RebornForm))
        {
            ui.CloseUIForm(UIFormId.RebornForm);
        }

        if (FakeAIManager.Instance is not { } roster)
        {
            return;
        }

        if (currentMode == GameMode.TimeLimit)
        {
            // No time-up form opens while the CountingForm is up.
            if (!ui.HasUIForm(UIFormId.CountingForm))
            {
                ui.OpenUIForm(UIFormId.TimeUpForm, roster.PlayerData());
            }
        }
        else
        {
            game.ShowResultForm(roster.TeamPlayerData());
        }
    }

    private void ShowCountdown()
    {
        // The fraction is cut off, so 59.9 seconds show as 59 and the label changes at most once a
        // second.
        int seconds = (int)TimeLimit;
        if (seconds == mShownCountdownSeconds)
        {
            return;
        }

        mShownCountdownSeconds = seconds;
        countDownSP = TimeSpan.FromSeconds(seconds);
        // TotalMinutes keeps long times whole: 125 seconds give 2 and 5, and 3725 give 62 and 5,
        // where the Minutes part alone would give 2.
        string text = ZFString.Format(UIText.Of(BattleTexts.Countdown, CountdownFormat), ((int)countDownSP.TotalMinutes).ToString(CultureInfo.InvariantCulture),
            countDownSP.Seconds.ToString(CultureInfo.InvariantCulture));
        var label = currentMode == GameMode.TeamMode ? mText_TeamCountDown : mText_TimeLimitCountDown;
        label.Text = text;
    }

    private void OnGameStateChange(object? sender, GameEventArgs e)
    {
        if (e is not GameStateChangeEventArgs args)
        {
            return;
        }

        var tuning = SDKManager.Instance;
        switch (args.gameState)
        {
            case GameState.ReStart:
                RefreshTask();
                HideBuffIcon();
                break;
            // Undoes what EndOfClock did: the clock runs again from the full time limit and the
            // snakes may move. RestartGameTime below also refills the clock, but by mode and
            // without touching CanMove.
            case GameState.ReSetTime:
                mCountDown = true;
                TimeLimit = tuning.TimeLimit;
                GameService.Instance.CanMove = true;
                break;
            case GameState.LoadFinish:
                // A repeated LoadFinish replaces the pending check, so the guide is not opened
                // twice.
                mCheckGuide?.Cancel();
                mCheckGuide = Engine.Hosting.EngineHost.Current.Timers.Register(GuideCheckSeconds, OpenGuideIfDue, owner: this);
                break;
            case GameState.RestartGameTime:
                if (currentMode == GameMode.TeamMode)
                {
                    mCountDown = true;
                    TimeLimit = tuning.TeamTimeLimit;
                }
                else if (currentMode == GameMode.TimeLimit)
                {
                    mCountDown = true;
                    TimeLimit = tuning.TimeLimit;
                }

                break;
        }
    }

    private void OpenGuideIfDue()
    {
        mCheckGuide = null;
        if (!PlayerService.Instance.GetNoviceGuide())
        {
            GameEntryBase.UI.OpenUIForm(UIFormId.GuideForm, GuideType.Tip1);
        }
    }
}
