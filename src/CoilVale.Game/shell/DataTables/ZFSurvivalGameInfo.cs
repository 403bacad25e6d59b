using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One stage of survival's shrinking safe area (table "SurvivalGameInfo"); the id is the stage.</summary>
public sealed class ZFSurvivalGameInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The stage's name; not read.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>Width of the safe area, in map cells.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the safe area, in map cells.</summary>
    public float Height { get; private set; }

    /// <summary>Shortest wait before the next opponent is removed, in seconds.</summary>
    public float MinAiReduce { get; private set; }

    /// <summary>Longest such wait, in seconds.</summary>
    public float MaxAiReduce { get; private set; }

    /// <summary>Opponents are removed only while the roster holds more lines than this.</summary>
    public int TargetAiNum { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Name = reader.ReadString(nameof(Name));
        Width = reader.ReadFloat(nameof(Width));
        Height = reader.ReadFloat(nameof(Height));
        MinAiReduce = reader.ReadFloat(nameof(MinAiReduce));
        MaxAiReduce = reader.ReadFloat(nameof(MaxAiReduce));
        TargetAiNum = reader.ReadInt(nameof(TargetAiNum));
    }
}
