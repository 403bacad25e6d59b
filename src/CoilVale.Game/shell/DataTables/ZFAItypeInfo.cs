using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One AI behaviour type (table "AItypeInfo"); the game keeps the rows in table order.</summary>
public sealed class ZFAItypeInfo : ZFModelBase, IDataRowColumns
{
    private DataRowPropertyGroup<int> m_Weight = new("Weight");

    /// <summary>The type's name, given to the AI snake's object.</summary>
    public string AIType { get; private set; } = string.Empty;

    /// <summary>Updates between two scans for nearby snakes and food.</summary>
    public int FindInterval { get; private set; }

    /// <summary>Dodge distance, in snake scales.</summary>
    public float AvoidDis { get; private set; }

    /// <summary>Distance for a dodge with speed-up, in snake scales.</summary>
    public float AcceleratDis { get; private set; }

    /// <summary>Updates between two dodge checks.</summary>
    public int DodgeInterval { get; private set; }

    /// <summary>1: races for food dropped by dead snakes.</summary>
    public int IsSpeedup { get; private set; }

    /// <summary>Draw weight in the ordinary modes.</summary>
    public int Weight0 { get; private set; }

    /// <summary>Draw weight kept for another draw; not read by the battle.</summary>
    public int Weight1 { get; private set; }

    /// <summary>Draw weight kept for another draw; not read by the battle.</summary>
    public int Weight2 { get; private set; }

    /// <summary>Draw weight in team mode.</summary>
    public int WeightTeam { get; private set; }

    public int WeightCount => m_Weight.Count;

    public int GetWeight(int id) => m_Weight.Get(id);

    public int GetWeightAt(int index) => m_Weight.GetAt(index);

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        AIType = reader.ReadString(nameof(AIType));
        FindInterval = reader.ReadInt(nameof(FindInterval));
        AvoidDis = reader.ReadFloat(nameof(AvoidDis));
        AcceleratDis = reader.ReadFloat(nameof(AcceleratDis));
        DodgeInterval = reader.ReadInt(nameof(DodgeInterval));
        IsSpeedup = reader.ReadInt(nameof(IsSpeedup));
        Weight0 = reader.ReadInt(nameof(Weight0));
        Weight1 = reader.ReadInt(nameof(Weight1));
        Weight2 = reader.ReadInt(nameof(Weight2));
        WeightTeam = reader.ReadInt(nameof(WeightTeam));
        GeneratePropertyArray();
    }

    private void GeneratePropertyArray()
    {
        m_Weight = new DataRowPropertyGroup<int>("Weight",
            new KeyValuePair<int, int>(0, Weight0), new KeyValuePair<int, int>(1, Weight1), new KeyValuePair<int, int>(2, Weight2));
    }
}
