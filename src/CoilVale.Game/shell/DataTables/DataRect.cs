namespace CoilVale.Game.Shell.DataTables;

/// <summary>A rectangle read from a table cell: x, y, width and height.</summary>
public readonly record struct DataRect(float X, float Y, float Width, float Height);
