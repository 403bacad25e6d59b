using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>Gallery states of the collection and reward screens.</summary>
internal static class CollectionGallery
{
    private const int Coins = 11001;

    public static IEnumerable<GalleryState> States =>
    [
        new("shop-free-gift", s =>
        {
            PropService.Instance.AddProp(Coins, 1250);
            s.Open(UIFormId.ShopForm);
        }),
        new("shop-gift-countdown", s =>
        {
            PropService.Instance.AddProp(Coins, 120);
            PlayerService.Instance.GetFreeGift();
            s.Open(UIFormId.ShopForm);
        }),
        new("signin-day1", s => s.Open(UIFormId.SignInForm)),
        new("signin-day7-skin", s =>
        {
            SetSignIn(6, daysAgo: 1);
            s.Open(UIFormId.SignInForm);
        }, 2),
        new("signin-claimed-today", s =>
        {
            SetSignIn(3, daysAgo: 0);
            s.Open(UIFormId.SignInForm);
        }),
        new("signin-week2", s =>
        {
            SetSignIn(9, daysAgo: 1);
            s.Open(UIFormId.SignInForm);
        }),
        new("profile", s =>
        {
            var r = PlayerService.Instance.UserData!;
            r.BestScore = 18_420;
            r.BestSurvivalTime = 754.6;
            r.Kills = 87;
            r.GamesPlayed = 31;
            r.SurvivalGamePlay = 5;
            r.TotalPlayTime = 9_940;
            r.PlayerLevel = 7;
            PlayerService.Instance.ChangeName("Noodle");
            s.Open(UIFormId.StatisticsForm);
        }),
        new("starter-empty", s => s.Open(UIFormId.StarterChallengerForm)),
        new("starter-tier1-ready", s =>
        {
            for (int i = 0; i < 4; i++)
            {
                TaskService.Instance.AddAdNum(1);
            }

            s.Open(UIFormId.StarterChallengerForm);
        }),
        new("starter-tier1-claimed", s =>
        {
            for (int i = 0; i < 10; i++)
            {
                TaskService.Instance.AddAdNum(1);
            }

            TaskService.Instance.GetRewardData(TaskService.Instance.StarterChallengerCurrData.RewardData1.TaskId);
            s.Open(UIFormId.StarterChallengerForm);
        }),
        new("tasks-fresh", s => s.Open(UIFormId.SevenDayTaskForm)),
        new("tasks-progress-chest-ready", s =>
        {
            TaskService.Instance.CheckSevenDayRefresh();
            var data = TaskService.Instance.SevenDayTaskData!;
            var tasks = data.TaskItemList!;
            tasks[0].TaskComplate = tasks[0].TaskTarget / 2;
            tasks[1].TaskComplate = tasks[1].TaskTarget;
            tasks[1].TaskState = 2;
            tasks[1].IsShow = 0;
            tasks[2].TaskState = 3;
            tasks[2].TaskComplate = tasks[2].TaskTarget;
            tasks[2].IsShow = 0;
            data.BoxComplate = 5;
            data.BoxState = 1;
            s.Open(UIFormId.SevenDayTaskForm);
        }),
        new("slots-ticket", s => s.Open(UIFormId.SlotsForm)),
        new("slots-rolling", s =>
        {
            s.Open(UIFormId.SlotsForm);
            s.Click(UIFormId.SlotsForm, "Contain/Buttons/Btn_PullRod");
        }, 1.2),
        new("slots-won", s =>
        {
            s.Open(UIFormId.SlotsForm);
            s.Click(UIFormId.SlotsForm, "Contain/Buttons/Btn_PullRod");
        }, 8.4),
        new("wheel-free", s => s.Open(UIFormId.TurnTableForm), 2),
        new("wheel-spinning", s =>
        {
            s.Open(UIFormId.TurnTableForm);
            s.Click(UIFormId.TurnTableForm, "Contain/TurnNode/Button_Turn");
        }, 1.2),
        new("wheel-landed", s =>
        {
            s.Open(UIFormId.TurnTableForm);
            s.Click(UIFormId.TurnTableForm, "Contain/TurnNode/Button_Turn");
        }, 3.35),
        new("wheel-advanced", s =>
        {
            PlayerService.Instance.UserData!.LuckWheelNextFreeTime = ZFTimeUtils.CurrentTimeMillis() + 5_400_000;
            PropService.Instance.AddProp(11003, -1);
            s.Open(UIFormId.TurnTableForm);
        }),
        new("wheel-ad-cooldown", s =>
        {
            PlayerService.Instance.UserData!.LuckWheelNextFreeTime = ZFTimeUtils.CurrentTimeMillis() + 5_400_000;
            PlayerService.Instance.ShowLuckWheelTime(ZFTimeUtils.CurrentTimeMillis() + 200_000);
            PropService.Instance.AddProp(11003, -1);
            s.Open(UIFormId.TurnTableForm);
        }),
        new("wardrobe-skins", s =>
        {
            PropService.Instance.AddProp(Coins, 2400);
            s.Open(UIFormId.WardrobeForm);
        }, 2.5),
        new("wardrobe-skin-locked", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Wait(0.5);
            SkinService.Instance.SelectSkin(14);
        }, 2.5),
        new("wardrobe-skin-video", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Wait(0.5);
            SkinService.Instance.SelectSkin(28);
        }, 2.5),
        new("wardrobe-faces", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Click(UIFormId.WardrobeForm, "Contain/Tabs/Tab3");
        }, 2.5),
        new("wardrobe-colours", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Click(UIFormId.WardrobeForm, "Contain/Tabs/Tab0");
            s.Wait(0.3);
            foreach (int colour in (int[])[1, 3, 5, 10, 1])
            {
                SkinService.Instance.AddCustomizeSkin(colour);
            }
        }, 2.5),
        new("wardrobe-upgrades", s =>
        {
            PropService.Instance.AddProp(Coins, 400);
            s.Open(UIFormId.WardrobeForm);
            s.Click(UIFormId.WardrobeForm, "Contain/Tabs/Tab1");
        }, 1.5),
    ];

    private static void SetSignIn(int days, int daysAgo)
    {
        var record = PlayerService.Instance.UserData!;
        record.SignInDay = days;
        record.SignInTime = ZFTimeUtils.CurrentTimeMillis() - daysAgo * 86_400_000L;
    }
}
