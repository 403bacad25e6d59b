namespace CoilVale.Game.Screens.Collection;

/// <summary>One colour cell: the colour id, its price and its swatch picture.</summary>
public sealed class CustomizeItemData(int itemId, int cost, string iconPath)
{
    public int ItemId = itemId;
    public int Cost = cost;
    public string IconPath = iconPath;
}
