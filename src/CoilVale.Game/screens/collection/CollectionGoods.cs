namespace CoilVale.Game.Screens.Collection;

/// <summary>Goods kinds of the goods table: plain goods, a skin, a face. The goods ids themselves are in PropType.</summary>
public static class CollectionGoods
{
    public const int KindGoods = 1;
    public const int KindSkin = 2;
    public const int KindFace = 3;
}
