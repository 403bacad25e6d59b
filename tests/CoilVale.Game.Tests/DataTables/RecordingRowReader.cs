/*
 * Lets a row class parse a text line while the same values are copied into a BinaryRowWriter. Each
 * read takes the value from the text reader, writes it and returns it, so the binary columns
 * follow exactly the order in which the row class asks for them. The caller keeps the writer and
 * must end the row itself.
 */
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

/// <summary>Reads a text row and writes every value it reads in the binary form, so one row exists in both.</summary>
internal sealed class RecordingRowReader : DataRowReader
{
    private readonly TextDataRowReader _text;
    private readonly BinaryRowWriter _writer;

    public RecordingRowReader(string line, BinaryRowWriter writer)
    {
        _text = new TextDataRowReader(line);
        _writer = writer;
    }

    /// <summary>
    /// Moves the text reader on but writes nothing, since the binary form has no comment column.
    /// </summary>
    public override void SkipComment() => _text.SkipComment();

    public override int ReadInt(string column)
    {
        // Reading comes first, so a read that throws leaves nothing of this column in the writer.
        int value = _text.ReadInt(column);
        _writer.Int(value);
        return value;
    }

    public override float ReadFloat(string column)
    {
        float value = _text.ReadFloat(column);
        _writer.Float(value);
        return value;
    }

    public override bool ReadBool(string column)
    {
        bool value = _text.ReadBool(column);
        _writer.Bool(value);
        return value;
    }

    public override string ReadString(string column)
    {
        string value = _text.ReadString(column);
        _writer.String(value);
        return value;
    }

    protected override DataTableFormatException BadValue(string column, string value, string expected) =>
        new($"{column}: '{value}' is not {expected}.");
}
