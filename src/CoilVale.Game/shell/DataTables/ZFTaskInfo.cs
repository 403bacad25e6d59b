using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One daily task (table "TaskInfo").</summary>
public sealed class ZFTaskInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Reward list of the task.</summary>
    public string Reward { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public string CommonReward { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public string SeniorReward { get; private set; } = string.Empty;

    /// <summary>Kind of task; 1: the target must be reached within one game.</summary>
    public int TaskClassify { get; private set; }

    /// <summary>Counted event: 1001 kill, 1002 score, 1003 coin, 1004 food, 1006 second, 1007 game.</summary>
    public int EventId { get; private set; }

    /// <summary>Target count.</summary>
    public int Count { get; private set; }

    /// <summary>Text id of the task's description.</summary>
    public int LanguageId { get; private set; }

    /// <summary>Icon sprite of the task's reward.</summary>
    public string Icon { get; private set; } = string.Empty;

    /// <summary>0 for the daily tasks; other rows are left out of the task lists.</summary>
    public int ActivityId { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Reward = reader.ReadString(nameof(Reward));
        CommonReward = reader.ReadString(nameof(CommonReward));
        SeniorReward = reader.ReadString(nameof(SeniorReward));
        TaskClassify = reader.ReadInt(nameof(TaskClassify));
        EventId = reader.ReadInt(nameof(EventId));
        Count = reader.ReadInt(nameof(Count));
        LanguageId = reader.ReadInt(nameof(LanguageId));
        Icon = reader.ReadString(nameof(Icon));
        ActivityId = reader.ReadInt(nameof(ActivityId));
    }
}
