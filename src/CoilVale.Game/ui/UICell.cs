using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>An optional marker on a list's item template that the cell callback receives; the list never writes it.</summary>
public sealed class UICell : Component
{
    public int Idx { get; set; }
}
