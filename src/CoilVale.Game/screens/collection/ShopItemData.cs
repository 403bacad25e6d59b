using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

/// <summary>The ShopInfo row the shop's gift item shows.</summary>
public sealed class ShopItemData(ZFShopInfo info)
{
    public ZFShopInfo mInfo = info;
}
