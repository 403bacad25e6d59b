/*
 * Holds one ranking row, filled from a text or a binary table. Both ParseDataRow overloads hand
 * the row itself to DataRowReader, and ReadColumns sets out the columns once for both formats.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One virtual player of the ranking (table "RankingForm").</summary>
public sealed class ZFRankingForm : ZFModelBase, IDataRowColumns
{
    /// <summary>The player's name.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>The player's picture.</summary>
    public string Icon { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public int Score { get; private set; }

    /// <summary>Not read.</summary>
    public int Type { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        // The comment cell sits between the id and the name; without this skip Name would take the
        // comment and each later column would be read one cell early.
        reader.SkipComment();
        Name = reader.ReadString(nameof(Name));
        Icon = reader.ReadString(nameof(Icon));
        Score = reader.ReadInt(nameof(Score));
        Type = reader.ReadInt(nameof(Type));
    }
}
