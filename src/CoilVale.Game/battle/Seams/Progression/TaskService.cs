// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

/// <summary>Daily task progress.</summary>
public sealed class TaskService : Singleton<TaskService>
{
    private readonly Dictionary<int, int> _progress = [];

    public void RefreshTaskProgress(int taskId, int value) =>
        _progress[taskId] = _progress.GetValueOrDefault(taskId) + value;

    public int GetProgress(int taskId) => _progress.GetValueOrDefault(taskId);

    public int OnLineSeconds { get; private set; }

    public int AdNum { get; private set; }

    public void Init()
    {
    }

    public void AddOnLineTime() => OnLineSeconds++;

    public void AddAdNum(int num) => AdNum += num;
}
