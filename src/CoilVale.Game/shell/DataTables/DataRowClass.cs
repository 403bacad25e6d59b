using CoilVale.Engine.Services.DataTables;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>A row class: its type and a factory for a fresh row that parses one line or record.</summary>
public sealed record DataRowClass(string FullName, Type RowType, Func<IDataRow> Create);
