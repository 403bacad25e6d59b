using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>The animations of one face id (table "NewExpressionInfo").</summary>
public sealed class ZFNewExpressionInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Idle animations; not read (always "NormalExpression").</summary>
    public IReadOnlyList<string> Idle { get; private set; } = [];

    /// <summary>Eating animations; not read (always "Eat").</summary>
    public IReadOnlyList<string> Eat { get; private set; } = [];

    /// <summary>Death animations, one drawn at random.</summary>
    public IReadOnlyList<string> Dead { get; private set; } = [];

    /// <summary>Killing-spree animations; not read (always "KillingSpree").</summary>
    public IReadOnlyList<string> KillingSpree { get; private set; } = [];

    /// <summary>Chewing animations; not read (always "Masticate").</summary>
    public IReadOnlyList<string> Masticate { get; private set; } = [];

    /// <summary>Kill animations, one drawn at random.</summary>
    public IReadOnlyList<string> Kill { get; private set; } = [];

    /// <summary>The tail's model asset; empty for a face without a tail.</summary>
    public string TailPath { get; private set; } = string.Empty;

    /// <summary>The face's model asset.</summary>
    public string FacePath { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Idle = reader.ReadStringList(nameof(Idle));
        Eat = reader.ReadStringList(nameof(Eat));
        Dead = reader.ReadStringList(nameof(Dead));
        KillingSpree = reader.ReadStringList(nameof(KillingSpree));
        Masticate = reader.ReadStringList(nameof(Masticate));
        Kill = reader.ReadStringList(nameof(Kill));
        TailPath = reader.ReadString(nameof(TailPath));
        FacePath = reader.ReadString(nameof(FacePath));
    }
}
