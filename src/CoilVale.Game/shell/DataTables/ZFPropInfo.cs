using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One battle pickup effect (table "PropInfo"): 1 speed-up ... 7 coin.</summary>
public sealed class ZFPropInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The pickup's name; not read.</summary>
    public string PropName { get; private set; } = string.Empty;

    /// <summary>Sprite of the pickup on the map, "Atlas/sprite".</summary>
    public string AssetName { get; private set; } = string.Empty;

    /// <summary>Icon of the effect in the HUD and the upgrade rows.</summary>
    public string Icon { get; private set; } = string.Empty;

    /// <summary>Seconds the effect lasts, before upgrade bonuses.</summary>
    public float Duration { get; private set; }

    /// <summary>Score for picking it up.</summary>
    public int Score { get; private set; }

    /// <summary>Text id of the effect's name.</summary>
    public int LanguageId { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        PropName = reader.ReadString(nameof(PropName));
        AssetName = reader.ReadString(nameof(AssetName));
        Icon = reader.ReadString(nameof(Icon));
        Duration = reader.ReadFloat(nameof(Duration));
        Score = reader.ReadInt(nameof(Score));
        LanguageId = reader.ReadInt(nameof(LanguageId));
    }
}
