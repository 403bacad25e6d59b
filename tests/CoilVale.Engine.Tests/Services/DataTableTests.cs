/*
 * Exercises data table loading through a host that is stepped by hand. Each loading test writes an
 * asset under the host's folder, calls Listen before LoadDataTable so that no event can be missed,
 * and then steps until Outcome holds a success or a failure. TestRow parses both formats:
 * tab-separated text lines and the binary records that AddRecord builds.
 */
using System.Text;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Events;

namespace CoilVale.Engine.Tests.Services;

public sealed class DataTableTests
{
    private const string TextAsset = "Assets/GameMain/ZResources/DataTables/Txt/TestInfo.txt";

    [Fact]
    public void A_text_table_loads_later_in_file_order_skipping_blank_and_comment_lines()
    {
        using var t = new ServiceTestHost();
        // Mixes a byte order mark, '#' header lines, a blank line and three line endings (\r\n, \n
        // and a lone \r). If the mark were left in, the first line would no longer start with '#'
        // and would be parsed as a row.
        WriteAsset(t, TextAsset, "\uFEFF#\tId\tName\r\n#\tint\tstring\r\n\r\n\t3\tpear\n\t1\tapple\r\t2\tplum\r\n");
        var outcome = Listen(t);
        var table = t.Host.DataTables.CreateDataTable<TestRow>();
        var marker = new object();

        table.LoadDataTable(TextAsset, marker);
        Assert.Equal(0, table.Count);
        // A single step must not bring the success event yet, however fast the read was.
        t.Step();
        Assert.Null(outcome.Success);

        t.StepUntil(() => outcome.Success is not null || outcome.Failure is not null);

        Assert.Null(outcome.Failure);
        Assert.Equal((TextAsset, marker, typeof(TestRow)), outcome.Success);
        // The ids 3, 1, 2 are unsorted on purpose, so this fails if rows are ordered by id instead
        // of by place in the file.
        Assert.Equal([3, 1, 2], [.. table.GetAllDataRows().Select(r => r.Id)]);
        Assert.Equal("plum", table.GetDataRow(2)!.Name);
        Assert.Null(table.GetDataRow(9));
        Assert.Equal(["pear", "plum"], [.. table.GetDataRows(r => r.Name.StartsWith('p')).Select(r => r.Name)]);
        Assert.Same(table, t.Host.DataTables.GetDataTable<TestRow>());
    }

    /// <summary>
    /// The cases are a repeated id, an id that int.Parse rejects on the second line, a '#' after a
    /// space, which is read as a row and not as a comment, and null, which leaves the file
    /// unwritten. In the first two a good row comes first, so the final count of zero shows that a
    /// failed load keeps nothing it had already read.
    /// </summary>
    [Theory]
    [InlineData("\t1\tapple\n\t1\tagain\n", "already in the table")]
    [InlineData("\t1\tapple\n\tx\tbad\n", "Line 2")]
    [InlineData(" #\tcomment?\n", "Line 1")]
    [InlineData(null, "could not be loaded")]
    public void A_failed_load_raises_the_failure_event_and_adds_no_row(string? content, string expected)
    {
        using var t = new ServiceTestHost();
        if (content is not null)
        {
            WriteAsset(t, TextAsset, content);
        }

        var outcome = Listen(t);
        var table = t.Host.DataTables.CreateDataTable<TestRow>();

        table.LoadDataTable(TextAsset, "mine");
        t.StepUntil(() => outcome.Success is not null || outcome.Failure is not null);

        Assert.Null(outcome.Success);
        Assert.Equal(TextAsset, outcome.Failure!.Value.Asset);
        Assert.Equal("mine", outcome.Failure.Value.UserData);
        Assert.Contains(expected, outcome.Failure.Value.Message, StringComparison.Ordinal);
        Assert.Equal(0, table.Count);
    }

    [Fact]
    public void A_binary_table_reads_length_prefixed_records_and_skips_surplus_bytes()
    {
        using var t = new ServiceTestHost();
        const string asset = "Assets/GameMain/ZResources/DataTables/Bytes/TestInfo.bytes";
        var bytes = new List<byte>();
        AddRecord(bytes, -1, "minus", surplus: 0);
        // The three surplus bytes are counted in the record's length, so the table must advance by
        // that length and not by what the row parser consumed.
        AddRecord(bytes, 300, "big", surplus: 3);
        WriteAsset(t, asset, bytes.ToArray());
        var outcome = Listen(t);
        var table = t.Host.DataTables.CreateDataTable<TestRow>("Old");

        table.LoadDataTable(asset);
        t.StepUntil(() => outcome.Success is not null || outcome.Failure is not null);

        Assert.Null(outcome.Failure);
        Assert.Equal([-1, 300], [.. table.GetAllDataRows().Select(r => r.Id)]);
        Assert.Equal("big", table.GetDataRow(300)!.Name);
        Assert.Equal("TestRow.Old", table.FullName);
        // The table was created under the name "Old", so a lookup by row type alone must not find
        // it.
        Assert.Null(t.Host.DataTables.GetDataTable<TestRow>());
    }

    /// <summary>
    /// Appends one record: its length, the id, the name's length in UTF-8 bytes, the name, then
    /// zero bytes as surplus. The record is built in its own list because its length has to be
    /// written first. For 300, "big" and 3 the length is 2 + 1 + 3 + 3 = 9.
    /// </summary>
    private static void AddRecord(List<byte> bytes, int id, string name, int surplus)
    {
        var record = new List<byte>();
        Write7Bit(record, id);
        var text = Encoding.UTF8.GetBytes(name);
        Write7Bit(record, text.Length);
        record.AddRange(text);
        record.AddRange(new byte[surplus]);
        Write7Bit(bytes, record.Count);
        bytes.AddRange(record);
    }

    /// <summary>
    /// Writes seven bits per byte, lowest first, with the top bit set while more bytes follow, as
    /// BinaryReader expects. 300 becomes AC 02.
    /// </summary>
    private static void Write7Bit(List<byte> bytes, int value)
    {
        // Unsigned, so that the shift brings in zeros and -1 ends after five bytes; a signed -1
        // would fail the loop test at once and leave only one byte.
        uint v = (uint)value;
        while (v >= 0x80)
        {
            bytes.Add((byte)(v | 0x80));
            v >>= 7;
        }

        bytes.Add((byte)v);
    }

    private static void WriteAsset(ServiceTestHost t, string asset, string text) => WriteAsset(t, asset, Encoding.UTF8.GetBytes(text));

    private static void WriteAsset(ServiceTestHost t, string asset, byte[] bytes)
    {
        string path = Path.Combine(t.Folder, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The handlers copy the fields out instead of keeping the event object, since event records
    /// are pooled and cleared after delivery.
    /// </summary>
    private static Outcome Listen(ServiceTestHost t)
    {
        var outcome = new Outcome();
        t.Host.Events.Subscribe(LoadDataTableSuccessEventArgs.EventId, (_, e) =>
        {
            var s = (LoadDataTableSuccessEventArgs)e;
            outcome.Success = (s.DataTableAssetName, s.UserData, s.DataRowType);
        });
        t.Host.Events.Subscribe(LoadDataTableFailureEventArgs.EventId, (_, e) =>
        {
            var f = (LoadDataTableFailureEventArgs)e;
            outcome.Failure = (f.DataTableAssetName, f.UserData, f.ErrorMessage);
        });
        return outcome;
    }

    private sealed class Outcome
    {
        public (string Asset, object? UserData, Type? RowType)? Success { get; set; }

        public (string Asset, object? UserData, string Message)? Failure { get; set; }
    }

    private sealed class TestRow : IDataRow
    {
        public int Id { get; private set; }

        public string Name { get; private set; } = string.Empty;

        public bool ParseDataRow(string dataRowString, object? userData)
        {
            // A row starts with a tab, so cell 0 is empty: "\t3\tpear" gives "", "3", "pear". A
            // bad id throws here, and the load reports it as a failure event.
            var cells = dataRowString.Split('\t');
            Id = int.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture);
            Name = cells[2];
            return true;
        }

        public bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
        {
            // Limits the stream to this row's slice, so a read cannot run on into the next record;
            // surplus bytes are simply left unread.
            using var reader = new BinaryReader(new MemoryStream(dataRowBytes, startIndex, length));
            Id = reader.Read7BitEncodedInt();
            Name = reader.ReadString();
            return true;
        }
    }
}
