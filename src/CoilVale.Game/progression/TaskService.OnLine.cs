using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class TaskService
{
    public const string OnLineTaskDataKey = "OnLineTaskData";

    private OnLineTaskData? mOnLineTaskData;
    private List<ZFOnLineTakInfo>? mOnLineTakeInfos;

    public OnLineTaskData? OnLineTaskData => mOnLineTaskData;

    /// <summary>The online-reward stages, in table order.</summary>
    public IReadOnlyList<ZFOnLineTakInfo> OnLineTakeInfos => mOnLineTakeInfos ??= [.. ProgressionStore.Rows<ZFOnLineTakInfo>()];

    public void InitOnLineTaskData()
    {
        if (!ProgressionStore.TryRead(OnLineTaskDataKey, out OnLineTaskData stored))
        {
            stored = new OnLineTaskData();
            StartChain(stored);
        }

        mOnLineTaskData = stored;
        CheckNewDay();
        SaveOnLineTaskData();
        RefreshOnLineRedDot();
    }

    /// <summary>The chain restarts with its first stage at the first start of a UTC+8 day (start-up only).</summary>
    public void CheckNewDay()
    {
        var data = mOnLineTaskData;
        if (data is null)
        {
            return;
        }

        // Only the calendar day decides: a restart can read a clock a fraction of a second behind the last
        // save (network time is kept in whole seconds), and that must not wipe the day's online time.
        bool sameDay = ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(data.EveryDayLoginTime));
        if (!sameDay)
        {
            StartChain(data);
        }
    }

    /// <summary>One second of play, from the game's one-second tick; the stage is ready once its count passes the target.</summary>
    public void AddOnLineTime()
    {
        var data = mOnLineTaskData;
        if (data is null)
        {
            return;
        }

        data.OnLineTime++;
        if (data.OnLineTime > data.TargetTime && data.TaskState == 0)
        {
            data.TaskState = 1;
            RefreshOnLineRedDot();
        }

        SaveOnLineTaskData();
    }

    /// <summary>Takes a ready stage and moves to the next row when there is one (the home screen credits the reward).</summary>
    public void GetOnLineTaskReward()
    {
        var data = mOnLineTaskData;
        if (data is not { TaskState: 1 })
        {
            return;
        }

        data.TaskState = 2;
        if (GetOnLineTaskInfo(data.TaskId + 1) is { } next)
        {
            data.OnLineTime = 0;
            data.TaskId = next.Id;
            data.TargetTime = next.OnLineTime;
            data.TaskState = 0;
        }

        SaveOnLineTaskData();
        RefreshOnLineRedDot();
    }

    public ZFOnLineTakInfo? GetOnLineTaskInfo(int id)
    {
        foreach (var row in OnLineTakeInfos)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The first stage longer than the whole seconds since today's chain started.</summary>
    public ZFOnLineTakInfo? GetOnLineTaskInfo()
    {
        if (mOnLineTaskData is null)
        {
            return null;
        }

        long elapsed = (ProgressionStore.Now - mOnLineTaskData.EveryDayLoginTime) / 1000;
        foreach (var row in OnLineTakeInfos)
        {
            if (row.OnLineTime > elapsed)
            {
                return row;
            }
        }

        return null;
    }

    public void RefreshOnLineRedDot()
    {
        if (mOnLineTaskData is not null)
        {
            RedDotDao.Instance.RefreshOnLineBtnNum(mOnLineTaskData.TaskState == 1 ? 1 : 0);
        }
    }

    public void SaveOnLineTaskData()
    {
        if (mOnLineTaskData is not null)
        {
            ProgressionStore.Write(OnLineTaskDataKey, mOnLineTaskData);
        }
    }

    private void StartChain(OnLineTaskData data)
    {
        var first = OnLineTakeInfos.Count > 0 ? OnLineTakeInfos[0] : null;
        data.EveryDayLoginTime = ProgressionStore.Now;
        data.OnLineTime = 0;
        data.TaskId = first?.Id ?? 0;
        data.TargetTime = first?.OnLineTime ?? 0;
        data.TaskState = 0;
    }
}
