namespace CoilVale.Game.Shell.DataTables;

/// <summary>A row that cannot be read: a bad cell, a missing cell or a short binary record.</summary>
public sealed class DataTableFormatException : FormatException
{
    public DataTableFormatException(string message)
        : base(message)
    {
    }

    public DataTableFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
