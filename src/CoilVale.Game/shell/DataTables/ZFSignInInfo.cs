using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One day of the daily sign-in (table "SignInInfo"); the id is the day, counted from 1.</summary>
public sealed class ZFSignInInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Coins given on the day.</summary>
    public int Coin { get; private set; }

    /// <summary>Skin given on the day, 0 for none.</summary>
    public int Skin { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Coin = reader.ReadInt(nameof(Coin));
        Skin = reader.ReadInt(nameof(Skin));
    }
}
