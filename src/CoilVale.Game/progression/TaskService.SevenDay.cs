/*
 * Runs the daily tasks and the seven-day chest on one shared record, mSevenDayTaskData.
 * InitSevenDayTaskData has to load it first; until then the methods that use the record do nothing
 * or return null. Battle code reports events to RefreshTaskProgress, which completes tasks through
 * Complete, and each completion may fill a chest step. Screens then call GetSevenDayTaskReward or
 * GetSevenDayBoxReward, which only change states and push a notification. The refresh checks start
 * a new day or chest period, drawing tasks from the TaskInfo rows.
 */
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class TaskService
{
    public const string SevendayTaskDataKey = "SevendayTaskData";
    /// <summary>
    /// SevenDayBox and SevenDayTask travel as the first argument of the EventId_SevenDayTask
    /// notification, so a listener can tell a chest change from a task change.
    /// </summary>
    public const string SevenDayBox = "SevenDayBox";
    public const string SevenDayTask = "SevenDayTask";

    /// <summary>
    /// These ids are compared with the EventId copied from a task's table row, so they must stay
    /// equal to the table's values.
    /// </summary>
    public const int EventKill = 1001;
    public const int EventScore = 1002;
    public const int EventCoin = 1003;
    public const int EventFood = 1004;
    public const int EventSecond = 1006;
    public const int EventGame = 1007;

    /// <summary>The chest period: seven days, ms.</summary>
    public const long mSevendayTime = 604_800_000;

    private const int TasksPerDay = 3;
    /// <summary>
    /// Serves both as the number of completions that fill the chest and as the least candidate
    /// count at which DrawTasks spares the ends.
    /// </summary>
    private const int BoxSteps = 5;
    private const int SingleGameTask = 1;
    private const int LowestDrawableId = 1008;

    private SevenDayTaskData? mSevenDayTaskData;
    private List<ZFTaskInfo>? mTaskInfos;

    /// <summary>
    /// Hands out the live record, so a change made through it reaches the store only with the next
    /// SaveSevenDayTaskData.
    /// </summary>
    public SevenDayTaskData? SevenDayTaskData => mSevenDayTaskData;

    /// <summary>The daily task rows (<c>ActivityId</c> 0), in table order.</summary>
    public IReadOnlyList<ZFTaskInfo> TaskInfos
    {
        get
        {
            // The rows are filtered once and kept, so the tables must be loaded before the first
            // use; an empty result would be kept too.
            if (mTaskInfos is null)
            {
                mTaskInfos = [];
                foreach (var row in ProgressionStore.Rows<ZFTaskInfo>())
                {
                    if (row.ActivityId == 0)
                    {
                        mTaskInfos.Add(row);
                    }
                }
            }

            return mTaskInfos;
        }
    }

    public void InitSevenDayTaskData()
    {
        if (!ProgressionStore.TryRead(SevendayTaskDataKey, out SevenDayTaskData stored) || stored.TaskItemList is null)
        {
            stored = new SevenDayTaskData { TaskItemList = [] };
        }

        // Later searches read fields of every entry without a null check, so null entries must go
        // before the record is used.
        stored.TaskItemList.RemoveAll(t => t is null);
        // The field is set before the checks below because they work on it and not on the local
        // variable.
        mSevenDayTaskData = stored;
        CheckSevenDayRefresh();
        RefreshRedDot();
        SaveSevenDayTaskData();
    }

    /// <summary>Renews the chest when its period ended, and draws today's tasks on the first check of a UTC+8 day.</summary>
    public void CheckSevenDayRefresh()
    {
        var data = mSevenDayTaskData;
        if (data?.TaskItemList is null)
        {
            return;
        }

        long now = ProgressionStore.Now;
        bool chestRenewed = false;
        // The new period runs from this check, not from the old end: a chest that expired three
        // days ago still gets seven full days. A filled but unopened chest goes back to 0 steps
        // here, while OpenBoxNum is kept.
        if (now >= data.BoxRefreshTime)
        {
            data.BoxRefreshTime = now + mSevendayTime;
            data.BoxState = 0;
            data.BoxComplate = 0;
            data.BoxTarget = BoxSteps;
            chestRenewed = true;
        }

        // Today's tasks stay only if they were drawn today and none has a retired id. A single
        // stored id such as 1003 makes the whole list be drawn again, even on the same day, and
        // its progress is lost.
        if (ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(data.TaskRefreshTime)) && !data.TaskItemList.Exists(t => !IsDrawable(t.TakeId)))
        {
            if (chestRenewed)
            {
                SaveSevenDayTaskData();
            }

            return;
        }

        data.TaskRefreshTime = now;
        DrawTasks(data);
        SaveSevenDayTaskData();
    }

    /// <summary>Draws three new tasks when today's were not drawn today; saves in any case.</summary>
    public void CheckSevenDayTaskRefresh()
    {
        var data = mSevenDayTaskData;
        if (data?.TaskItemList is null)
        {
            return;
        }

        // Looks at the day only; the chest period and retired ids are left to
        // CheckSevenDayRefresh.
        if (!ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(data.TaskRefreshTime)))
        {
            data.TaskRefreshTime = ProgressionStore.Now;
            DrawTasks(data);
        }

        SaveSevenDayTaskData();
    }

    /// <summary>
    /// Adds progress to every open task of the event. A task reaching its target becomes claimable, hands the
    /// tracked flag on and fills one chest step; the record is saved then.
    /// </summary>
    public void RefreshTaskProgress(int eventId, int num)
    {
        var data = mSevenDayTaskData;
        var tasks = data?.TaskItemList;
        if (tasks is null)
        {
            return;
        }

        bool completed = false;
        for (int i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            // States 2 and 3 are past counting, so a finished task takes no more progress and
            // cannot fill a second chest step.
            if (task.EventId != eventId || task.TaskState > 1)
            {
                continue;
            }

            // With a target of 50 and progress of 45, adding 10 gives 55, which Complete cuts back
            // to 50. Progress short of the target stays in memory until a later save.
            task.TaskComplate += num;
            if (task.TaskComplate >= task.TaskTarget)
            {
                Complete(data!, task);
                completed = true;
            }
        }

        if (completed)
        {
            SaveSevenDayTaskData();
        }
    }

    /// <summary>The per-second battle sync: score, food and one second go into the tasks and the food statistic.</summary>
    public void RefreshScoreProgress()
    {
        var player = GameService.Instance.Player;
        if (player is null)
        {
            return;
        }

        int score = (int)player.m_CurrentScore;
        int food = player.mFoodNum;
        RefreshTaskProgress(EventScore, score);
        RefreshTaskProgress(EventFood, food);
        RefreshTaskProgress(EventSecond, 1);
        ZFPlayerDataManager.Instance.AddFoodNum(food, true);
        // Both counters hold only what was gained since the last sync. Without the reset the same
        // score and food would be added again each second.
        player.m_CurrentScore = 0;
        player.mFoodNum = 0;
    }

    /// <summary>Single-game tasks still open lose their progress; saves.</summary>
    public void ClearSingleRoundData()
    {
        var tasks = mSevenDayTaskData?.TaskItemList;
        if (tasks is null)
        {
            return;
        }

        foreach (var task in tasks)
        {
            // Runs at the start of a battle, so a single-game target must be reached by what that
            // battle gathers. Tasks already complete keep their progress and reward.
            if (task.TaskType == SingleGameTask && task.TaskState <= 1)
            {
                task.TaskComplate = 0;
            }
        }

        SaveSevenDayTaskData();
    }

    public TaskData? GetSelectTask() => mSevenDayTaskData?.TaskItemList?.Find(t => t.IsShow == 1);

    /// <summary>When no task is tracked, the first untracked task still open becomes tracked.</summary>
    public void SetSelectTask()
    {
        // Does not save; GetSevenDayTaskReward writes the record after calling it.
        var tasks = mSevenDayTaskData?.TaskItemList;
        if (tasks is null || tasks.Exists(t => t.IsShow == 1))
        {
            return;
        }

        var next = tasks.Find(t => t.IsShow == 0 && t.TaskState < 2);
        if (next is not null)
        {
            next.IsShow = 1;
        }
    }

    public void ChangeSelectTask(int id)
    {
        var tasks = mSevenDayTaskData?.TaskItemList;
        if (tasks is null)
        {
            return;
        }

        foreach (var task in tasks)
        {
            // Setting the flag on every entry leaves at most one task tracked; an id that is not
            // in the list leaves none.
            task.IsShow = task.TakeId == id ? 1 : 0;
        }

        ZFNotification.Push(this, Constant.Event.EventId_SevenDayTask, SevenDayTask, id);
        SaveSevenDayTaskData();
    }

    /// <summary>Replaces a task by a freshly drawn one that keeps its tracked flag.</summary>
    public void ChangeTask(int id)
    {
        var tasks = mSevenDayTaskData?.TaskItemList;
        int at = tasks?.FindIndex(t => t.TakeId == id) ?? -1;
        if (tasks is null || at < 0)
        {
            return;
        }

        var candidates = Candidates();
        // The task being replaced is still in the list, so it is excluded along with the others
        // and cannot be drawn again.
        candidates.RemoveAll(row => tasks.Exists(t => t.TakeId == row.Id));
        if (candidates.Count > 0)
        {
            // The ends are spared from three candidates up, not five as in the daily draw, because
            // only one row is taken: with three, only the middle one can come. With no candidate
            // the old task stays.
            var row = DrawOne(candidates, candidates.Count >= TasksPerDay);
            tasks[at] = CreateTask(row, tasks[at].IsShow);
        }

        ZFNotification.Push(this, Constant.Event.EventId_SevenDayTask, SevenDayTask, id);
        SaveSevenDayTaskData();
    }

    /// <summary>The task's reward is taken (the screen credits it).</summary>
    public void GetSevenDayTaskReward(int id)
    {
        var task = mSevenDayTaskData?.TaskItemList?.Find(t => t.TakeId == id);
        if (task is null)
        {
            return;
        }

        task.TaskState = 3;
        // The flag is cleared first, since SetSelectTask does nothing while any task is tracked.
        task.IsShow = 0;
        SetSelectTask();
        ZFNotification.Push(this, Constant.Event.EventId_SevenDayTask, SevenDayTask);
        SaveSevenDayTaskData();
        RefreshRedDot();
    }

    /// <summary>The chest is opened (the screen credits its content).</summary>
    public void GetSevenDayBoxReward()
    {
        var data = mSevenDayTaskData;
        if (data is null)
        {
            return;
        }

        // State 2 lasts until CheckSevenDayRefresh renews the chest; until then Complete adds no
        // steps.
        data.BoxState = 2;
        data.OpenBoxNum++;
        ZFNotification.Push(this, Constant.Event.EventId_SevenDayTask, SevenDayBox);
        SaveSevenDayTaskData();
        RefreshRedDot();
    }

    public ZFTaskInfo? GetTaskInfo(int id)
    {
        foreach (var row in TaskInfos)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The task badge: on while a reward or the chest is claimable.</summary>
    public void RefreshRedDot()
    {
        var data = mSevenDayTaskData;
        if (data?.TaskItemList is null)
        {
            return;
        }

        // The badge is a switch and not a count: two claimable tasks and a full chest still give
        // 1.
        bool on = data.BoxState == 1 || data.TaskItemList.Exists(t => t.TaskState == 2);
        RedDotDao.Instance.RefreshTaskRedNum(on ? 1 : 0);
    }

    public void SaveSevenDayTaskData()
    {
        if (mSevenDayTaskData is not null)
        {
            ProgressionStore.Write(SevendayTaskDataKey, mSevenDayTaskData);
        }
    }

    /// <summary>Ids of retired tasks (the first seven and the event rows) are never drawn.</summary>
    public static bool IsDrawable(int id) =>
        id >= LowestDrawableId && id is not (>= 2001 and <= 2003) and not (>= 3001 and <= 3003)
            and not (>= 4001 and <= 4003) and not (>= 6001 and <= 6004);

    private void Complete(SevenDayTaskData data, TaskData task)
    {
        task.TaskComplate = task.TaskTarget;
        // Must be set before the search below: with its flag cleared, a task still in state 1
        // could be found and tracked again.
        task.TaskState = 2;
        RefreshRedDot();
        if (task.IsShow == 1)
        {
            task.IsShow = 0;
            var next = data.TaskItemList!.Find(t => t.IsShow == 0 && t.TaskState < 2);
            if (next is not null)
            {
                next.IsShow = 1;
            }
        }

        // A chest that is full or opened takes no further steps, so completions after the fifth do
        // not count toward the next period.
        if (data.BoxState > 0)
        {
            return;
        }

        // Five completions in one period fill the chest, for example three on one day and two on
        // the next. The caller saves once its loop is done.
        data.BoxComplate++;
        if (data.BoxComplate >= data.BoxTarget)
        {
            data.BoxState = 1;
            RefreshRedDot();
        }

        ZFNotification.Push(this, Constant.Event.EventId_SevenDayTask, SevenDayBox);
    }

    private List<ZFTaskInfo> Candidates()
    {
        // A new list for each call, because drawing removes rows from it and the cached TaskInfos
        // must stay whole.
        var list = new List<ZFTaskInfo>();
        foreach (var row in TaskInfos)
        {
            if (IsDrawable(row.Id))
            {
                list.Add(row);
            }
        }

        return list;
    }

    // With five candidates or more the first and the last are never drawn; with fewer, every one may be.
    private void DrawTasks(SevenDayTaskData data)
    {
        var candidates = Candidates();
        // Decided once, before rows are removed. Five candidates allow indexes 1 to 3, then 1 to 2
        // of four, then only 1 of three, so three draws just fit.
        bool spareEnds = candidates.Count >= BoxSteps;
        data.TaskItemList!.Clear();
        for (int i = 0; i < TasksPerDay && candidates.Count > 0; i++)
        {
            var row = DrawOne(candidates, spareEnds);
            // The first task drawn becomes the tracked one.
            data.TaskItemList.Add(CreateTask(row, i == 0 ? 1 : 0));
        }
    }

    private static ZFTaskInfo DrawOne(List<ZFTaskInfo> candidates, bool spareEnds)
    {
        // The list must not be empty, and sparing the ends needs at least three rows, or the range
        // from 1 to Count - 2 is empty.
        int at = spareEnds ? ProgressionStore.RangeInclusive(1, candidates.Count - 2) : ProgressionStore.Range(0, candidates.Count);
        var row = candidates[at];
        // Removing the row keeps one draw from giving the same task twice.
        candidates.RemoveAt(at);
        return row;
    }

    /// <summary>
    /// The target is copied into the saved task, so a later change of the row's Count does not
    /// affect tasks already drawn.
    /// </summary>
    private static TaskData CreateTask(ZFTaskInfo row, int isShow) => new()
    {
        TakeId = row.Id,
        EventId = row.EventId,
        TaskComplate = 0,
        TaskTarget = row.Count,
        TaskState = 1,
        IsShow = isShow,
        TaskType = row.TaskClassify,
    };
}
