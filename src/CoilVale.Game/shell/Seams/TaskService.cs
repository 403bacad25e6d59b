using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The task service as the shell calls it.</summary>
public sealed class TaskService : Singleton<TaskService>
{
    private TaskService()
    {
    }

    /// <summary>Seconds counted by the one-second tick.</summary>
    public int OnLineSeconds { get; private set; }

    /// <summary>Rewarded ads counted for the starter challenge.</summary>
    public int AdNum { get; private set; }

    public void Init()
    {
    }

    public void AddOnLineTime() => OnLineSeconds++;

    public void AddAdNum(int num) => AdNum += num;
}
