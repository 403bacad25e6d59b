namespace CoilVale.Game.Shell.DataTables;

/// <summary>
/// A row class's columns, read in file order from either form: the id, then every column. The text form's
/// comment cell is skipped where the table has one.
/// </summary>
internal interface IDataRowColumns
{
    void ReadColumns(DataRowReader reader);
}
