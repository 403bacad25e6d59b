namespace CoilVale.Game.Progression;

/// <summary>One daily task. Entries are shared between the record and the screens.</summary>
public sealed class TaskData
{
    /// <summary>TaskInfo row id.</summary>
    public int TakeId;

    /// <summary>The counted event: 1001 kill, 1002 score, 1003 coin, 1004 food, 1006 second, 1007 game.</summary>
    public int EventId;

    /// <summary>Progress, never above the target.</summary>
    public int TaskComplate;

    /// <summary>The row's <c>Count</c>.</summary>
    public int TaskTarget;

    /// <summary>1 in progress, 2 complete (reward claimable), 3 reward taken.</summary>
    public int TaskState;

    /// <summary>1 for the task tracked in battle and preselected on the tasks screen.</summary>
    public int IsShow;

    /// <summary>The row's <c>TaskClassify</c>; 1: the target must be reached within one game.</summary>
    public int TaskType;

    public int TargeLockNum;
    public int CurrUnlockNum;
    public int GoldNum;
}
