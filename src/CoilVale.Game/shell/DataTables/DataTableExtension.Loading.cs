using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.DataTables;

namespace CoilVale.Game.Shell.DataTables;

public static partial class DataTableExtension
{
    /// <summary>
    /// Starts loading one table: "RowClass" or "RowClass_TableName" names the row class "ZF.Main.ZF" + RowClass.
    /// Success and failure arrive later as the data-table load events with the asset name and user data; an
    /// invalid name or an unknown row class only warns, and no event follows.
    /// </summary>
    public static void LoadDataTable(this Engine.Services.DataTables.DataTableManager dataTableComponent, string dataTableName, string dataTableAssetName,
        object? userData)
    {
        ArgumentNullException.ThrowIfNull(dataTableComponent);
        if (!TrySplitDataTableName(dataTableName, out string rowClassFullName, out string tableName))
        {
            Log.Warning("Data table name is invalid.");
            return;
        }

        if (!DataRowClassMap.TryGet(rowClassFullName, out var rowClass))
        {
            Log.Warning($"Can not get data row type with class name '{rowClassFullName}'.");
            return;
        }

        var table = dataTableComponent.GetDataTable(rowClass.RowType, tableName)
            ?? dataTableComponent.CreateDataTable(rowClass.RowType, tableName);
        table.LoadDataTable(dataTableAssetName, userData);
    }
}
