using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>Task progress of one kind. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class TaskEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<TaskEventArgs>();

    public TaskEventArgs()
    {
    }

    public TaskType TaskType { get; set; }

    public int Count { get; set; }

    public override int Id => EventId;

    public static TaskEventArgs Create(TaskType taskType, int count)
    {
        var e = ReferencePool.Acquire<TaskEventArgs>();
        e.TaskType = taskType;
        e.Count = count;
        return e;
    }

    public void RestStatus(TaskType taskType, int count)
    {
        TaskType = taskType;
        Count = count;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
