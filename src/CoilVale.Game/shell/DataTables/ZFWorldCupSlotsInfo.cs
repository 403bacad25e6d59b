using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>A result of a seasonal event's slot machine. No shipped table uses this row class.</summary>
public sealed class ZFWorldCupSlotsInfo : ZFModelBase, IDataRowColumns
{
    public int RewardType { get; private set; }

    public int RewardNum { get; private set; }

    public int Weight { get; private set; }

    /// <summary>What is given instead when the reward is owned already.</summary>
    public string RewardReplace { get; private set; } = string.Empty;

    public string Icon { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        RewardType = reader.ReadInt(nameof(RewardType));
        RewardNum = reader.ReadInt(nameof(RewardNum));
        Weight = reader.ReadInt(nameof(Weight));
        RewardReplace = reader.ReadString(nameof(RewardReplace));
        Icon = reader.ReadString(nameof(Icon));
    }
}
