/*
 * Checks the binary table form, in which each record is a length followed by its columns in order,
 * without names or comments. BinaryRowWriter builds the bytes: the column calls collect one row,
 * EndRow closes it and puts its length in front, and ToArray gives the table.
 * DataTableParser.TryParse then reads them back, or fails with a message that names the table, the
 * record and, where one is at fault, the column.
 */
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

public class DataTableBinaryFormTests
{
    /// <summary>
    /// The `.bytes` ending selects the binary form, and error messages use just the bare name
    /// `AItypeInfo` from this path.
    /// </summary>
    private const string Asset = "Assets/GameMain/ZResources/DataTables/Bytes/AItypeInfo.bytes";

    /// <summary>
    /// Leaves the row open on purpose, so that a test can add surplus bytes or declare a wrong
    /// length before it calls EndRow.
    /// </summary>
    private static BinaryRowWriter CowardRow(BinaryRowWriter writer) =>
        writer.Int(4).String("Coward").Int(10).Float(5.5f).Float(3.5f).Int(4).Int(0).Int(14).Int(10).Int(15).Int(10);

    [Fact]
    public void ARowWrittenInTheBinaryFormReadsBackColumnByColumn()
    {
        byte[] table = CowardRow(new BinaryRowWriter()).EndRow().ToArray();
        var rows = new List<ZFAItypeInfo>();

        Assert.True(DataTableParser.TryParse(Asset, table, rows, out string error), error);

        ZFAItypeInfo row = Assert.Single(rows);
        Assert.Equal((4, "Coward", 10, 5.5f, 3.5f, 4, 0), (row.Id, row.AIType, row.FindInterval, row.AvoidDis,
            row.AcceleratDis, row.DodgeInterval, row.IsSpeedup));
        Assert.Equal((14, 10, 15, 10), (row.Weight0, row.Weight1, row.Weight2, row.WeightTeam));
    }

    [Fact]
    public void ListsTextsAndBoolsTravelAsInTheTextForm()
    {
        // A list is stored as its cell text, separators included, and is split on reading:
        // `51,21|7` gives 51, 21 and 7.
        byte[] table = new BinaryRowWriter()
            .Int(42).String("51,21|7").Int(622).Bool(true).Int(1).Int(0).Int(3000).Bool(false).Int(0).EndRow()
            .Int(43).String("52").Int(623).Raw(2).Int(1).Int(0).Int(3500).Bool(false).Int(0).EndRow()
            .ToArray();
        var rows = new List<ZFSkinInfo>();

        Assert.True(DataTableParser.TryParse("Bytes/SkinInfo.bytes", table, rows, out string error), error);

        Assert.Equal([51, 21, 7], rows[0].IconAsset);
        Assert.True(rows[0].HasTail);
        Assert.True(rows[1].HasTail); // any byte but 0 is true
        Assert.Equal(3500, rows[1].Cost);
    }

    [Fact]
    public void MinusOneTakesFiveBytes()
    {
        // The 32 set bits of -1 go out in groups of seven: four full groups with the continuation
        // bit (0xFF), then the remaining four bits as 0x0F.
        Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F }, BinaryRowWriter.Encode7Bit(-1));

        byte[] table = new BinaryRowWriter().Int(-1).String("").EndRow().ToArray();
        var rows = new List<ZFParamInfo>();

        Assert.True(DataTableParser.TryParse("ParamInfo.bytes", table, rows, out string error), error);
        Assert.Equal(-1, rows[0].Id);
        // One byte of record length, five for the id and one for the length of the empty text.
        Assert.Equal(7, table.Length);
    }

    [Fact]
    public void SurplusBytesOfARecordAreSkipped()
    {
        var writer = new BinaryRowWriter();
        CowardRow(writer).Raw(9, 9, 9).EndRow();
        CowardRow(writer).EndRow();
        var rows = new List<ZFAItypeInfo>();

        // The duplicate error is the proof: id 4 can be read from record 2 only if the reader
        // jumped over the three surplus bytes by using the record length.
        Assert.False(DataTableParser.TryParse(Asset, writer.ToArray(), rows, out string duplicate));
        Assert.Contains("record 2: duplicate id 4 (first on record 1)", duplicate);
    }

    /// <summary>
    /// In order: a row that stops after its third column, a length that claims two bytes more than
    /// exist, an integer whose fifth byte still announces another, and a length cut off after its
    /// first byte.
    /// </summary>
    public static TheoryData<byte[], string> BrokenRecords => new()
    {
        { new BinaryRowWriter().Int(4).String("Coward").Int(10).EndRow().ToArray(), "record 1: column 'AvoidDis' at byte" },
        { CowardRow(new BinaryRowWriter()).EndRow(declaredExtra: 2).ToArray(), "record 1: the record claims" },
        { new BinaryRowWriter().Raw(0x80, 0x80, 0x80, 0x80, 0x81, 0x01).EndRow().ToArray(), "record 1: column 'Id' at byte 0" },
        { new byte[] { 0x80 }, "record 1: the record length is unreadable" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void ABrokenRecordFailsTheTableNamingTableAndRecord(byte[] table, string expected)
    {
        var rows = new List<ZFAItypeInfo>();

        Assert.False(DataTableParser.TryParse(Asset, table, rows, out string error));

        Assert.StartsWith("Data table 'AItypeInfo' " + expected, error);
        Assert.Empty(rows);
    }

    /// <summary>
    /// The third case lies in the `Bytes` folder yet is read as text, because the ending is
    /// compared with case and the folder plays no part.
    /// </summary>
    [Theory]
    [InlineData("Bytes/EntityInfo.bytes", true)]
    [InlineData("Txt/EntityInfo.txt", false)]
    [InlineData("Bytes/EntityInfo.BYTES", false)]
    public void TheAssetNameAloneChoosesTheForm(string assetName, bool binary)
    {
        byte[] asBinary = new BinaryRowWriter().Int(3001).String("Snake").EndRow().ToArray();
        byte[] asText = "\t3001\tsnake\tSnake"u8.ToArray();
        var rows = new List<ZFEntityInfo>();

        Assert.True(DataTableParser.TryParse(assetName, binary ? asBinary : asText, rows, out string error), error);

        Assert.Equal("Snake", Assert.Single(rows).AssetName);
    }
}
