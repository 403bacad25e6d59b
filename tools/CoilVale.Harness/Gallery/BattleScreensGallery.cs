/*
 * Yields the battle pictures as named states, each holding the steps that bring the running game
 * to one screen; listing them plays nothing, since the steps run only when a state is carried out.
 * Many play a few seconds of battle, then force the outcome directly, by killing the player or
 * cutting the time short, and wait for the form that follows. Tutorial, Results and UnlockOffer
 * hold the sequences several states share. A wait before a click or a picture decides which moment
 * is shown.
 */
using System.Numerics;
using CoilVale.Engine.Input;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>The battle screens in their notable states: loading, HUD per mode, tutorial, offers and results.</summary>
internal static class BattleScreensGallery
{
    public static IEnumerable<GalleryState> States()
    {
        // Nothing here starts a battle: Tutorial only waits for the guide to come up by itself,
        // which is why these four ask for a first start.
        yield return new("GuideForm.Tip1", c => Tutorial(c, 1), OnFirstStart: true);
        yield return new("GuideForm.Tip3", c => Tutorial(c, 3), OnFirstStart: true);
        yield return new("GuideForm.Tip4", c => Tutorial(c, 4), OnFirstStart: true);
        yield return new("GuideForm.Tip5", c => Tutorial(c, 5), OnFirstStart: true);

        yield return new("LoadingForm", c =>
        {
            c.StartBattle(GameMode.Endless);
            c.Wait(1.6);
        });
        yield return new("LoadingForm.TeamMode", c =>
        {
            c.StartBattle(GameMode.TeamMode);
            c.Wait(2.2);
        });
        yield return new("BattleForm.Endless", c =>
        {
            c.PlayBattle(GameMode.Endless, 5);
            var player = GameService.Instance.Player!;
            player.EatProp(PropId.Magnet);
            player.EatProp(PropId.WideView);
            OtherDataService.Instance.AddBuffGrade();
            OtherDataService.Instance.AddBuffGrade();
            c.Form<BattleForm>()!.CheckScoreTime();
            GameEntryBase.Event.Fire(c, ShowBottomHintEventArgs.Create(HintType.Kill, BattleTexts.Kill));
            c.PlayOn(1.2);

            // The stick is dragged the way the bot left the snake heading (screen y runs down), so that the
            // boost does not turn it into a rival.
            var up = player.GetSnakeHead()!.Up;
            var stick = new Vector2(1300, 420);
            // Normalising makes the drag 100 units long whatever the heading: with up at (0, 1) it
            // runs from (1300, 420) to (1300, 320).
            c.Drag(0, stick, stick + 100f * Vector2.Normalize(new Vector2(up.X, -up.Y)));
            c.Key(Key.Space, true);
            c.Wait(0.3);
            c.RequirePlayerAlive("in the last drag and boost");
        });
        yield return new("BattleForm.Achievement", c =>
        {
            c.PlayBattle(GameMode.SpeedMode, 4);
            ZFNotification.Push(c, BattleNotification.Channel, BattleNotification.ShowAchievementTip, 2121);
            GameEntryBase.Event.Fire(c, ShowBottomHintEventArgs.Create(HintType.GetCoin, BattleTexts.Coin));
            c.Wait(0.8);
        });
        yield return new("BattleForm.TimeLimit", c => c.PlayBattle(GameMode.TimeLimit, 6));
        yield return new("BattleForm.Survival", c => c.PlayBattle(GameMode.Survival, 6));
        yield return new("BattleForm.TeamMode", c => c.PlayBattle(GameMode.TeamMode, 8));
        yield return new("BackHomeForm", c =>
        {
            c.PlayBattle(GameMode.Endless, 2);
            c.Click(c.WaitForm<JoystickForm>(), "Button_Back");
            c.WaitForm<BackHomeForm>();
            c.Wait(0.6);
        });
        yield return new("RebornForm", c =>
        {
            c.PlayBattle(GameMode.Endless, 4);
            GameService.Instance.Player!.Dead();
            c.WaitForm<RebornForm>(5);
            c.Wait(1.2);
        });
        // The countdown's first frame, when the offer has just come up.
        yield return new("RebornForm.FirstFrame", c =>
        {
            c.PlayBattle(GameMode.Endless, 4);
            GameService.Instance.Player!.Dead();
            c.WaitForm<RebornForm>(5);
        }, SettleSeconds: 0);
        yield return new("RebornForm.TeamMode.FirstFrame", c =>
        {
            c.PlayBattle(GameMode.TeamMode, 4);
            GameService.Instance.Player!.Dead();
            c.WaitForm<RebornForm>(5);
        }, SettleSeconds: 0);
        yield return new("RebornForm.TeamMode", c =>
        {
            c.PlayBattle(GameMode.TeamMode, 4);
            GameService.Instance.Player!.Dead();
            c.WaitForm<RebornForm>(5);
            c.Wait(1.5);
        });
        yield return new("TimeUpForm", c =>
        {
            c.PlayBattle(GameMode.TimeLimit, 4);
            // Leaves the round a twentieth of a second, about three steps at 60 a second, so that
            // it ends through its own clock.
            c.Form<BattleForm>()!.TimeLimit = 0.05f;
            c.WaitForm<TimeUpForm>(5);
            c.Wait(1.4);
        });
        yield return new("CountingForm.Endless", c =>
        {
            c.PlayBattle(GameMode.Endless, 6);
            GameService.Instance.Player!.Dead();
            var reborn = c.WaitForm<RebornForm>(5);
            c.Wait(0.6);
            // Endless play puts the revive offer in between; it has to be declined before the
            // results come. The survival state below has no such step.
            c.Click(reborn, "Contain/NormalNode/Btn_Close");
            Results(c);
        });
        yield return new("CountingForm.TeamMode", c =>
        {
            c.PlayBattle(GameMode.TeamMode, 6);
            c.Form<BattleForm>()!.TimeLimit = 0.05f;
            Results(c);
        });
        yield return new("CountingForm.Survival", c =>
        {
            c.PlayBattle(GameMode.Survival, 5);
            GameService.Instance.Player!.Dead();
            Results(c);
        });
        // The desktop's stand-in for the results' bonus video, a second into its three.
        yield return new("VideoNode.ResultsBonus", c =>
        {
            c.PlayBattle(GameMode.Survival, 5);
            GameService.Instance.Player!.Dead();
            Results(c);
            // Results has already waited out the unlock offer, which could otherwise cover the
            // button.
            c.Click(c.WaitForm<CountingForm>(5), "Contain/Btn_Ad");
            c.WaitUntil(() => GameEntryBase.Platform?.IsShowingAd == true, 2, "the video stand-in");
        });
        yield return new("TryUseForm", c =>
        {
            c.PlayBattle(GameMode.Endless, 3);
            GameService.Instance.Player!.Dead();
            var reborn = c.WaitForm<RebornForm>(5);
            c.Wait(0.4);
            c.Click(reborn, "Contain/NormalNode/Btn_Close");
            // Results is not used here: the restart is clicked after 0.4 seconds, before the
            // unlock offer that follows the results is due.
            var results = c.WaitForm<CountingForm>(5);
            c.Wait(0.4);
            c.Click(results, "Contain/Btn_ReStart");
            c.WaitForm<TryUseForm>(5);
            c.Wait(0.8);
        });
        yield return new("UnlockSkinForm", c => UnlockOffer(c, 0.35f, 0.55f, 0.4));
        yield return new("UnlockSkinForm.Goal", c => UnlockOffer(c, 0.8f, 1.05f, 0.8));
    }

    /// <summary>
    /// The results once the score-unlock offer that follows them a second later has come and gone (it has
    /// pictures of its own).
    /// </summary>
    private static void Results(GalleryContext c)
    {
        c.WaitForm<CountingForm>(5);
        // This wait has to outlast the offer's delay. Without it the test below would pass at
        // once, because the offer would not be open yet, and it would then come up over the
        // picture.
        c.Wait(CountingForm.OfferDelaySeconds + 0.3);
        c.WaitUntil(() => c.Form<UnlockSkinForm>() is null, UnlockSkinForm.ShowSeconds + 2, "the unlock offer closing");
        c.Wait(0.3);
    }

    /// <summary>
    /// Taps through the tips from the first and returns with the wanted one still showing: for tip
    /// 3 it taps twice. The tip must be at least 1, and the GuideType values must count up from 1
    /// in the order shown.
    /// </summary>
    private static void Tutorial(GalleryContext c, int tip)
    {
        var guide = c.WaitForm<GuideForm>();
        for (int step = 1; ; step++)
        {
            c.WaitUntil(() => guide.mGuideType == (GuideType)step, 30, "tip " + step);
            // The tap waits until the button is interactable; an earlier one could be lost, and
            // the next wait would then run out.
            c.WaitUntil(() => guide.MaskButton.Interactable, 30, "the tap allowed");
            if (step == tip)
            {
                return;
            }

            c.Click(guide.MaskButton.Node);
        }
    }

    private static void UnlockOffer(GalleryContext c, float shown, float reached, double seconds)
    {
        c.PlayBattle(GameMode.Endless, 2);
        var tasks = TaskService.Instance;
        var data = tasks.UnlockSkinData;
        // Both scores are set before the form opens, so that it finds them. With a target of
        // 1,000, the goal state goes from 800 to 1,050 and so passes the target, while the plain
        // one goes from 350 to 550.
        data.CurrScore = (int)(data.TargetScore * shown);
        data.NextScore = (int)(data.TargetScore * reached);
        GameEntryBase.UI.OpenUIForm(UIFormId.UnlockSkinForm);
        c.WaitForm<UnlockSkinForm>(5);
        // Has to stay below the form's ShowSeconds, or the offer may have closed again before the
        // picture.
        c.Wait(seconds);
    }
}
