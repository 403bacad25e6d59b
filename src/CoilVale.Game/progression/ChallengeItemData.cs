namespace CoilVale.Game.Progression;

/// <summary>One challenge chain as the challenge screen shows it (not saved).</summary>
public sealed class ChallengeItemData
{
    /// <summary>1-based position of the shown task in its chain.</summary>
    public int TaskLevel;

    /// <summary>Number of tasks of the chain in the task list.</summary>
    public int MaxLevel;

    /// <summary>The statistic row the task's row names; 0 when that counter does not exist.</summary>
    public int PlayerDataId;

    /// <summary>The counter's value has reached the row's target.</summary>
    public bool IsComplete;

    /// <summary>The task entry of the saved list (shared, not a copy).</summary>
    public ZFTaskItemData TaskItemData = null!;
}
