using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One task of a task system (table "TaskSystemInfo"); cell 2 holds the task type, cell 3 is a comment.</summary>
public sealed class ZFTaskSystemInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Task type; the challenges' chain.</summary>
    public int TaskType { get; private set; }

    /// <summary>The statistic counter the task measures.</summary>
    public int PlayerDataId { get; private set; }

    /// <summary>Not read.</summary>
    public int PoolType { get; private set; }

    /// <summary>Text id of the task's name as decimal text; the target fills its {0}.</summary>
    public string TaskNameKey { get; private set; } = string.Empty;

    /// <summary>Value of the statistic that completes the task.</summary>
    public int TaskTarget { get; private set; }

    /// <summary>Reward list.</summary>
    public string Reward { get; private set; } = string.Empty;

    /// <summary>The task system the row belongs to.</summary>
    public int SystemType { get; private set; }

    /// <summary>Not read.</summary>
    public int ResetTime { get; private set; }

    /// <summary>Reset group: 0 never, 1 every day.</summary>
    public int ResetType { get; private set; }

    /// <summary>Not read.</summary>
    public bool Refresh { get; private set; }

    /// <summary>Not read.</summary>
    public bool Progress { get; private set; }

    /// <summary>Not read.</summary>
    public bool Double { get; private set; }

    /// <summary>Not read.</summary>
    public int EnergyReward { get; private set; }

    /// <summary>Not read.</summary>
    public int ProTarget { get; private set; }

    /// <summary>Not read.</summary>
    public string ProReward { get; private set; } = string.Empty;

    /// <summary>When progress pops up the challenge form: 1 always, 2 only on completion, 3 never.</summary>
    public int Popup { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        TaskType = reader.ReadInt(nameof(TaskType));
        reader.SkipComment();
        PlayerDataId = reader.ReadInt(nameof(PlayerDataId));
        PoolType = reader.ReadInt(nameof(PoolType));
        TaskNameKey = reader.ReadString(nameof(TaskNameKey));
        TaskTarget = reader.ReadInt(nameof(TaskTarget));
        Reward = reader.ReadString(nameof(Reward));
        SystemType = reader.ReadInt(nameof(SystemType));
        ResetTime = reader.ReadInt(nameof(ResetTime));
        ResetType = reader.ReadInt(nameof(ResetType));
        Refresh = reader.ReadBool(nameof(Refresh));
        Progress = reader.ReadBool(nameof(Progress));
        Double = reader.ReadBool(nameof(Double));
        EnergyReward = reader.ReadInt(nameof(EnergyReward));
        ProTarget = reader.ReadInt(nameof(ProTarget));
        ProReward = reader.ReadString(nameof(ProReward));
        Popup = reader.ReadInt(nameof(Popup));
    }
}
