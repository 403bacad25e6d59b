using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>Gallery states of the collection and reward screens.</summary>
internal static class CollectionGallery
{
    private const int Coins = 11001;

    public static IEnumerable<GalleryState> States =>
    [
        new("shop-free-gift", s =>
        {
            PropService.Instance.AddProp(Coins, 1250);
            s.Open(UIFormId.ShopForm);
        }),
        new("shop-gift-countdown", s =>
        {
            PropService.Instance.AddProp(Coins, 120);
            PlayerService.Instance.GetFreeGift();
            s.Open(UIFormId.ShopForm);
        }),
    ];
}
