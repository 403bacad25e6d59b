/*
 * Checks the text table form: how content is cut into lines and cells, how cells become values,
 * and what a failure reports. Tests pass small tables to DataTableParser.TryParse, mostly as
 * strings with a typed list, once as UTF-8 bytes with a row factory taken from DataRowClassMap. A
 * row's columns are found by position alone, so a cell that is missing or shifted shows up as an
 * error in a later column or as a wrong value.
 */
using System.Text;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

public class DataTableTextFormTests
{
    private const string Asset = "Assets/GameMain/ZResources/DataTables/Txt/EntityInfo.txt";

    /// <summary>
    /// The same two rows with bare LF and no final line end, with header lines, with CRLF and blank
    /// lines, and with CR alone.
    /// </summary>
    public static TheoryData<string> SameRowsWritten => new()
    {
        "\t1\tmap\tMapBackground\n\t3001\tsnake\tSnake",
        "#\tEntity\n#\tId\tComment\tAssetName\n\t1\tmap\tMapBackground\n\t3001\tsnake\tSnake\n",
        "#\tEntity\r\n\r\n\t1\tmap\tMapBackground\r\n\r\n\r\n\t3001\tsnake\tSnake\r\n",
        "#\tEntity\r\t1\tmap\tMapBackground\r\r\t3001\tsnake\tSnake\r",
    };

    [Theory]
    [MemberData(nameof(SameRowsWritten))]
    public void LineEndsBlankLinesAndHeaderLinesLeaveTheSameRows(string content)
    {
        var rows = new List<ZFEntityInfo>();

        Assert.True(DataTableParser.TryParse(Asset, content, rows, out string error), error);

        Assert.Equal([1, 3001], rows.Select(r => r.Id));
        Assert.Equal(["MapBackground", "Snake"], rows.Select(r => r.AssetName));
    }

    [Fact]
    public void QuotesAreTrimmedFromTheEndsOfCellsOnly()
    {
        var rows = new List<ZFParamInfo>();

        Assert.True(DataTableParser.TryParse("ParamInfo.txt", "\t\"12\"\tnote\t\"a\"b\"", rows, out string error), error);

        Assert.Equal(12, rows[0].Id);
        // Only the outer quotes go: `"a"b"` becomes `a"b`, with the inner quote kept.
        Assert.Equal("a\"b", rows[0].Value);
    }

    [Theory]
    [InlineData("3,5|7", new[] { 3, 5, 7 })]
    [InlineData("3", new[] { 3 })]
    [InlineData(" 4 , -2 ", new[] { 4, -2 })]
    public void IntListCellsSplitAtCommasAndBars(string cell, int[] expected)
    {
        // AiTypeWeight is cell 5 of this table, so the cell under test goes last in the line.
        var rows = new List<ZFTestAIInfo>();

        Assert.True(DataTableParser.TryParse("TestAIInfo.txt", $"\t1\tc\t1\t0\t{cell}", rows, out string error), error);

        Assert.Equal(expected, rows[0].AiTypeWeight);
    }

    [Fact]
    public void AnEmptyTextListCellGivesOneEmptyText()
    {
        var rows = new List<ZFNewExpressionInfo>();
        string line = "\t100\tc\tNormalExpression\tEat\t\tKillingSpree\tMasticate\tSarcasm|Vectory\t\tSnakeFace_100";

        Assert.True(DataTableParser.TryParse("NewExpressionInfo.txt", line, rows, out string error), error);

        // An empty text list holds one empty text and so can be read at index 0, whereas an empty
        // integer list fails the table, as the IconAsset case in BrokenTables shows.
        Assert.Equal([string.Empty], rows[0].Dead);
        Assert.Equal(["Sarcasm", "Vectory"], rows[0].Kill);
        Assert.Equal(string.Empty, rows[0].TailPath);
    }

    [Fact]
    public void CellsBeyondTheLastColumnAreIgnored()
    {
        var rows = new List<ZFSignInInfo>();

        // Cells 1 to 4 fill the row; a spare note and trailing tabs after them do no harm.
        Assert.True(DataTableParser.TryParse("SignInInfo.txt", "\t7\tday\t300\t8\tspare\t\t", rows, out string error), error);

        Assert.Equal(300, rows[0].Coin);
        Assert.Equal(8, rows[0].Skin);
    }

    public static TheoryData<string, string, string> BrokenTables => new()
    {
        { "CultivateInfo", "#\tCultivate\n\t1\tc\t0\t200\t10\t2\n\t2\tc\t0\tabc\t20\t4", "line 3: column 'CostCount' (cell 4): 'abc'" },
        { "MapItemInfo", "\t1\tc\ticon\tbg\tbg\tyes", "line 1: column 'AllowSelect' (cell 6): 'yes'" },
        { "CultivateInfo", "\t1\tc\t0\t200", "line 1: column 'Exp' (cell 5) is missing" },
        { "SkinInfo", "\t3\tOcean\t\t0\tFalse\t1\t0\t800\tFalse\t0", "line 1: column 'IconAsset' (cell 3): ''" },
        { "CultivateInfo", "\t\t\t\t\t\t", "line 1: column 'Id' (cell 1): ''" },
        { "SurvivalGameInfo", "\t1\tc\tStage 1\t12,5\t12\t1\t2\t75", "line 1: column 'Width' (cell 4): '12,5'" },
        { "CultivateInfo", "\t1\tc\t0\t200\t10\t2\n\n\t1\tc\t0\t300\t20\t4", "line 3: duplicate id 1 (first on line 1)" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void ABrokenRowFailsTheTableNamingTableAndLine(string table, string content, string expected)
    {
        // The row class is found by table name, so one theory can cover tables of different types
        // through the overload that takes a factory.
        Assert.True(DataRowClassMap.TryGetForTable(table, out DataRowClass? rowClass));
        var rows = new List<IDataRow>();

        bool parsed = DataTableParser.TryParse($"Txt/{table}.txt", Encoding.UTF8.GetBytes(content), rowClass.Create, rows,
            out string error);

        Assert.False(parsed);
        Assert.StartsWith($"Data table '{table}' {expected}", error);
    }

    [Fact]
    public void ALineStartingWithABlankThenHashIsARow()
    {
        var rows = new List<ZFCultivateInfo>();

        // A header line must have `#` as its very first character. Here cell 0 is ` #`, which is
        // ignored like any other cell 0.
        Assert.True(DataTableParser.TryParse("CultivateInfo.txt", " #\t1\tc\t0\t200\t10\t2", rows, out string error), error);

        Assert.Equal(200, Assert.Single(rows).CostCount);
    }

    [Fact]
    public void AFailedTableLeavesTheCallersListAsItWas()
    {
        var rows = new List<ZFSignInInfo>();

        // The first row is good and the second fails, so an empty list shows that rows are handed
        // over only once the whole table has parsed.
        Assert.False(DataTableParser.TryParse("SignInInfo.txt", "\t1\tc\t50\t0\n\t2\tc\tfifty\t0", rows, out _));

        Assert.Empty(rows);
    }

    [Fact]
    public void MusicKeepsItsVolumeInCellFiveWhereTheSoundTableKeepsItsPriority()
    {
        // Cell 4 is 3 and cell 5 is 0.5. MusicInfo reads them as priority and volume; SoundInfo
        // expects its integer priority in cell 5 and so refuses the same line.
        const string line = "\t1000\tMainTheme\tMainTheme\t3\t0.5";
        var music = new List<ZFMusicInfo>();
        var sounds = new List<ZFSoundInfo>();

        Assert.True(DataTableParser.TryParse("MusicInfo.txt", line, music, out string error), error);
        Assert.False(DataTableParser.TryParse("SoundInfo.txt", line, sounds, out string soundError));

        Assert.Equal(0.5f, music[0].Volume);
        Assert.Equal(3, music[0].Priority);
        Assert.Contains("column 'Priority' (cell 5): '0.5'", soundError);
    }

    [Fact]
    public void TaskSystemRowsKeepTheTaskTypeInCellTwoAndSkipCellThree()
    {
        // Elsewhere cell 2 is the comment, but here it is a value and cell 3 is the comment, so
        // the usual order of reads would not fit this table.
        const string line = "\t7\t2\tCoins earned level 2\t2\t0\t11002\t5000\t\"[{\"\"gid\"\":11001,\"\"nums\"\":200}]\"\t1\t0\t0\tFalse\tTrue\tFalse\t0\t0\t\t2";
        var rows = new List<ZFTaskSystemInfo>();

        Assert.True(DataTableParser.TryParse("TaskSystemInfo.txt", line, rows, out string error), error);

        ZFTaskSystemInfo row = rows[0];
        Assert.Equal((7, 2, 2, "11002", 5000), (row.Id, row.TaskType, row.PlayerDataId, row.TaskNameKey, row.TaskTarget));
        // Trimming removes the quotes around the cell, but the doubled quotes inside stay doubled,
        // so whoever reads the reward must cope with them.
        Assert.Equal("[{\"\"gid\"\":11001,\"\"nums\"\":200}]", row.Reward);
        Assert.Equal(2, row.Popup);
    }
}
