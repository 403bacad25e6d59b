using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One coin-shop offer (table "ShopInfo"); row 8 is the daily free gift.</summary>
public sealed class ZFShopInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Kind of offer; 2 marks the daily free gift.</summary>
    public int ShopType { get; private set; }

    /// <summary>Not read.</summary>
    public int FormId { get; private set; }

    /// <summary>Name text of the offer.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>Coins shown for the offer.</summary>
    public int CoinsNum { get; private set; }

    /// <summary>Coins of the free gift when its draw falls on coins.</summary>
    public int OriginalCoins { get; private set; }

    /// <summary>Icon sprite of the offer.</summary>
    public string IconAsset { get; private set; } = string.Empty;

    /// <summary>Tip text; empty hides the tip.</summary>
    public string Tip { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public string PriceKey { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public string PriceValue { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public int Rank { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        ShopType = reader.ReadInt(nameof(ShopType));
        FormId = reader.ReadInt(nameof(FormId));
        Name = reader.ReadString(nameof(Name));
        CoinsNum = reader.ReadInt(nameof(CoinsNum));
        OriginalCoins = reader.ReadInt(nameof(OriginalCoins));
        IconAsset = reader.ReadString(nameof(IconAsset));
        Tip = reader.ReadString(nameof(Tip));
        PriceKey = reader.ReadString(nameof(PriceKey));
        PriceValue = reader.ReadString(nameof(PriceValue));
        Rank = reader.ReadInt(nameof(Rank));
    }
}
