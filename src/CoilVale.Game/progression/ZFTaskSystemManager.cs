using CoilVale.Engine.Hosting;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>
/// The tasks of one system type of the TaskSystemInfo table with their received state, saved under the key
/// given to <see cref="InitManager"/>. One instance per concrete manager type; a fresh game makes a new one.
/// </summary>
public abstract class ZFTaskSystemManager<T> : ZFTaskSystemInterface where T : ZFTaskSystemManager<T>
{
    private static T? s_instance;

    static ZFTaskSystemManager()
    {
        ProcessState.Register("ZFTaskSystemManager<" + typeof(T).Name + ">", static () => s_instance = null);
    }

    public static T Instance => s_instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    public static bool HasInstance => s_instance is not null;

    public ZFTaskSystemData? Data { get; protected set; }

    /// <summary>The rows of this system type, in table order.</summary>
    public List<ZFTaskSystemInfo> ZFTaskSystemInfos { get; } = [];

    public string DataKeyName { get; private set; } = string.Empty;

    /// <summary>Reads the rows of the system type and the stored tasks; appends tasks for rows that have none; saves.</summary>
    public virtual void InitManager(int systemType, string dataKeyName)
    {
        ZFTaskSystemInfos.Clear();
        foreach (var row in ProgressionStore.Rows<ZFTaskSystemInfo>())
        {
            if (row.SystemType == systemType)
            {
                ZFTaskSystemInfos.Add(row);
            }
        }

        DataKeyName = dataKeyName;
        if (ProgressionStore.TryRead(dataKeyName, out ZFTaskSystemData stored))
        {
            stored.taskItemDatas ??= [];
            Data = stored;
            AppendMissingTasks(stored.taskItemDatas);
        }
        else
        {
            Data = new ZFTaskSystemData { taskItemDatas = [] };
            foreach (var row in ZFTaskSystemInfos)
            {
                Data.taskItemDatas.Add(CreateNewTaskItemData(row));
            }
        }

        SaveTaskData();
    }

    public virtual ZFTaskSystemInfo? GetTaskInfoById(int taskId)
    {
        foreach (var row in ZFTaskSystemInfos)
        {
            if (row.Id == taskId)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Every task whose row has that reset type is not received again; saves.</summary>
    public virtual void ResetData(ZFDataResetType resetType)
    {
        foreach (var task in Data?.taskItemDatas ?? [])
        {
            if (GetTaskInfoById(task.TaskId) is { } row && row.ResetType == (int)resetType)
            {
                task.ReceiveStatus = 0;
            }
        }

        SaveTaskData();
    }

    /// <summary>The first task with that id is received; saves (also when no task matched).</summary>
    public virtual void ReceiveTaskReward(int taskId)
    {
        foreach (var task in Data?.taskItemDatas ?? [])
        {
            if (task.TaskId == taskId)
            {
                task.ReceiveStatus = 1;
                break;
            }
        }

        SaveTaskData();
    }

    public void SaveTaskData()
    {
        if (Data is not null && DataKeyName.Length > 0)
        {
            ProgressionStore.Write(DataKeyName, Data);
        }
    }

    public static ZFTaskItemData CreateNewTaskItemData(ZFTaskSystemInfo row) =>
        new() { TaskId = row.Id, TaskType = row.TaskType, ReceiveStatus = 0 };

    // Stored tasks whose rows left the table stay; rows added later get a task at the end, out of chain order.
    private void AppendMissingTasks(List<ZFTaskItemData> tasks)
    {
        if (tasks.Count >= ZFTaskSystemInfos.Count)
        {
            return;
        }

        foreach (var row in ZFTaskSystemInfos)
        {
            if (!tasks.Exists(t => t.TaskId == row.Id))
            {
                tasks.Add(CreateNewTaskItemData(row));
            }
        }
    }
}
