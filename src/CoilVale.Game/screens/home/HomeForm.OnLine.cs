/*
 * Drives the online reward button from TaskService.OnLineTaskData; the elapsed time is only read
 * here. ShowOnLineTask maps the task state to the widgets and starts a one-second timer while the
 * task is counting. OnLineStep rewrites the time at each tick and returns to ShowOnLineTask once
 * it has run out. A click either shows the time left or claims the reward and redraws.
 * FindOnLineWidgets has to run before any of this, and OnClose cancels the timer.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

public sealed partial class HomeForm
{
    public const int OnLineCountingText = 4001;
    public const float OnLineTipSeconds = 2f;

    /// <summary>
    /// Values compared with the record's TaskState. Their order matters: ShowOnLineTask hides the
    /// button for Claimed and anything above it.
    /// </summary>
    private const int Counting = 0;
    private const int Ready = 1;
    private const int Claimed = 2;

    private Node mOnLineTran = null!;
    private Node mImage_Lock = null!;
    private Node mImage_Open = null!;
    private Label mText_OnLineTime = null!;
    private Node mLanguage = null!;
    private GameTimer? mOnLineTimer;
    /// <summary>
    /// Created once in FindOnLineWidgets and reused for each timer registration.
    /// </summary>
    private Action? _onOnLineStep;

    /// <summary>The online button's text while counting, "mm:ss".</summary>
    public string OnLineTimeText => mText_OnLineTime.Text;

    private void FindOnLineWidgets(Node middle)
    {
        mOnLineTran = middle.FindRequired("OnlineBtn");
        mImage_Lock = mOnLineTran.FindRequired("Image_Lock");
        mImage_Open = mOnLineTran.FindRequired("Image_Open");
        mText_OnLineTime = mOnLineTran.FindRequired<Label>("Text_Time");
        mLanguage = mOnLineTran.FindRequired("Text_Language");
        _onOnLineStep = OnLineStep;
    }

    /// <summary>The online reward: hidden once all is claimed, a real-time countdown while counting, else ready.</summary>
    public void ShowOnLineTask()
    {
        // Opening, the timer step and a claim all lead here, so the old timer goes first;
        // otherwise two loops could run side by side.
        mOnLineTimer?.Cancel();
        mOnLineTimer = null;
        var record = TaskService.Instance.OnLineTaskData;
        if (record is null || record.TaskState >= Claimed)
        {
            mOnLineTran.SetActive(false);
            return;
        }

        mOnLineTran.SetActive(true);
        // Lock and time show while counting, the open picture and the language text otherwise; the
        // two pairs are never visible together.
        bool counting = record.TaskState == Counting;
        mImage_Lock.SetActive(counting);
        mImage_Open.SetActive(!counting);
        mText_OnLineTime.Node.SetActive(counting);
        mLanguage.SetActive(!counting);
        if (!counting)
        {
            return;
        }

        long remaining = record.TargetTime - record.OnLineTime;
        // With no time left the old text stays for now. The timer is still started, and its first
        // step writes "00:00" and checks the state again.
        if (remaining > 0)
        {
            mText_OnLineTime.Text = MinutesSeconds(remaining);
        }

        mOnLineTimer = EngineHost.Current.Timers.Register(1f, _onOnLineStep, isLooped: true, useRealTime: true, owner: this);
    }

    private void OnLineStep()
    {
        var record = TaskService.Instance.OnLineTaskData;
        if (record is null)
        {
            return;
        }

        long remaining = record.TargetTime - record.OnLineTime;
        if (remaining < 1)
        {
            mText_OnLineTime.Text = "00:00";
            // Cancels the timer that is calling and redraws. If the record has left Counting the
            // button changes; if it is still Counting a new timer starts and the check repeats a
            // second later.
            ShowOnLineTask();
            return;
        }

        mText_OnLineTime.Text = MinutesSeconds(remaining);
    }

    /// <summary>
    /// Claims a ready online reward through the reward popup (only the first goods of the row), or shows the
    /// time left. No sound, and it answers during the exit too.
    /// </summary>
    public void OnOnLineTaskBtnClick()
    {
        var tasks = TaskService.Instance;
        var record = tasks.OnLineTaskData;
        if (record is null)
        {
            return;
        }

        if (record.TaskState == Counting)
        {
            // Clamped so the tip cannot show a negative time: a target of 300 with 310 seconds
            // online gives "00:00".
            long remaining = Math.Max(0, record.TargetTime - record.OnLineTime);
            UIManager.Instance.ShowTip(new MsgDialogData(OnLineCountingText, MinutesSeconds(remaining), OnLineTipSeconds));
            return;
        }

        // The row is fetched before the claim and kept, so the event below reports the time of the
        // task just claimed even if the record moves on.
        if (record.TaskState != Ready || tasks.GetOnLineTaskInfo(record.TaskId) is not { } row)
        {
            return;
        }

        var goods = PropService.Instance.GetRewards(row.Reward);
        // A row without goods shows no popup, yet the task is still claimed below.
        if (goods.Length > 0)
        {
            var first = new List<GoodsData> { new(goods[0].gid, goods[0].nums) };
            RewardLedger.Instance.Open(UIFormId.RewardForm, new RewardData(UIFormId.HomeForm, first, string.Empty, false, false));
        }

        // Claim before redrawing, because ShowOnLineTask reads the state that the claim changes.
        tasks.GetOnLineTaskReward();
        ShowOnLineTask();
        SDKManager.Instance.OnEventCount("main_online_reward_success",
            new Dictionary<string, string> { ["time_int"] = row.OnLineTime.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>
    /// Minutes are not split into hours and D2 is only a minimum width: 125 gives "02:05", 3725
    /// gives "62:05" and 6000 gives "100:00".
    /// </summary>
    private static string MinutesSeconds(long seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
}
