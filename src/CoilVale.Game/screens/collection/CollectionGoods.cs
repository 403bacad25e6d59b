namespace CoilVale.Game.Screens.Collection;

/// <summary>Goods ids the collection and reward screens grant or spend.</summary>
public static class CollectionGoods
{
    public const int Coins = 11001;
    public const int SlotTicket = 11002;
    public const int WheelTicket = 11003;
    public const int ReviveTicket = 11004;
    public const int Turning = 11007;
    public const int Magnet = 11009;
    public const int WideView = 11011;

    /// <summary>Goods kinds of the goods table: plain goods, a skin, a face.</summary>
    public const int KindGoods = 1;
    public const int KindSkin = 2;
    public const int KindFace = 3;
}
