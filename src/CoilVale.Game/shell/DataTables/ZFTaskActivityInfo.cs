using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One event task (table "TaskActivityInfo"); 10001 to 10003 are the starter challenge's tiers.</summary>
public sealed class ZFTaskActivityInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Not read.</summary>
    public int ActivityId { get; private set; }

    /// <summary>Reward list of the task.</summary>
    public string Reward { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public int EventId { get; private set; }

    /// <summary>Target count (starter challenge: rewarded videos).</summary>
    public int Count { get; private set; }

    /// <summary>Text id of the task.</summary>
    public int LanguageId { get; private set; }

    /// <summary>Not read.</summary>
    public string Icon { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public int SkinId { get; private set; }

    /// <summary>Not read.</summary>
    public int TaskClassify { get; private set; }

    /// <summary>Not read.</summary>
    public int TaskType { get; private set; }

    /// <summary>Not read.</summary>
    public int WatchAd { get; private set; }

    /// <summary>Not read.</summary>
    public int CostGold { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        ActivityId = reader.ReadInt(nameof(ActivityId));
        Reward = reader.ReadString(nameof(Reward));
        EventId = reader.ReadInt(nameof(EventId));
        Count = reader.ReadInt(nameof(Count));
        LanguageId = reader.ReadInt(nameof(LanguageId));
        Icon = reader.ReadString(nameof(Icon));
        SkinId = reader.ReadInt(nameof(SkinId));
        TaskClassify = reader.ReadInt(nameof(TaskClassify));
        TaskType = reader.ReadInt(nameof(TaskType));
        WatchAd = reader.ReadInt(nameof(WatchAd));
        CostGold = reader.ReadInt(nameof(CostGold));
    }
}
