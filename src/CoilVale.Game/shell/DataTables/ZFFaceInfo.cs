using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One face (table "FaceInfo"); the id also names its animation row.</summary>
public sealed class ZFFaceInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The face's name; not read.</summary>
    public string FaceName { get; private set; } = string.Empty;

    /// <summary>Sprite path prefix of the expression icons (an icon is the prefix plus its name).</summary>
    public string AssetPath { get; private set; } = string.Empty;

    /// <summary>Expression icon names joined by "|", in expression order.</summary>
    public string IconName { get; private set; } = string.Empty;

    /// <summary>Integer ids joined by "|", one per icon.</summary>
    public string ModelIds { get; private set; } = string.Empty;

    /// <summary>0: owned from the first start; otherwise the price in coins.</summary>
    public int Cost { get; private set; }

    /// <summary>Listed on the face page; AI snakes without a face of their skin wear one of these.</summary>
    public bool IsSell { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        FaceName = reader.ReadString(nameof(FaceName));
        AssetPath = reader.ReadString(nameof(AssetPath));
        IconName = reader.ReadString(nameof(IconName));
        ModelIds = reader.ReadString(nameof(ModelIds));
        Cost = reader.ReadInt(nameof(Cost));
        IsSell = reader.ReadBool(nameof(IsSell));
    }
}
