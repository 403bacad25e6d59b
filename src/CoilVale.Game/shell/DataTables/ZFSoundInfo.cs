using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One sound effect (table "SoundInfo"); cell 2 holds its name.</summary>
public sealed class ZFSoundInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The sound's name; not read.</summary>
    public string Sound { get; private set; } = string.Empty;

    /// <summary>Sound file name, played with the extension "ogg".</summary>
    public string AssetName { get; private set; } = string.Empty;

    /// <summary>Volume within the sound group, 0 to 1.</summary>
    public float Volume { get; private set; }

    /// <summary>Play priority.</summary>
    public int Priority { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        Sound = reader.ReadString(nameof(Sound));
        AssetName = reader.ReadString(nameof(AssetName));
        Volume = reader.ReadFloat(nameof(Volume));
        Priority = reader.ReadInt(nameof(Priority));
    }
}
