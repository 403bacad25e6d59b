using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One skin (table "SkinInfo"; ids above 0, custom colour skins have no row).</summary>
public sealed class ZFSkinInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Body colour ids along the body, repeated.</summary>
    public IReadOnlyList<int> IconAsset { get; private set; } = [];

    /// <summary>Face built into the skin; 0 or less for none.</summary>
    public int ExpressionID { get; private set; }

    /// <summary>The skin shows a tail of its own.</summary>
    public bool HasTail { get; private set; }

    /// <summary>0 owned from the first start, 1 coins, 2 rewarded videos, 3 daily sign-in.</summary>
    public int CostType { get; private set; }

    /// <summary>Not read.</summary>
    public int UnLockTaskId { get; private set; }

    /// <summary>Coins, videos to watch, or the sign-in day, by cost type.</summary>
    public int Cost { get; private set; }

    /// <summary>The skin may be tried for 12 hours.</summary>
    public bool TryUse { get; private set; }

    /// <summary>Not read.</summary>
    public int ActivityId { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        IconAsset = reader.ReadIntList(nameof(IconAsset));
        ExpressionID = reader.ReadInt(nameof(ExpressionID));
        HasTail = reader.ReadBool(nameof(HasTail));
        CostType = reader.ReadInt(nameof(CostType));
        UnLockTaskId = reader.ReadInt(nameof(UnLockTaskId));
        Cost = reader.ReadInt(nameof(Cost));
        TryUse = reader.ReadBool(nameof(TryUse));
        ActivityId = reader.ReadInt(nameof(ActivityId));
    }
}
