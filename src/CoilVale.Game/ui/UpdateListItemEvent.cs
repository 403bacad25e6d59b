using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>Fills the strip list's item <paramref name="item"/> with the data of <paramref name="index"/>.</summary>
public delegate void UpdateListItemEvent(Node item, int index);
