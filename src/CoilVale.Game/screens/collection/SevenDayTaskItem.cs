/*
 * Binds one row of the task list to a TaskData and its table row, and passes taps on to
 * TaskService. The constructor finds the nodes and attaches the listeners once; SetData may then
 * run any number of times, fills the row and ends in ShowControls, which picks the visible control
 * and the row's place. The click handlers work on the data left by the last SetData and do not
 * redraw the row themselves.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One daily task row: its reward, name and progress, and one of four controls (track, tracked, claim,
/// claimed). A completed or claimed row moves to the top, one not started to the bottom.
/// </summary>
public sealed class SevenDayTaskItem : ItemRender
{
    /// <summary>
    /// Values of TaskState. ShowControls treats any other value as claimed.
    /// </summary>
    public const int InProgress = 1;
    public const int Completed = 2;
    public const int NotStarted = 0;

    private readonly Node mOtherNode;

    public Image mCommonIcon;
    public Label mConnonText;
    public LanguageChange mNameLanguage;
    public Image mImage_Slider;
    public Button mButton_Take;
    public Button mButton_Track;
    public Node mTracked;
    public Node mButton_Compleated;
    public TaskData? mData;
    public ZFTaskInfo? mInfo;
    /// <summary>
    /// Rewards parsed from the task's table row. The first one is what the row displays and what
    /// the popup receives.
    /// </summary>
    public GoodsData[] mCommonGoods = [];

    public SevenDayTaskItem(Node transform)
        : base(transform)
    {
        mOtherNode = transform.FindRequired("OtherNode");
        mCommonIcon = mOtherNode.FindRequired<Image>("CommonReward/Image_Icon");
        mConnonText = mOtherNode.FindRequired<Label>("CommonReward/Text_Number");
        mNameLanguage = mOtherNode.FindRequired<LanguageChange>("Text_Name");
        mImage_Slider = mOtherNode.FindRequired<Image>("Image_SlideBg/Image_Slide");
        mButton_Take = mOtherNode.FindRequired<Button>("Button_Take");
        mButton_Track = mOtherNode.FindRequired<Button>("Button_Track");
        mTracked = mOtherNode.FindRequired("Tracked");
        mButton_Compleated = mOtherNode.FindRequired("Button_Completed");
        mButton_Take.AddListener(OnBtnTakeClick);
        mButton_Track.AddListener(OnBtnTrackClick);
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        mData = data as TaskData;
        // Undoes an earlier Hide, since the form reuses its rows.
        transform!.SetActive(true);
        // Data of another type leaves the old texts in place, but mData is now null, so both click
        // handlers do nothing.
        if (mData is null)
        {
            return;
        }

        mInfo = TaskService.Instance.GetTaskInfo(mData.TakeId);
        UIUtils.ReplaceImageInAtlas(mCommonIcon, mInfo?.Icon ?? string.Empty, false);
        var p = mOtherNode.LocalPosition;
        // Puts the content back to X = 0 and keeps its other coordinates.
        mOtherNode.LocalPosition = p with { X = 0f };
        mCommonGoods = PropService.Instance.GetRewards(mInfo?.Reward);
        // A task without a table row or reward shows X0, and OnBtnTakeClick then refuses the
        // claim.
        mConnonText.Text = Framework.ZFString.Format("X{0}", mCommonGoods.Length > 0 ? mCommonGoods[0].nums : 0);
        // Cast before dividing, so 1 of 4 fills 0.25 and not 0; a target of zero gives an empty
        // bar.
        mImage_Slider.FillAmount = mData.TaskTarget > 0 ? (float)mData.TaskComplate / mData.TaskTarget : 0f;
        mNameLanguage.RefreshLanguageWithId(mInfo?.LanguageId ?? 0);
        ShowControls();
    }

    public void Hide() => transform!.SetActive(false);

    public void OnBtnTakeClick()
    {
        CollectionUI.PlayButton();
        // The row redraws on the next step; a second tap before it must not pay again.
        if (mData is not { TaskState: Completed } || mCommonGoods.Length == 0)
        {
            return;
        }

        // The first reward exists here, as the guard above has refused an empty array.
        TaskService.Instance.GetSevenDayTaskReward(mData.TakeId);
        Framework.GameEntryBase.UI.OpenUIForm(UIFormId.CurrencyRewardForm,
            new RewardData(UIFormId.SevenDayTaskForm, [mCommonGoods[0]], mInfo?.Icon ?? string.Empty, false, false));
        SDKManager.Instance.OnEventCount("task_finish");
    }

    public void OnBtnTrackClick()
    {
        CollectionUI.PlayButton();
        if (mData is not null)
        {
            // Tracking is switched by the service alone; the row shows it when SetData is next
            // called.
            TaskService.Instance.ChangeSelectTask(mData.TakeId);
        }
    }

    private void ShowControls()
    {
        var task = mData!;
        // Tracking outranks the state: with IsShow at 1 the mark is on and the other three
        // controls are off. Otherwise the state turns on exactly one of them.
        bool tracked = task.IsShow == 1;
        mTracked.SetActive(tracked);
        // The word "or" belongs to the pattern, so this reads as not tracked and (in progress or
        // not started).
        mButton_Track.Node.SetActive(!tracked && task.TaskState is InProgress or NotStarted);
        mButton_Take.Node.SetActive(!tracked && task.TaskState == Completed);
        mButton_Compleated.SetActive(!tracked && task.TaskState is not (InProgress or Completed or NotStarted));
        // These rows keep their current place among the siblings.
        if (tracked || task.TaskState == InProgress)
        {
            return;
        }

        if (task.TaskState == NotStarted)
        {
            transform!.SetAsLastSibling();
        }
        else
        {
            // Each such row goes above those moved before it. As the form fills rows in list
            // order, completed rows 0 and 2 end with row 2 on top and row 0 under it.
            transform!.SetAsFirstSibling();
        }
    }
}
