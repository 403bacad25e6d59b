using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One arena the player can choose (table "MapItemInfo"); the first row is the fallback.</summary>
public sealed class ZFMapItemInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Icon in the settings' map list.</summary>
    public string IconAsset { get; private set; } = string.Empty;

    /// <summary>The arena's background picture.</summary>
    public string GameSpriteAsset { get; private set; } = string.Empty;

    /// <summary>Another background picture; not read.</summary>
    public string BGAsset { get; private set; } = string.Empty;

    /// <summary>Whether the map may be chosen; not read.</summary>
    public bool AllowSelect { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        IconAsset = reader.ReadString(nameof(IconAsset));
        GameSpriteAsset = reader.ReadString(nameof(GameSpriteAsset));
        BGAsset = reader.ReadString(nameof(BGAsset));
        AllowSelect = reader.ReadBool(nameof(AllowSelect));
    }
}
