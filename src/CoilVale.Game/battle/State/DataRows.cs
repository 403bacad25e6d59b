using CoilVale.Engine.Services.DataTables;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>Rows of a loaded data table in table order; none when the table is not loaded.</summary>
internal static class DataRows
{
    public static T[] All<T>() where T : class, IDataRow, new()
    {
        var table = GameEntryBase.DataTable?.GetDataTable<T>();
        if (table is null)
        {
            return [];
        }

        var rows = table.GetAllDataRows();
        var copy = new T[rows.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = rows[i];
        }

        return copy;
    }

    public static T? Get<T>(int id) where T : class, IDataRow, new() => GameEntryBase.DataTable?.GetDataTable<T>()?.GetDataRow(id);
}
