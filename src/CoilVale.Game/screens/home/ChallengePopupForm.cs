/*
 * Shows a timed progress toast for the ChallengeItemData passed to OnOpen and listens on the
 * challenge channel while it is open. OnOpen sets the countdown, draws and subscribes; OnUpdate
 * runs the countdown and closes the form; OnClose unsubscribes. Notices reach RefreshUI through
 * OnEvent, which extends the countdown and redraws when they belong to the same chain. Both paths
 * end in Draw, which takes its figures from ChallengeUnits.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// A short toast of one challenge's progress: up 2.5 s, 2 s more for every refresh of the same chain, never
/// more than 6 s left. It takes no touch and pauses nothing.
/// </summary>
public sealed class ChallengePopupForm : UGuiForm
{
    public const float ShowSeconds = 2.5f;
    public const float RefreshSeconds = 2f;
    public const float MaxSeconds = 6f;
    public const string DoneIcon = "Challenge/ui_bg_renwulan-gou";
    public const string CountingIcon = "Challenge/ui_bg_renwulan-xing";

    private Image taskIcon = null!;
    private LanguageChange taskName = null!;
    private Image taskBar = null!;
    private Label progressText = null!;
    private ChallengeItemData? challengeItemData;
    private ZFTaskSystemInfo? taskSystemInfo;
    private ZFPlayerData? playerData;
    private float countDown;
    /// <summary>
    /// Created once in OnInit, so that OnClose removes the same handler that OnOpen added.
    /// </summary>
    private EventHandler<GameEventArgs>? _onEvent;

    public float CountDown => countDown;

    public string ProgressText => progressText.Text;

    public float Bar => taskBar.FillAmount;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        taskIcon = Node.FindRequired<Image>("Bg/Icon");
        taskName = Node.FindRequired<LanguageChange>("Bg/Name");
        taskBar = Node.FindRequired<Image>("Bg/ProgressBg/ProgressBar");
        progressText = Node.FindRequired<Label>("Bg/ProgressBg/Text");
        _onEvent = OnEvent;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Any other kind of user data becomes null: nothing is drawn, refreshes are ignored and
        // the toast just times out.
        challengeItemData = userData as ChallengeItemData;
        countDown = ShowSeconds;
        InitUI();
        ZFNotification.AddNotification(HomeChannels.ChallengeChannel, _onEvent!);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        ZFNotification.RemoveNotification(HomeChannels.ChallengeChannel, _onEvent!);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Tested before subtracting, so the form closes on the first update after the time has run
        // out, not in the update that uses it up.
        if (countDown <= 0f)
        {
            Close(true);
            return;
        }

        countDown -= elapseSeconds;
    }

    public void InitUI()
    {
        if (challengeItemData is not null)
        {
            Draw(challengeItemData);
        }
    }

    public void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is ZFEventArgs { EventType: ChallengeManager.RefreshChallengePopupForm } args)
        {
            RefreshUI(args.UserData as ChallengeItemData);
        }
    }

    /// <summary>A newer notice of the same chain (not yet complete when shown) keeps the toast up longer.</summary>
    public void RefreshUI(ChallengeItemData? other)
    {
        // The comparison is against the data the toast was opened with, since other is drawn but
        // not stored.
        if (other is null || challengeItemData is null || other.TaskItemData.TaskType != challengeItemData.TaskItemData.TaskType
            || challengeItemData.IsComplete)
        {
            return;
        }

        // With 1 s left a refresh gives 3 s; with 5 s left it gives 6 s, as 7 is over the cap.
        countDown = MathF.Min(countDown + RefreshSeconds, MaxSeconds);
        Draw(other);
    }

    private void Draw(ChallengeItemData data)
    {
        var (row, value, fill) = ChallengeUnits.Read(data.TaskItemData.TaskId);
        taskSystemInfo = row;
        // An unknown task id leaves the widgets as they were; time added by RefreshUI still
        // counts.
        if (row is null)
        {
            return;
        }

        playerData = ZFPlayerDataManager.Instance.GetDataById(row.PlayerDataId);
        int target = ChallengeUnits.Shown(row.PlayerDataId, row.TaskTarget);
        string targetText = target.ToString(CultureInfo.InvariantCulture);
        UIUtils.ReplaceImageInAtlas(taskIcon, data.IsComplete ? DoneIcon : CountingIcon, true);
        // For statistic 11, a target of 7200 and a value of 5400 read "1/2" while the bar stands
        // at 0.75; a completed task reads "2/2" whatever the value.
        progressText.Text = (data.IsComplete ? targetText : ChallengeUnits.Shown(row.PlayerDataId, value).ToString(CultureInfo.InvariantCulture))
            + "/" + targetText;
        taskName.InsertLanguage(ChallengeUnits.NameId(row), targetText);
        taskBar.FillAmount = fill;
    }
}
