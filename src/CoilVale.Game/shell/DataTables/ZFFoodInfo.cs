using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One food kind of a food theme (table "FoodInfo").</summary>
public sealed class ZFFoodInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The food's name; not read.</summary>
    public string FoodName { get; private set; } = string.Empty;

    /// <summary>Sprite name inside the theme's atlas "Food_<theme>".</summary>
    public string AssetName { get; private set; } = string.Empty;

    /// <summary>Score for eating it, before the eater's score factor.</summary>
    public int Score { get; private set; }

    /// <summary>Food theme: Fruit 0, Cake 1, Ball 2, Delicacy 3, Sugar 4, Car 5.</summary>
    public int Type { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        FoodName = reader.ReadString(nameof(FoodName));
        AssetName = reader.ReadString(nameof(AssetName));
        Score = reader.ReadInt(nameof(Score));
        Type = reader.ReadInt(nameof(Type));
    }
}
