using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One score bracket of the AI type draw (table "TestAIInfo"), ascending per mode.</summary>
public sealed class ZFTestAIInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The game mode the bracket applies to.</summary>
    public int GameMode { get; private set; }

    /// <summary>The player's score from which the bracket applies.</summary>
    public int Score { get; private set; }

    /// <summary>Weight of each AI type, by its position in the AI type table.</summary>
    public IReadOnlyList<int> AiTypeWeight { get; private set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        GameMode = reader.ReadInt(nameof(GameMode));
        Score = reader.ReadInt(nameof(Score));
        AiTypeWeight = reader.ReadIntList(nameof(AiTypeWeight));
    }
}
