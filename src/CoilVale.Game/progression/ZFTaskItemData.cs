namespace CoilVale.Game.Progression;

/// <summary>One task of a task system. Entries are shared with the challenge list, never copied.</summary>
public sealed class ZFTaskItemData
{
    /// <summary>The TaskSystemInfo row id.</summary>
    public int TaskId;

    /// <summary>The chain, copied from the row.</summary>
    public int TaskType;

    /// <summary>0 reward not yet collected, 1 collected.</summary>
    public int ReceiveStatus;
}
