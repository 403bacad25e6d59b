/*
 * Checks that each shipped table gives equal rows from its text file and from a binary form built
 * in memory. For each culture the theory walks the table names, and AssertBothFormsAgree parses
 * the text, replays the same lines through RecordingRowReader into one BinaryRowWriter, parses
 * those bytes and compares both lists property by property. German and French write a decimal
 * comma, which can expose number parsing that leans on the current culture.
 */
using System.Globalization;
using System.Reflection;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

public class ShippedTablesTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void EveryShippedTableReadsTheSameInBothForms(string culture)
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            foreach (string name in ZFDataTableNameList.DataTableNames)
            {
                AssertBothFormsAgree(name);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    private static void AssertBothFormsAgree(string name)
    {
        Assert.True(DataRowClassMap.TryGetForTable(name, out DataRowClass? rowClass));
        string path = ShippedTables.TablePath(name);
        var fromText = new List<IDataRow>();
        Assert.True(DataTableParser.TryParse(path, File.ReadAllBytes(path), rowClass.Create, fromText, out string error), error);

        var writer = new BinaryRowWriter();
        // Comment lines and empty lines are left out, since each line that remains becomes one
        // binary row and the row counts are compared below.
        foreach (string line in File.ReadAllLines(path).Where(l => l.Length > 0 && l[0] != '#'))
        {
            ((IDataRowColumns)rowClass.Create()).ReadColumns(new RecordingRowReader(line, writer));
            writer.EndRow();
        }

        var fromBinary = new List<IDataRow>();
        Assert.True(DataTableParser.TryParse($"Bytes/{name}.bytes", writer.ToArray(), rowClass.Create, fromBinary,
            out string binaryError), binaryError);

        Assert.Equal(fromText.Count, fromBinary.Count);
        PropertyInfo[] columns = rowClass.RowType.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        for (int i = 0; i < fromText.Count; i++)
        {
            foreach (PropertyInfo column in columns)
            {
                object? text = column.GetValue(fromText[i]);
                object? binary = column.GetValue(fromBinary[i]);
                string where = $"{name} row {fromText[i].Id} column {column.Name}";
                // Lists are compared element by element, because Equals on two separate list
                // objects would compare references. A string is enumerable too, but goes to the
                // plain Equals branch.
                if (text is System.Collections.IEnumerable list and not string)
                {
                    Assert.True(list.Cast<object>().SequenceEqual(((System.Collections.IEnumerable)binary!).Cast<object>()), where);
                }
                else
                {
                    Assert.True(Equals(text, binary), where);
                }
            }
        }
    }
}
