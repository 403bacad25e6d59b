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
        yield return new GalleryState("GuideForm-Tip1", c => Tutorial(c, 1), OnFirstStart: true);
        yield return new GalleryState("GuideForm-Tip3", c => Tutorial(c, 3), OnFirstStart: true);
        yield return new GalleryState("GuideForm-Tip4", c => Tutorial(c, 4), OnFirstStart: true);

        yield return new GalleryState("LoadingForm", c =>
        {
            c.StartBattle(GameMode.Endless);
            c.Seconds(1.6);
        });
        yield return new GalleryState("LoadingForm-TeamMode", c =>
        {
            c.StartBattle(GameMode.TeamMode);
            c.Seconds(2.2);
        });
        yield return new GalleryState("BattleForm-Endless", c =>
        {
            c.PlayBattle(GameMode.Endless, 5);
            var player = GameService.Instance.Player!;
            player.EatProp(PropId.Magnet);
            player.EatProp(PropId.WideView);
            OtherDataService.Instance.AddBuffGrade();
            OtherDataService.Instance.AddBuffGrade();
            c.Form<BattleForm>()!.CheckScoreTime();
            GameEntryBase.Event.Fire(c, ShowBottomHintEventArgs.Create(HintType.Kill, BattleTexts.Kill));
            c.SteerToCentre(1.2);
            c.Drag(0, new Vector2(1300, 420), new Vector2(1380, 360));
            c.Key(Key.Space, true);
            c.Seconds(0.3);
        });
        yield return new GalleryState("BattleForm-Achievement", c =>
        {
            c.PlayBattle(GameMode.SpeedMode, 4);
            ZFNotification.Push(c, BattleNotification.Channel, BattleNotification.ShowAchievementTip, 2121);
            GameEntryBase.Event.Fire(c, ShowBottomHintEventArgs.Create(HintType.GetCoin, BattleTexts.Coin));
            c.Seconds(0.8);
        });
        yield return new GalleryState("BattleForm-TimeLimit", c => c.PlayBattle(GameMode.TimeLimit, 6));
        yield return new GalleryState("BattleForm-Survival", c => c.PlayBattle(GameMode.Survival, 6));
        yield return new GalleryState("BattleForm-TeamMode", c => c.PlayBattle(GameMode.TeamMode, 8));
        yield return new GalleryState("BackHomeForm", c =>
        {
            c.PlayBattle(GameMode.Endless, 2);
            c.Click(c.Form<JoystickForm>()!.Node.Find("Button_Back")!);
            c.WaitForm<BackHomeForm>();
            c.Seconds(0.6);
        });
        yield return new GalleryState("RebornForm", c =>
        {
            c.PlayBattle(GameMode.Endless, 4);
            GameService.Instance.Player!.Dead();
            c.WaitForm<RebornForm>(5);
            c.Seconds(1.2);
        });
        yield return new GalleryState("RebornForm-TeamMode", c =>
        {
            c.PlayBattle(GameMode.TeamMode, 4);
            GameService.Instance.Player!.Dead();
            c.WaitForm<RebornForm>(5);
            c.Seconds(1.5);
        });
        yield return new GalleryState("TimeUpForm", c =>
        {
            c.PlayBattle(GameMode.TimeLimit, 4);
            c.Form<BattleForm>()!.TimeLimit = 0.05f;
            c.WaitForm<TimeUpForm>(5);
            c.Seconds(1.4);
        });
        yield return new GalleryState("CountingForm-Endless", c =>
        {
            c.PlayBattle(GameMode.Endless, 6);
            GameService.Instance.Player!.Dead();
            var reborn = c.WaitForm<RebornForm>(5);
            c.Seconds(0.6);
            c.Click(reborn.Node.Find("Contain/NormalNode/Btn_Close")!);
            c.WaitForm<CountingForm>(5);
            c.Seconds(0.8);
        });
        yield return new GalleryState("CountingForm-TeamMode", c =>
        {
            c.PlayBattle(GameMode.TeamMode, 6);
            c.Form<BattleForm>()!.TimeLimit = 0.05f;
            c.WaitForm<CountingForm>(5);
            c.Seconds(0.8);
        });
        yield return new GalleryState("CountingForm-Survival", c =>
        {
            c.PlayBattle(GameMode.Survival, 5);
            GameService.Instance.Player!.Dead();
            c.WaitForm<CountingForm>(5);
            c.Seconds(0.8);
        });
        yield return new GalleryState("TryUseForm", c =>
        {
            c.PlayBattle(GameMode.Endless, 3);
            GameService.Instance.Player!.Dead();
            var reborn = c.WaitForm<RebornForm>(5);
            c.Seconds(0.4);
            c.Click(reborn.Node.Find("Contain/NormalNode/Btn_Close")!);
            var results = c.WaitForm<CountingForm>(5);
            c.Seconds(0.4);
            c.Click(results.Node.Find("Contain/Btn_ReStart")!);
            c.WaitForm<TryUseForm>(5);
            c.Seconds(0.8);
        });
        yield return new GalleryState("UnlockSkinForm", c => UnlockOffer(c, 0.35f, 0.55f, 0.4));
        yield return new GalleryState("UnlockSkinForm-Goal", c => UnlockOffer(c, 0.8f, 1.05f, 0.8));
    }

    private static void Tutorial(GalleryContext c, int tip)
    {
        var guide = c.WaitForm<GuideForm>();
        for (int step = 1; ; step++)
        {
            c.Until(() => guide.mGuideType == (GuideType)step, "tip " + step);
            c.Until(() => guide.MaskButton.Interactable, "the tap allowed");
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
        data.CurrScore = (int)(data.TargetScore * shown);
        data.NextScore = (int)(data.TargetScore * reached);
        GameEntryBase.UI.OpenUIForm(UIFormId.UnlockSkinForm);
        c.WaitForm<UnlockSkinForm>(5);
        c.Seconds(seconds);
    }
}
