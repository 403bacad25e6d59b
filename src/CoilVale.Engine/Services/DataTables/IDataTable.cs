namespace CoilVale.Engine.Services.DataTables;

/// <summary>What is known of a data table without its row type.</summary>
public interface IDataTable
{
    Type RowType { get; }

    /// <summary>The table's name; empty for the one unnamed table of a row type.</summary>
    string Name { get; }

    /// <summary>Row type and name, as "SkinInfo" or "SkinInfo.Old".</summary>
    string FullName { get; }

    int Count { get; }

    bool HasDataRow(int id);

    /// <summary>
    /// Starts reading the table's rows from an asset; they arrive later, announced by a
    /// <see cref="LoadDataTableSuccessEventArgs"/> or <see cref="LoadDataTableFailureEventArgs"/> on the event pool
    /// carrying the asset name and <paramref name="userData"/>. Assets ending in ".bytes" are read in the binary
    /// form, others as text.
    /// </summary>
    void LoadDataTable(string assetName, object? userData = null);
}
