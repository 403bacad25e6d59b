/*
 * Holds one scene row: the asset to load and the music that goes with it. Either ParseDataRow
 * overload passes the row to DataRowReader, with ReadColumns as the shared column list.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One scene (table "SceneInfo").</summary>
public sealed class ZFSceneInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The scene's asset name.</summary>
    public string AssetName { get; private set; } = string.Empty;

    /// <summary>Music to play once the scene has loaded.</summary>
    public int BackgroundMusicId { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    /// <summary>
    /// Implemented explicitly, so it is reachable only through IDataRowColumns and not on a plain
    /// ZFSceneInfo.
    /// </summary>
    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        AssetName = reader.ReadString(nameof(AssetName));
        BackgroundMusicId = reader.ReadInt(nameof(BackgroundMusicId));
    }
}
