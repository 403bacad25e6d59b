namespace CoilVale.Game.Progression;

/// <summary>Today's three tasks and the seven-day chest, saved under "SevendayTaskData".</summary>
public sealed class SevenDayTaskData
{
    /// <summary>End of the current chest period, ms; 0 before the first check.</summary>
    public long BoxRefreshTime;

    public List<TaskData>? TaskItemList;

    /// <summary>Chest steps filled in this period.</summary>
    public int BoxComplate;

    /// <summary>Steps needed: 5.</summary>
    public int BoxTarget;

    /// <summary>0 filling, 1 ready to open, 2 opened.</summary>
    public int BoxState;

    /// <summary>Chests opened in total (never reset).</summary>
    public int OpenBoxNum;

    /// <summary>When today's tasks were drawn, ms; 0 before the first draw.</summary>
    public long TaskRefreshTime;
}
