namespace CoilVale.Game.Progression;

/// <summary>The online-time reward chain, saved under "OnLineTaskData" (written every second of play).</summary>
public sealed class OnLineTaskData
{
    /// <summary>When today's chain started (first start of the UTC+8 day), ms.</summary>
    public long EveryDayLoginTime;

    /// <summary>Seconds counted in the current stage.</summary>
    public long OnLineTime;

    /// <summary>Current stage: an OnLineTakInfo row id.</summary>
    public int TaskId;

    /// <summary>Seconds the stage needs.</summary>
    public long TargetTime;

    /// <summary>0 counting, 1 reward ready, 2 reward taken (last stage done).</summary>
    public int TaskState;
}
