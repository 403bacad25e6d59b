/*
 * Lists the pictures of the shop, sign-in, statistics, task, slots, wheel and wardrobe screens.
 * Each entry goes through State, which closes the home screen's sign-in popup, runs the entry's
 * steps and then waits. Many steps write balances, records or progress straight into the game's
 * shared services and open the form afterwards, so that it comes up with those figures; some go on
 * to click inside it. Where two entries share the same steps, only the wait differs and picks the
 * moment shown.
 */
using CoilVale.Engine.Input;
using CoilVale.Game.Framework;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>Gallery states of the collection and reward screens.</summary>
internal static class CollectionGallery
{

    public static IEnumerable<GalleryState> States() =>
    [
        State("ShopForm.FreeGift", s =>
        {
            PropService.Instance.AddProp(PropType.Gold, 1250);
            s.Open(UIFormId.ShopForm);
        }),
        State("ShopForm.GiftCountdown", s =>
        {
            PropService.Instance.AddProp(PropType.Gold, 120);
            PlayerService.Instance.GetFreeGift();
            s.Open(UIFormId.ShopForm);
        }),
        State("SignInForm", s => s.Open(UIFormId.SignInForm)),
        State("SignInForm.Day7Skin", s =>
        {
            // Six days signed in, the last one yesterday, so that day seven is open to claim.
            SetSignIn(6, daysAgo: 1);
            s.Open(UIFormId.SignInForm);
        }, 2),
        State("SignInForm.ClaimedToday", s =>
        {
            SetSignIn(3, daysAgo: 0);
            s.Open(UIFormId.SignInForm);
        }),
        State("SignInForm.NewWeek", s =>
        {
            // The week was filled yesterday, so today begins a new one.
            SetSignIn(SignInForm.DaysPerWeek, daysAgo: 1);
            s.Open(UIFormId.SignInForm);
        }, 2),
        State("SignInForm.Week2", s =>
        {
            // Nine days are a full week and two days more, so the third day of week two is next.
            SetSignIn(9, daysAgo: 1);
            s.Open(UIFormId.SignInForm);
        }),
        State("StatisticsForm", s =>
        {
            PlayedFigures();
            PlayerService.Instance.ChangeName("Noodle");
            // As the profile does after a rename: the home header under the dialog follows.
            ZFNotification.Push(null, CollectionChannels.Home, CollectionChannels.RefreshPlayerInfo);
            s.Open(UIFormId.StatisticsForm);
        }),
        State("StatisticsForm.Rename", s =>
        {
            PlayedFigures();
            s.Open(UIFormId.StatisticsForm);
            var form = s.Form<StatisticsForm>(UIFormId.StatisticsForm);
            s.Click(form, "Contain/PlayerNode/PlayerName/Button_Name");
            Press(s, Key.End);
            // From the end of the field, one backspace per character empties it. The stored name
            // is read again on each turn, so this counts on typing not changing it until the
            // rename is confirmed.
            for (int i = 0; i < PlayerService.Instance.GetName().Length; i++)
            {
                Press(s, Key.Backspace);
            }

            // Only queued here; the steps run by State's wait feed it to the field.
            s.Host.Input.EnqueueText("Pretzel");
        }),
        State("StarterChallengerForm", s => s.Open(UIFormId.StarterChallengerForm)),
        State("StarterChallengerForm.Tier1Ready", s =>
        {
            // Four ads make the first tier claimable, and it is left unclaimed; the next state
            // counts ten and claims it.
            for (int i = 0; i < 4; i++)
            {
                TaskService.Instance.AddAdNum(1);
            }

            s.Open(UIFormId.StarterChallengerForm);
        }),
        State("StarterChallengerForm.Tier1Claimed", s =>
        {
            for (int i = 0; i < 10; i++)
            {
                TaskService.Instance.AddAdNum(1);
            }

            // The claim is made before the form opens, so that the form starts out with the tier
            // taken.
            TaskService.Instance.GetRewardData(TaskService.Instance.StarterChallengerCurrData.RewardData1.TaskId);
            s.Open(UIFormId.StarterChallengerForm);
            // The claim's popup has been collected: the form shows the claimed tier.
            s.WaitUntil(() => GameEntryBase.UI.HasUIForm(UIFormId.CurrencyRewardForm), 3, "the claim's popup");
            // The popup must be up before it is closed; closing too soon could let it appear over
            // the picture later.
            GameEntryBase.UI.CloseUIForm(UIFormId.CurrencyRewardForm);
        }),
        State("SevenDayTaskForm", s => s.Open(UIFormId.SevenDayTaskForm)),
        State("SevenDayTaskForm.ChestReady", s =>
        {
            // The refresh comes first, so that the edits below go into the task data the form will
            // show and are not replaced by it.
            TaskService.Instance.CheckSevenDayRefresh();
            var data = TaskService.Instance.SevenDayTaskData!;
            var tasks = data.TaskItemList!;
            // The first three tasks get three different conditions. Half of the target is a
            // whole-number division: a target of 5 gives 2, a target of 1 gives 0.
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
        State("SlotsForm", s => s.Open(UIFormId.SlotsForm)),
        State("SlotsForm.Countdown", s =>
        {
            // Every ticket spent: the next one comes back in two hours, and the row below the reels counts down.
            PlayerService.Instance.AddSlotsPlayTimes(-PropService.Instance.GetCount(PropType.SlotsTickets));
            s.Open(UIFormId.SlotsForm);
        }),
        State("SlotsForm.Rolling", s =>
        {
            s.Open(UIFormId.SlotsForm);
            // The pull is caught 1.2 seconds in, with the reels turning; the state below makes the
            // same click and waits 8.4 seconds for the outcome.
            s.Click(s.Form<SlotsForm>(UIFormId.SlotsForm), "Contain/Buttons/Btn_PullRod");
        }, 1.2),
        State("SlotsForm.Won", s =>
        {
            s.Open(UIFormId.SlotsForm);
            s.Click(s.Form<SlotsForm>(UIFormId.SlotsForm), "Contain/Buttons/Btn_PullRod");
        }, 8.4),
        State("SlotsForm.Rules", s =>
        {
            s.Open(UIFormId.SlotsForm);
            s.Click(s.Form<SlotsForm>(UIFormId.SlotsForm), "Contain/Button_Info");
        }),
        State("TurnTableForm", s => s.Open(UIFormId.TurnTableForm), 2),
        State("TurnTableForm.Rules", s =>
        {
            s.Open(UIFormId.TurnTableForm);
            s.Click(s.Form<TurnTableForm>(UIFormId.TurnTableForm), "Contain/Button_Info");
        }),
        State("TurnTableForm.Spinning", s =>
        {
            s.Open(UIFormId.TurnTableForm);
            // Same click as in the landed state below; 1.2 seconds fall within the spin, 3.35
            // after it.
            s.Click(s.Form<TurnTableForm>(UIFormId.TurnTableForm), "Contain/TurnNode/Button_Turn");
        }, 1.2),
        State("TurnTableForm.Landed", s =>
        {
            s.Open(UIFormId.TurnTableForm);
            s.Click(s.Form<TurnTableForm>(UIFormId.TurnTableForm), "Contain/TurnNode/Button_Turn");
        }, 3.35),
        State("TurnTableForm.FreeSpinTaken", s =>
        {
            // The free spin's prize taken: the wheel turns over to its advanced face.
            s.Open(UIFormId.TurnTableForm);
            s.Click(s.Form<TurnTableForm>(UIFormId.TurnTableForm), "Contain/TurnNode/Button_Turn");
            // The popup comes only once the spin has given its prize, so the wait is for the form
            // itself and not for a fixed time.
            s.WaitUntil(() => GameEntryBase.UI.HasUIForm(UIFormId.RewardForm), 6, "the prize's popup");
            s.Wait(0.5);
            s.Click(s.Find(s.Form<UGuiForm>(UIFormId.RewardForm), "Contain/DoubleNode/OnButtonClose"));
        }),
        State("TurnTableForm.Advanced", s =>
        {
            // 5,400,000 ms puts the next free spin 90 minutes ahead, so the wheel opens without
            // one.
            PlayerService.Instance.UserData!.LuckWheelNextFreeTime = ZFTimeUtils.CurrentTimeMillis() + 5_400_000;
            PropService.Instance.AddProp(11003, -1);
            s.Open(UIFormId.TurnTableForm);
        }),
        State("TurnTableForm.AdCooldown", s =>
        {
            PlayerService.Instance.UserData!.LuckWheelNextFreeTime = ZFTimeUtils.CurrentTimeMillis() + 5_400_000;
            PlayerService.Instance.ShowLuckWheelTime(ZFTimeUtils.CurrentTimeMillis() + 200_000);
            PropService.Instance.AddProp(11003, -1);
            s.Open(UIFormId.TurnTableForm);
        }),
        State("WardrobeForm", s =>
        {
            PropService.Instance.AddProp(PropType.Gold, 2400);
            s.Open(UIFormId.WardrobeForm);
        }, 2.5),
        State("WardrobeForm.SkinLocked", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Wait(0.5);
            // Selected through the service once the page has had half a second to build; the open
            // page has to follow the change.
            SkinService.Instance.SelectSkin(14);
        }, 2.5),
        // Right after a purchase: the bought skin leads the reordered grid and is the one card framed as chosen.
        State("WardrobeForm.SkinBought", s =>
        {
            PropService.Instance.AddProp(PropType.Gold, 2400);
            s.Open(UIFormId.WardrobeForm);
            s.Wait(0.5);
            var page = s.Form<WardrobeForm>(UIFormId.WardrobeForm).mSkinItem!;
            // The card is found by skin id, not by position, since the grid can be reordered.
            // Single throws unless exactly one active card matches.
            s.Click(page.Cards.Single(c => c.mSkinId == 6 && c.transform!.ActiveInHierarchy).transform!);
            s.Wait(0.3);
            s.Click(page.mGoldBuyBtn.Node);
        }, 2.5),
        State("WardrobeForm.SkinVideo", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Wait(0.5);
            SkinService.Instance.SelectSkin(28);
        }, 2.5),
        State("WardrobeForm.Faces", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Click(s.Form<WardrobeForm>(UIFormId.WardrobeForm), "Contain/Tabs/Tab3");
        }, 2.5),
        State("WardrobeForm.FacesBuy", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            var wardrobe = s.Form<WardrobeForm>(UIFormId.WardrobeForm);
            s.Click(wardrobe, "Contain/Tabs/Tab3");
            s.Wait(0.3);
            wardrobe.mFaceItem!.Cells[1].OnItemClick();
        }, 2.5),
        State("WardrobeForm.FacesWear", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            var wardrobe = s.Form<WardrobeForm>(UIFormId.WardrobeForm);
            s.Click(wardrobe, "Contain/Tabs/Tab3");
            s.Wait(0.3);
            var faces = wardrobe.mFaceItem!;
            // Relies on the second face in the list being the one drawn in the second cell, which
            // is tapped below.
            SkinService.Instance.BuyFace(faces.m_FaceInfos[1].Id, false);
            // Bought behind the page's back: its cells are drawn again, as a purchase on the page does.
            faces.RefreshShowList();
            faces.Cells[1].OnItemClick();
        }, 2.5),
        // A tap on an expression inside another face's cell plays it on the face previewed.
        State("WardrobeForm.FacesExpression", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            var wardrobe = s.Form<WardrobeForm>(UIFormId.WardrobeForm);
            s.Click(wardrobe, "Contain/Tabs/Tab3");
            s.Wait(0.3);
            s.Click(wardrobe.mFaceItem!.Cells[2].mItemList[4].transform!);
        }, 2.5),
        State("WardrobeForm.Colours", s =>
        {
            s.Open(UIFormId.WardrobeForm);
            s.Click(s.Form<WardrobeForm>(UIFormId.WardrobeForm), "Contain/Tabs/Tab0");
            s.Wait(0.3);
            foreach (int colour in (int[])[1, 3, 5, 10, 1])
            {
                SkinService.Instance.AddCustomizeSkin(colour);
            }
        }, 2.5),
        State("WardrobeForm.Upgrades", s =>
        {
            PropService.Instance.AddProp(PropType.Gold, 400);
            s.Open(UIFormId.WardrobeForm);
            s.Click(s.Form<WardrobeForm>(UIFormId.WardrobeForm), "Contain/Tabs/Tab1");
        }, 1.5),
        State("WardrobeForm.UpgradesTopLevel", s =>
        {
            PropService.Instance.AddProp(PropType.Gold, 400);
            foreach (var (skill, level) in ((int, int)[])[(1, 4), (2, 7), (6, CultivateItem.MaxLevel)])
            {
                // Levels are written before the form opens. The skill must already have an entry,
                // as a missing one would throw here.
                PlayerService.Instance.GetBuffByPropId(skill)!.Level = level;
            }

            s.Open(UIFormId.WardrobeForm);
            var wardrobe = s.Form<WardrobeForm>(UIFormId.WardrobeForm);
            s.Click(wardrobe, "Contain/Tabs/Tab1");
            s.Wait(0.3);
            var page = wardrobe.mCultivateItem!;
            // The last item of the list is tapped; the top-level picture counts on that being the
            // skill raised to MaxLevel.
            s.Click(page.mItemList[^1].transform!);
        }, 1.5),
    ];

    /// <summary>A state that first clears the home screen's own popups, then waits before its picture.</summary>
    private static GalleryState State(string name, Action<GalleryContext> prepare, double seconds = 1.5) =>
        new(name, c =>
        {
            // Done when the state runs, not when the list is built. The sign-in states pass
            // through here too, so their form opens afresh after their record is set.
            if (GameEntryBase.UI.HasUIForm(UIFormId.SignInForm))
            {
                GameEntryBase.UI.CloseUIForm(UIFormId.SignInForm);
                c.Wait(0.2);
            }

            prepare(c);
            c.Wait(seconds);
        });

    /// <summary>The lifetime figures of a player who has played for a few evenings.</summary>
    private static void PlayedFigures()
    {
        // Written straight into the user record, so call this before the form that shows the
        // figures is opened.
        var r = PlayerService.Instance.UserData!;
        r.BestScore = 18_420;
        r.BestSurvivalTime = 754.6;
        r.Kills = 87;
        r.GamesPlayed = 31;
        r.SurvivalGamePlay = 5;
        r.TotalPlayTime = 9_940;
        r.PlayerLevel = 7;
    }

    /// <summary>A key pressed for one step, then released.</summary>
    private static void Press(GalleryContext c, Key key)
    {
        // Each change gets a step of its own. Without the last one the next press could start
        // while the key still counted as down, and repeated backspaces could merge.
        c.Host.Input.EnqueueKey(key, down: true);
        c.Session.Step();
        c.Host.Input.EnqueueKey(key, down: false);
        c.Session.Step();
    }

    private static void SetSignIn(int days, int daysAgo)
    {
        var record = PlayerService.Instance.UserData!;
        record.SignInDay = days;
        // Days are turned into 24-hour spans of 86,400,000 ms. The L makes the product a long; as
        // an int it would overflow from 25 days on.
        record.SignInTime = ZFTimeUtils.CurrentTimeMillis() - daysAgo * 86_400_000L;
    }
}
