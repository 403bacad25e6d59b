using System.Globalization;

namespace CoilVale.Game.Battle;

/// <summary>A pair of whole cell numbers: a column and a row, or a window's columns and rows.</summary>
public readonly record struct MapCell(int x, int y)
{
    public static implicit operator MapCell((int x, int y) cell) => new(cell.x, cell.y);

    public override string ToString() =>
        "(" + x.ToString(CultureInfo.InvariantCulture) + ", " + y.ToString(CultureInfo.InvariantCulture) + ")";
}
