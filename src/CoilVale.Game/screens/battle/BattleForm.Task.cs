/*
 * Shows the tracked daily task at the top of the HUD and the icon of the timed score bonus.
 * RefreshTask keeps the current task until it is past running, then asks TaskService for the next
 * and either shows that or hides the panel. CheckScoreTime decides whether the bonus icon is
 * visible and RefreshTime drains its ring; each calls the other, and expiry ends the chain because
 * CheckScoreTime then only hides the icon.
 */
using System.Globalization;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

public sealed partial class BattleForm
{
    /// <summary>The score-gain bonus lasts four hours, in ms.</summary>
    public const float BonusMilliseconds = 14_400_000f;

    /// <summary>Task states: running, complete, claimed.</summary>
    private const int TaskRunning = 1;

    private int mShownTaskPercent = -1;

    /// <summary>The tracked daily task: its name and progress, or the finished tip when none is left.</summary>
    public void RefreshTask()
    {
        var tasks = TaskService.Instance;
        if (mTaskData is null || mTaskData.TaskState > TaskRunning)
        {
            // Read before mTaskData is cleared, so the tip appears only after a task was finished
            // here, not when there was none to begin with.
            bool hadFinished = mTaskData is { TaskState: > TaskRunning };
            var next = tasks.GetSelectTask();
            if (next is null)
            {
                // Store none: a finished task kept here would show the tip again every second.
                mTaskData = null;
                mGO_TopTask.SetActive(false);
                tasks.SetSelectTask();
                if (hadFinished)
                {
                    ShowFinishTip();
                }

                return;
            }

            // A different task needs its own table row. The cached rows are filled only while
            // null, so they must be dropped here, and -1 forces the percentage to be written
            // again.
            if (!ReferenceEquals(next, mTaskData))
            {
                mTaskInfo = null;
                mActivityInfo = null;
                mShownTaskPercent = -1;
            }

            mTaskData = next;
        }

        ShowTaskName(mTaskData);
        // Reached only when GetSelectTask itself returned a task that is past running, since the
        // block above replaces any other.
        if (mTaskData.TaskState > TaskRunning)
        {
            mTaskSliderBg.SetActive(false);
            mText_TaskProgress.Node.SetActive(false);
            mNameLanguage.RefreshLanguageWithId(BattleTexts.TaskComplete);
            return;
        }

        // Progress 3 of 8 gives a share of 0.375: the bar fills to exactly that and the text shows
        // 37%, cut rather than rounded. A target of 0 counts as no progress and avoids the
        // division.
        float share = mTaskData.TaskTarget > 0 ? (float)mTaskData.TaskComplate / mTaskData.TaskTarget : 0f;
        int percent = (int)(100f * share);
        if (percent != mShownTaskPercent)
        {
            mShownTaskPercent = percent;
            mText_TaskProgress.Text = ZFString.Format("{0}%", percent.ToString(CultureInfo.InvariantCulture));
        }

        mImage_TaskSlider.FillAmount = share;
        mTaskSliderBg.SetActive(true);
        mText_TaskProgress.Node.SetActive(true);
    }

    private void ShowTaskName(TaskData task)
    {
        int languageId;
        if (currentMode == GameMode.ActivityMode)
        {
            // Activity games look the same TakeId up in another table. A row that is not found
            // leaves the name as it is and is looked up again on the next call.
            mActivityInfo ??= GameEntryBase.DataTable?.GetDataTable<ZFTaskActivityInfo>()?.GetDataRow(task.TakeId);
            if (mActivityInfo is null)
            {
                return;
            }

            languageId = mActivityInfo.LanguageId;
        }
        else
        {
            mTaskInfo ??= GameEntryBase.DataTable?.GetDataTable<ZFTaskInfo>()?.GetDataRow(task.TakeId);
            if (mTaskInfo is null)
            {
                return;
            }

            languageId = mTaskInfo.LanguageId;
        }

        if (mNameLanguage.mLanguageId != languageId || task.TaskState > TaskRunning)
        {
            mNameLanguage.InsertLanguage(languageId, task.TaskTarget.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void ShowFinishTip()
    {
        mTopFinishTip.SetActive(true);
        // Without the cancel, the timer of an earlier tip would hide this one before its time.
        mCloseFinishTip?.Cancel();
        mCloseFinishTip = EngineHost.Current.Timers.Register(TaskTipSeconds, HideFinishTip, owner: this);
    }

    private void HideFinishTip()
    {
        mCloseFinishTip = null;
        mTopFinishTip.SetActive(false);
    }

    /// <summary>Shows the score-gain bonus icon while the bonus runs.</summary>
    public void CheckScoreTime()
    {
        var data = OtherDataService.Instance.ScoreGainData;
        if (data is null || ZFTimeUtils.CurrentTimeMillis() >= data.FinishTime)
        {
            mScoreTran.SetActive(false);
            showScore = false;
            return;
        }

        mScoreTran.SetActive(true);
        UIUtils.ReplaceImageInAtlas(mImage_Buff, "Battle", GradePicture(data.Grade), false, ZFConstant.Standard.PATH_UI);
        RefreshTime();
        showScore = true;
    }

    /// <summary>The bonus ring drains over four hours; at the end the bonus stops and the icon hides.</summary>
    public void RefreshTime()
    {
        var data = OtherDataService.Instance.ScoreGainData;
        double left = data is null ? 0 : data.FinishTime - ZFTimeUtils.CurrentTimeMillis();
        if (left > 0)
        {
            // Both values are in milliseconds: two hours left are 7,200,000 of 14,400,000, a fill
            // of 0.5.
            mImage_Slider.FillAmount = (float)(left / BonusMilliseconds);
            return;
        }

        showScore = false;
        mImage_Slider.FillAmount = 0f;
        // CheckState runs before CheckScoreTime so that the icon is decided on the data it leaves
        // behind.
        OtherDataService.Instance.CheckState();
        CheckScoreTime();
    }

    /// <summary>
    /// Gives the atlas picture name for a bonus grade; a grade outside 1 to 4, such as 0, falls
    /// back to "100".
    /// </summary>
    public static string GradePicture(int grade) => grade switch
    {
        1 => "150",
        2 => "200",
        3 => "250",
        4 => "300",
        _ => "100",
    };
}
