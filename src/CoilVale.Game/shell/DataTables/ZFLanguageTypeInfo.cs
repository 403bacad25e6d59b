using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One language of the settings' language list (table "LanguageTypeInfo"); the id is a language value.</summary>
public sealed class ZFLanguageTypeInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Icon sprite of the entry.</summary>
    public string Icon { get; private set; } = string.Empty;

    /// <summary>Name shown in the entry, in its own language.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>The language's English name; not read.</summary>
    public string LanguageName { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Icon = reader.ReadString(nameof(Icon));
        Name = reader.ReadString(nameof(Name));
        LanguageName = reader.ReadString(nameof(LanguageName));
    }
}
