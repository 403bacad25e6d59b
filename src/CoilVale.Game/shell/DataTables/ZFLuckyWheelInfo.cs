using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One lucky-wheel sector (table "LuckyWheelInfo"), in sector order.</summary>
public sealed class ZFLuckyWheelInfo : ZFModelBase, IDataRowColumns
{
    private DataRowPropertyGroup<string> m_RewardData = new("RewardData");
    private DataRowPropertyGroup<int> m_Weight = new("Weight");

    /// <summary>Reward list; its first goods is the sector's prize.</summary>
    public string RewardData1 { get; private set; } = string.Empty;

    /// <summary>Reward list; its first goods replaces a skin or face prize already owned.</summary>
    public string RewardData2 { get; private set; } = string.Empty;

    /// <summary>Weight in a free spin.</summary>
    public int Weight1 { get; private set; }

    /// <summary>The skin or face a skin or face prize grants.</summary>
    public int CorrespondingId { get; private set; }

    /// <summary>Reward list; its first goods is the prize of an advanced spin.</summary>
    public string DoubleRewardData { get; private set; } = string.Empty;

    /// <summary>Weight in an advanced spin.</summary>
    public int Weight2 { get; private set; }

    public int RewardDataCount => m_RewardData.Count;

    public string GetRewardData(int id) => m_RewardData.Get(id);

    public string GetRewardDataAt(int index) => m_RewardData.GetAt(index);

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
        RewardData1 = reader.ReadString(nameof(RewardData1));
        RewardData2 = reader.ReadString(nameof(RewardData2));
        Weight1 = reader.ReadInt(nameof(Weight1));
        CorrespondingId = reader.ReadInt(nameof(CorrespondingId));
        DoubleRewardData = reader.ReadString(nameof(DoubleRewardData));
        Weight2 = reader.ReadInt(nameof(Weight2));
        GeneratePropertyArray();
    }

    private void GeneratePropertyArray()
    {
        m_RewardData = new DataRowPropertyGroup<string>("RewardData",
            new KeyValuePair<int, string>(1, RewardData1), new KeyValuePair<int, string>(2, RewardData2));
        m_Weight = new DataRowPropertyGroup<int>("Weight",
            new KeyValuePair<int, int>(1, Weight1), new KeyValuePair<int, int>(2, Weight2));
    }
}
