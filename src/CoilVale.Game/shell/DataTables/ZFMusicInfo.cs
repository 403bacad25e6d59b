using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One piece of music (table "MusicInfo"); cell 2 holds its name.</summary>
public sealed class ZFMusicInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The music's name; not read.</summary>
    public string Sound { get; private set; } = string.Empty;

    /// <summary>Sound file name, played with the extension "ogg".</summary>
    public string AssetName { get; private set; } = string.Empty;

    /// <summary>Play priority.</summary>
    public int Priority { get; private set; }

    /// <summary>Volume within the music group, 0 to 1.</summary>
    public float Volume { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        Sound = reader.ReadString(nameof(Sound));
        AssetName = reader.ReadString(nameof(AssetName));
        Priority = reader.ReadInt(nameof(Priority));
        Volume = reader.ReadFloat(nameof(Volume));
    }
}
