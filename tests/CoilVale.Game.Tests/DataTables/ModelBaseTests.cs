/*
 * Checks the model base class that the table rows derive from: its two ways of writing JSON,
 * reading a model back, and its refusal to act as a table row. Reply supplies one public field,
 * one property and access to the inherited id, so the two written forms can be told apart.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

public class ModelBaseTests
{
    private sealed class Reply : ZFModelBase
    {
        public string mCommand = string.Empty;

        public int Counter { get; set; }

        /// <summary>
        /// The id is set through the inherited field, because Serialization writes that field under
        /// its own name, `m_Id`.
        /// </summary>
        public void SetId(int id) => m_Id = id;
    }

    [Fact]
    public void AModelIsWrittenAsFieldsOrAsTheMapperSeesItAndReadBack()
    {
        var reply = new Reply { mCommand = "time", Counter = 3, ErrorCode = -404 };
        reply.SetId(9);

        string fields = reply.Serialization();
        string mapped = reply.Serialization2();
        Reply? back = ZFModelBase.Create<Reply>(mapped);

        // Only fields appear here, the derived class's first; Counter and ErrorCode are left out,
        // which is why the round trip uses the Serialization2 text.
        Assert.Equal("{\"mCommand\":\"time\",\"m_Id\":9}", fields);
        Assert.Contains("\"Counter\":3", mapped);
        Assert.Contains("\"ErrorCode\":-404", mapped);
        Assert.NotNull(back);
        Assert.Equal((9, "time", 3, -404), (back.Id, back.mCommand, back.Counter, back.ErrorCode));
        // Blank text gives null instead of an empty model, so callers must check the result.
        Assert.Null(ZFModelBase.Create<Reply>(" "));
    }

    [Fact]
    public void APlainModelIsNoTableRowButEveryTableRowIsOne()
    {
        var model = new ZFModelBase();

        // The base class itself parses nothing and answers false, even for a well-formed line;
        // real parsing belongs to the row classes.
        Assert.False(model.ParseDataRow("\t1\tc", null));
        Assert.IsAssignableFrom<ZFModelBase>(new ZFUIFormInfo());
        Assert.IsAssignableFrom<ZFUIFormInfoBase>(new ZFUIFormInfo());
        Assert.All(DataRowClassMap.All.Values, c => Assert.True(typeof(ZFModelBase).IsAssignableFrom(c.RowType), c.FullName));
    }
}
