using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One step of the online-time reward (table "OnLineTakInfo"); the next step is id + 1.</summary>
public sealed class ZFOnLineTakInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Reward list of the step.</summary>
    public string Reward { get; private set; } = string.Empty;

    /// <summary>Seconds of play the step needs.</summary>
    public int OnLineTime { get; private set; }

    /// <summary>Text id of the step.</summary>
    public int LanguageId { get; private set; }

    /// <summary>Icon sprite of the step.</summary>
    public string Icon { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Reward = reader.ReadString(nameof(Reward));
        OnLineTime = reader.ReadInt(nameof(OnLineTime));
        LanguageId = reader.ReadInt(nameof(LanguageId));
        Icon = reader.ReadString(nameof(Icon));
    }
}
