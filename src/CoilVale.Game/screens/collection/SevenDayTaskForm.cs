/*
 * Draws the seven-day data held by TaskService and hands chest claims back to that service. OnInit
 * finds the nodes once; OnOpen subscribes, asks the service to check for a refresh, then calls
 * UpdateData, which routes to RefreshTask, RefreshBox or both. RefreshTask restarts a one-second
 * timer on RefreshTaskTime, and when that count reaches zero it goes back through UpdateData.
 * While the form is open, notifications reach OnEvent, which redraws just the half they concern.
 * OnClose unsubscribes and stops the timer.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The day's three tasks and the weekly chest: progress, tracking, claiming, the countdown to the next tasks
/// and the time left in the chest's week. The chest gives a skin not yet owned, or 666 coins when none is left.
/// </summary>
public sealed class SevenDayTaskForm : UGuiForm
{
    public const int ChestCoins = 666;
    /// <summary>
    /// Values of BoxState. RefreshBox draws any value other than these two as an opened chest.
    /// </summary>
    public const int ChestCounting = 0;
    public const int ChestReady = 1;

    /// <summary>The first chest's skins, in order; later chests draw from 13 to 24 without 22.</summary>
    public static readonly int[] FirstChestSkins = [21, 23, 24];
    /// <summary>
    /// Both ends are inclusive, so with 22 left out a later chest has at most 11 skins to draw
    /// from.
    /// </summary>
    public const int LaterChestFirst = 13;
    public const int LaterChestLast = 24;
    public const int NeverInChest = 22;

    /// <summary>
    /// One entry per child of TaskNode, in the order OnInit met them. Rows change place among their
    /// siblings on screen, but this list keeps its order, so entry i goes with task i.
    /// </summary>
    private readonly List<SevenDayTaskItem> mItemList = [];
    private GameTimer? mTimer;

    public LanguageChange mText_TaskRefreshTime = null!;
    public LanguageChange mText_BoxRefreshTime = null!;
    public Node mBoxNormal = null!;
    public Node mBoxOpen = null!;
    public Image mImage_BoxSlider = null!;
    public Label mText_BoxSlider = null!;
    public LanguageChange mTipLanguage = null!;
    public Button mButton_GetBox = null!;
    public SevenDayTaskData? mData;
    /// <summary>
    /// Seconds to the next day change: seeded by RefreshTask and lowered by one on each
    /// RefreshTaskTime call, so it is a count of ticks and not a clock reading.
    /// </summary>
    public long mRemainingTime;

    public IReadOnlyList<SevenDayTaskItem> Items => mItemList;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.FindRequired<Button>("BgImage/Btn_Close").AddListener(OnBtnCloseClick);
        var contain = Node.FindRequired("Contain");
        foreach (var row in contain.FindRequired("TaskNode").Children)
        {
            mItemList.Add(new SevenDayTaskItem(row));
        }

        mText_TaskRefreshTime = contain.FindRequired<LanguageChange>("Text_TaskTime");
        var box = contain.FindRequired("BoxNode");
        mText_BoxRefreshTime = box.FindRequired<LanguageChange>("Text_BoxTime");
        mBoxNormal = box.FindRequired("Image_BoxNormal");
        mBoxOpen = box.FindRequired("Image_BoxOpen");
        mImage_BoxSlider = box.FindRequired<Image>("Image_SlideBg/Image_Slide");
        mText_BoxSlider = box.FindRequired<Label>("Image_SlideBg/Text_Slider");
        mTipLanguage = box.FindRequired<LanguageChange>("Text_Tip");
        mButton_GetBox = box.FindRequired<Button>("Button_Box");
        mButton_GetBox.AddListener(OnBtnGetBoxClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.SevenDayTaskForm);
        // Subscribing comes before the refresh check, so a notification raised during the check
        // would still reach OnEvent. The check comes before UpdateData, so the first drawing shows
        // its outcome.
        ZFNotification.AddNotification(CollectionChannels.SevenDayTask, OnEvent);
        TaskService.Instance.CheckSevenDayRefresh();
        UpdateData(0);
        SDKManager.Instance.OnEventCount("task_show");
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner((int)UIFormId.SevenDayTaskForm);
        ZFNotification.RemoveNotification(CollectionChannels.SevenDayTask, OnEvent);
        // The countdown is looped and has no end of its own, so it is cancelled with the form; the
        // next OnOpen registers a new one through RefreshTask.
        CancelTimer();
    }

    /// <summary>0 refreshes tasks and chest, 1 the tasks, 2 the chest.</summary>
    public void UpdateData(int mode)
    {
        // The reference is fetched again on each call. RefreshTask and RefreshBox dereference it
        // without a check and rely on the guard below, so they must be reached through this
        // method.
        mData = TaskService.Instance.SevenDayTaskData;
        if (mData?.TaskItemList is null)
        {
            return;
        }

        if (mode != 2)
        {
            RefreshTask();
        }

        if (mode != 1)
        {
            RefreshBox();
        }
    }

    // Days and hours; the dictionary gives each language its own units.
    private const string ChestTimeFormat = "{0}d {1}h";

    /// <summary>
    /// The days and hours left in the chest's week ("2d 4h" in English), the hours rounded up (a minute left
    /// counts as an hour).
    /// </summary>
    public static string ChestTimeLeft(long endMillis, long nowMillis)
    {
        // Whole seconds, cut down; an end already past counts as zero. With 184800 s left, days is
        // 2 and hours is 51 % 24 = 3; the 1200 s over make it 4, giving 2 and 4.
        int s = (int)((endMillis - nowMillis) / 1000);
        if (s < 0)
        {
            s = 0;
        }

        int days = s / 86400;
        int hours = s / 3600 % 24;
        if (s % 3600 != 0)
        {
            hours++;
            // Rounding up can fill the day: 84600 s is 23.5 hours, so hours goes from 23 to 24 and
            // is carried, giving 1 day and 0 hours.
            if (hours == 24)
            {
                hours = 0;
                days++;
            }
        }

        return ZFString.Format(UIText.Of(CollectionTexts.ChestTimeLeft, ChestTimeFormat), days, hours);
    }

    public void RefreshTaskTime()
    {
        // Subtracts before drawing, so a seed of 100 first shows 99. The text is held at zero even
        // if the count falls below it.
        mRemainingTime -= 1;
        mText_TaskRefreshTime.InsertLanguage(CollectionUI.Clock(Math.Max(0, mRemainingTime)));
        if (mRemainingTime <= 0)
        {
            // The service checks for new tasks before the redraw. UpdateData(0) then leads to
            // RefreshTask, which cancels this timer and seeds the next countdown, and the chest's
            // time is brought up to date as well.
            TaskService.Instance.CheckSevenDayTaskRefresh();
            UpdateData(0);
        }
    }

    public void OnBtnGetBoxClick()
    {
        CollectionUI.PlayButton();
        // The pattern also fails on null data, so a tap before any data has arrived does nothing
        // but play the sound.
        if (mData is not { BoxState: ChestReady })
        {
            return;
        }

        // Read before GetSevenDayBoxReward is called below, so BoxOpenNum is the number of chests
        // opened before this one; 0 selects the first chest's list.
        var candidates = ChestCandidates(mData.OpenBoxNum);
        if (candidates.Count == 0)
        {
            Log.Info("玩家已经拥有所有皮肤");
            CollectionUI.ShowReward(UIFormId.SevenDayTaskForm, new GoodsData(PropType.Gold, ChestCoins));
        }
        else
        {
            // The upper bound is exclusive, so each index from 0 to Count - 1 can be drawn; the
            // empty list was handled above.
            int skin = candidates[EngineHost.Current.Services.Random.Range(0, candidates.Count)];
            SkinService.Instance.AddSkin(skin, false);
            GameEntryBase.UI.OpenUIForm(UIFormId.SnakeShowForm, skin);
        }

        TaskService.Instance.GetSevenDayBoxReward();
        SDKManager.Instance.OnEventCount("task_chest_open");
    }

    /// <summary>The skins a chest may give, not owned yet, in table order.</summary>
    public static List<int> ChestCandidates(int chestsOpened)
    {
        var result = new List<int>();
        var skins = SkinService.Instance;
        // The first chest looks at its own three skins and no others: a player who owns 21, 23 and
        // 24 gets an empty list, and so coins, whatever else is still unowned.
        if (chestsOpened == 0)
        {
            foreach (int id in FirstChestSkins)
            {
                if (!skins.HasSkinById(id))
                {
                    result.Add(id);
                }
            }

            return result;
        }

        for (int id = LaterChestFirst; id <= LaterChestLast; id++)
        {
            if (id != NeverInChest && !skins.HasSkinById(id))
            {
                result.Add(id);
            }
        }

        return result;
    }

    public void OnBtnCloseClick()
    {
        CollectionUI.PlayClose();
        Close(true);
    }

    private void RefreshTask()
    {
        // Cancelled first because this method registers a new timer at its end; without this each
        // redraw would add another one, and the count would drop several seconds at a time.
        CancelTimer();
        var tasks = mData!.TaskItemList!;
        for (int i = 0; i < mItemList.Count; i++)
        {
            if (i < tasks.Count)
            {
                mItemList[i].SetData(tasks[i]);
            }
            else
            {
                // More rows than tasks: the spare rows are hidden, and SetData shows them again
                // once they have a task.
                mItemList[i].Hide();
            }
        }

        mRemainingTime = CollectionUI.SecondsToDayChange();
        // Called once by hand so the clock is right at once and not only after the timer's first
        // second.
        RefreshTaskTime();
        mTimer = EngineHost.Current.Timers.Register(1f, RefreshTaskTime, isLooped: true, owner: this);
    }

    private void RefreshBox()
    {
        var data = mData!;
        bool opened = data.BoxState is not (ChestCounting or ChestReady);
        mBoxNormal.SetActive(!opened);
        mBoxOpen.SetActive(opened);
        // The tip and the claim button exclude each other: ready shows the button, counting and
        // opened show the tip with their own text.
        mTipLanguage.Node.SetActive(data.BoxState != ChestReady);
        if (data.BoxState != ChestReady)
        {
            mTipLanguage.RefreshLanguageWithId(opened ? CollectionTexts.ChestOpened : CollectionTexts.ChestCounting);
        }

        mButton_GetBox.Node.SetActive(data.BoxState == ChestReady);
        // The cast comes before the division to keep the fraction (3 of 5 fills 0.6), and a target
        // of zero gives an empty bar instead of dividing by zero.
        mImage_BoxSlider.FillAmount = data.BoxTarget > 0 ? (float)data.BoxComplate / data.BoxTarget : 0f;
        mText_BoxSlider.Text = ZFString.Format("{0}/{1}", data.BoxComplate, data.BoxTarget);
        // The one-second timer does not touch this text; it is recomputed when the chest is
        // redrawn, which is enough for a display in hours.
        mText_BoxRefreshTime.InsertLanguage(ChestTimeLeft(data.BoxRefreshTime, ZFTimeUtils.CurrentTimeMillis()));
    }

    private void CancelTimer()
    {
        mTimer?.Cancel();
        mTimer = null;
    }

    private void OnEvent(object? sender, GameEventArgs e)
    {
        // Arguments of another type, and event types other than the two below, are ignored. A task
        // change leaves the chest alone, and a chest change leaves the rows and their countdown
        // running.
        if (e is not ZFEventArgs args)
        {
            return;
        }

        if (args.EventType == TaskService.SevenDayTask)
        {
            UpdateData(1);
        }
        else if (args.EventType == TaskService.SevenDayBox)
        {
            UpdateData(2);
        }
    }
}
