/*
 * Checks how table names lead to row classes and how parsed cells land in the members of those
 * classes. The name tests go through DataRowClassMap and DataTableExtension; the others hand
 * one-line tables to DataTableParser.TryParse, which fills a list, and then read the row back from
 * it. In the text rows used here the cell before the first tab holds no column, cell 1 is the id
 * and cell 2 is a comment that no member receives.
 */
using System.Globalization;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

public class DataRowFamilyTests
{
    [Fact]
    public void EveryTableNameFindsItsRowClass()
    {
        Assert.Equal(32, ZFDataTableNameList.DataTableNames.Count);
        // Sorting must change nothing, so a new name has to go in at its ordinal place and not
        // simply at the end.
        Assert.Equal(ZFDataTableNameList.DataTableNames.Order(StringComparer.Ordinal), ZFDataTableNameList.DataTableNames);
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            Assert.True(DataRowClassMap.TryGet("ZF.Main.ZF" + name, out DataRowClass? rowClass), name);
            Assert.Equal("ZF" + name, rowClass.RowType.Name);
            // IsType accepts the exact type only, so a factory that returned a derived row would
            // fail here.
            Assert.IsType(rowClass.RowType, rowClass.Create());
        }

        // The 32 tables' row classes and the three that no shipped table uses.
        Assert.Equal(35, DataRowClassMap.All.Count);
        // The map compares the whole key and knows nothing of table variants; cutting off a suffix
        // such as `_Old` is done by TrySplitDataTableName.
        Assert.False(DataRowClassMap.TryGet("ZF.Main.ZFSkinInfoOld", out _));
    }

    [Fact]
    public void TheRowClassesThatNoTableUsesReadBothForms()
    {
        Assert.True(DataRowClassMap.TryGetForTable("VirtualRankInfo", out DataRowClass? rank));
        Assert.True(DataRowClassMap.TryGetForTable("WorldCupInfo", out DataRowClass? cup));
        Assert.True(DataRowClassMap.TryGetForTable("WorldCupSlotsInfo", out DataRowClass? slots));
        Assert.Equal((typeof(ZFVirtualRankInfo), typeof(ZFWorldCupInfo), typeof(ZFWorldCupSlotsInfo)),
            (rank.RowType, cup.RowType, slots.RowType));

        var ranks = new List<ZFVirtualRankInfo>();
        var cups = new List<ZFWorldCupInfo>();
        var slotRows = new List<ZFWorldCupSlotsInfo>();
        Assert.True(DataTableParser.TryParse("VirtualRankInfo.txt", "\t2\tc\t3\t100\t400\t10\t60", ranks, out string e1), e1);
        Assert.True(DataTableParser.TryParse("WorldCupInfo.txt", "\t5\tc\t23\tFlag_Red", cups, out string e2), e2);
        // The binary form has no place for the comment, so the id is followed at once by the first
        // real column.
        byte[] bytes = new BinaryRowWriter().Int(9).Int(1).Int(50).Int(30).String("[]").String("Coin").EndRow().ToArray();
        Assert.True(DataTableParser.TryParse("WorldCupSlotsInfo.bytes", bytes, slotRows, out string e3), e3);

        ZFVirtualRankInfo r = ranks[0];
        Assert.Equal((2, 3, 100, 400, 10, 60), (r.Id, r.RankType, r.StartMinScore, r.StartMaxScore, r.AddMinScore, r.AddMaxScore));
        Assert.Equal((5, 23, "Flag_Red"), (cups[0].Id, cups[0].SnakeId, cups[0].Flag));
        ZFWorldCupSlotsInfo s = slotRows[0];
        Assert.Equal((9, 1, 50, 30, "[]", "Coin"), (s.Id, s.RewardType, s.RewardNum, s.Weight, s.RewardReplace, s.Icon));
        Assert.Equal(["Common", "Common_Test"], ZFAtlasNameList.AtlasNames);
    }

    /// <summary>
    /// One underscore separates the row class from the table variant and a second one makes the
    /// name invalid. On failure both outputs are empty texts rather than null, which the second
    /// assertion relies on.
    /// </summary>
    [Theory]
    [InlineData("SkinInfo", true, "ZF.Main.ZFSkinInfo", "")]
    [InlineData("SkinInfo_Old", true, "ZF.Main.ZFSkinInfo", "Old")]
    [InlineData("Skin_Info_Old", false, "", "")]
    [InlineData("", false, "", "")]
    [InlineData(null, false, "", "")]
    public void TableNamesSplitIntoRowClassAndTable(string? name, bool valid, string rowClass, string table)
    {
        Assert.Equal(valid, DataTableExtension.TrySplitDataTableName(name, out string fullName, out string tableName));
        Assert.Equal((rowClass, table), (fullName, tableName));
    }

    [Fact]
    public void GroupedColumnsAnswerByKeyAndByPosition()
    {
        var rows = new List<ZFAItypeInfo>();
        // The last four cells are Weight0 to Weight2 (12, 10, 15) and WeightTeam (18). Only the
        // three numbered columns form the group, so WeightCount is 3.
        Assert.True(DataTableParser.TryParse("AItypeInfo.txt", "\t5\tc\tHunter\t5\t2.4\t1.8\t5\t1\t12\t10\t15\t18", rows, out string error), error);
        ZFAItypeInfo ai = rows[0];

        Assert.Equal(3, ai.WeightCount);
        Assert.Equal(15, ai.GetWeight(2));
        Assert.Equal(12, ai.GetWeightAt(0));
        // The two getters fail differently: an unknown key gives KeyNotFoundException, a position
        // past the end gives ArgumentOutOfRangeException.
        Assert.Equal("GetWeight with invalid id '3'.", Assert.Throws<KeyNotFoundException>(() => ai.GetWeight(3)).Message);
        Assert.StartsWith("GetWeightAt with invalid index '3'.", Assert.Throws<ArgumentOutOfRangeException>(() => ai.GetWeightAt(3)).Message);
    }

    [Fact]
    public void WheelAndRankRowsGroupTheirNumberedColumns()
    {
        var wheel = new List<ZFLuckyWheelInfo>();
        var ranks = new List<ZFRankInfo>();
        // The numbered columns need not be neighbours: Weight1 is the 3 after `B`, while Weight2
        // is the 6 at the end of the row.
        Assert.True(DataTableParser.TryParse("LuckyWheelInfo.txt", "\t2\tc\tA\tB\t3\t11\tC\t6", wheel, out string e1), e1);
        Assert.True(DataTableParser.TryParse("RankInfo.txt",
            "\t3\tc\t3\tGold\t800\t1600\tR\t33|34|35\tTrue\t0\t800\t1200\t15\t50\t1,2\t3\t4\t5\t6,7", ranks, out string e2), e2);

        // Keys start at 1 here but positions at 0, so key 1 gives `A` while position 1 gives `B`.
        Assert.Equal(("A", "B", 2), (wheel[0].GetRewardData(1), wheel[0].GetRewardDataAt(1), wheel[0].RewardDataCount));
        Assert.Equal((3, 6), (wheel[0].GetWeight(1), wheel[0].GetWeight(2)));
        // The five rank lists are the last five cells, with keys 1 to 5; key 5 is the cell `6,7`,
        // and key 0 is refused below.
        Assert.Equal([6, 7], ranks[0].GetRankAI(5));
        Assert.Equal(5, ranks[0].RankAICount);
        Assert.Equal("GetRankAI with invalid id '0'.", Assert.Throws<KeyNotFoundException>(() => ranks[0].GetRankAI(0)).Message);
        Assert.Equal("GetRewardData with invalid id '3'.", Assert.Throws<KeyNotFoundException>(() => wheel[0].GetRewardData(3)).Message);
    }

    /// <summary>
    /// All three cultures write a decimal comma, so a parse that followed the current culture would
    /// misread `9.5`.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("tr-TR")]
    public void NumbersReadTheSameUnderAnyCulture(string culture)
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var rows = new List<ZFSurvivalGameInfo>();
            var flags = new List<ZFMapItemInfo>();

            // Covers the number spellings that must be accepted: a leading plus sign, an exponent
            // (`1e1` is 10) and blanks around the digits.
            Assert.True(DataTableParser.TryParse("SurvivalGameInfo.txt", "\t+2\tc\tStage 2\t9.5\t1e1\t-1.25\t 1.8 \t50", rows, out string error), error);
            Assert.True(DataTableParser.TryParse("MapItemInfo.txt", "\t7\tc\ti\tg\tb\tTRUE", flags, out string flagError), flagError);
            // A decimal comma must fail the table; if it were taken as a group separator, `9,5`
            // would silently become 95.
            Assert.False(DataTableParser.TryParse("SurvivalGameInfo.txt", "\t2\tc\tStage 2\t9,5\t9\t1\t2\t50", new List<ZFSurvivalGameInfo>(), out _));

            ZFSurvivalGameInfo row = rows[0];
            Assert.Equal((2, 9.5f, 10f, -1.25f, 1.8f), (row.Id, row.Width, row.Height, row.MinAiReduce, row.MaxAiReduce));
            Assert.True(flags[0].AllowSelect);
            Assert.Equal(new Engine.Rendering.Color(0.5f, 1f, 0.25f, 1f), DataTableExtension.ParseColor("0.5,1,0.25,1"));
            Assert.Equal(new System.Numerics.Vector3(1.5f, -2f, 3f), DataTableExtension.ParseVector3("1.5,-2,3"));
        }
        finally
        {
            // The culture stays with the running thread, so without this step it could leak into
            // whichever test runs there next.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
