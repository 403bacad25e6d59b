/*
 * Builds the shop's items from the child nodes and keeps the coin count in step with the player's
 * purse. OnInit creates one ShopFreeItem and a ShopItem per offer node and loads the shop table;
 * OnOpen subscribes to goods changes and calls RefreshData, which hands the gift its table row and
 * each offer its place. The items handle their own taps, and coin changes come back through
 * OnEvent to RefreshGoldText. OnClose undoes the subscription and stops the gift's countdown.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Layout;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The coin shop: the daily gift, a row of prop offers and the coin count. It announces its opening and closing
/// (the revive offer pauses its countdown meanwhile).
/// </summary>
public sealed class ShopForm : UGuiForm
{
    /// <summary>The ShopInfo row of the daily gift.</summary>
    public const int GiftRowId = 8;

    private const string LogColor = "FFCC00";

    /// <summary>
    /// The position in this list is the offer's identity: RefreshData passes it to ShopItem, which
    /// chooses goods by it. Reordering the child nodes therefore changes what each one sells.
    /// </summary>
    private readonly List<ShopItem> mItemList = [];
    private Label mText_GlodNumber = null!;
    private ScrollRect mScrollView = null!;
    private BigNum mBignum;

    public ShopFreeItem mShopFreeItem = null!;
    public ZFShopInfo[] mShopInfos = [];

    public IReadOnlyList<ShopItem> Items => mItemList;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var contain = Node.FindRequired("Contain");
        contain.FindRequired<Button>("CloseBtn").AddListener(OnBtnCloseClick);
        mText_GlodNumber = contain.FindRequired<Label>("GoldBg/Text_Gold");
        mScrollView = contain.FindRequired<ScrollRect>("Scroll View");
        var content = contain.FindRequired("Scroll View/Viewport/Content");
        mShopFreeItem = new ShopFreeItem(content.FindRequired("LocalNode/FreeNode"));
        foreach (var child in content.FindRequired("LocalNode/ItemNode/Node").Children)
        {
            mItemList.Add(new ShopItem(child));
        }

        mShopInfos = [.. ProgressionStore.Rows<ZFShopInfo>()];
        // The content is never narrower than its view.
        content.GetOrAddComponent<LayoutElement>().MinWidth = mScrollView.Node.GetComponent<RectTransform>()!.Size.X;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.ShopForm);
        ZFNotification.AddNotification(CollectionChannels.Goods, OnEvent);
        // Sideways scrolling is switched off on each opening.
        mScrollView.Horizontal = false;
        RefreshData();
        GameEntryBase.Event.Fire(this, new OnShopEventArgs(ShopEvent.Open));
        SDKManager.Instance.OnEventCount("golden_shop_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner((int)UIFormId.ShopForm);
        ZFNotification.RemoveNotification(CollectionChannels.Goods, OnEvent);
        GameEntryBase.Event.Fire(this, new OnShopEventArgs(ShopEvent.Close));
        // The gift item owns a looped timer that the form must stop; SetData starts it again on
        // the next opening if the free gift has been taken.
        mShopFreeItem.CancelTimer();
    }

    public void RefreshData()
    {
        // Without row 8 in the table the gift item gets no data and starts no countdown; the
        // offers and the coin count are still refreshed.
        var gift = Array.Find(mShopInfos, r => r.Id == GiftRowId);
        if (gift is not null)
        {
            mShopFreeItem.SetData(new ShopItemData(gift));
        }

        for (int i = 0; i < mItemList.Count; i++)
        {
            // The offers need no table row, just their index.
            mItemList[i].SetData(i);
        }

        RefreshGoldText();
    }

    public void RefreshGoldText()
    {
        try
        {
            // The four exception types caught below are logged and leave the previous text
            // standing, so a count that cannot be read or formatted does not stop the shop from
            // opening. Other exceptions pass through.
            mBignum = PropService.Instance.GetCount(PropType.Gold);
            mText_GlodNumber.Text = mBignum.Show(true);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            ZFDebug.Log("商店页面刷新金币数量时出现问题：" + e.Message, LogColor);
        }
    }

    public void OnBtnCloseClick()
    {
        CollectionUI.PlayClose();
        Close(true);
    }

    private void OnEvent(object? sender, GameEventArgs e)
    {
        // The channel carries the id of the changed goods as an int; ids other than coins, and
        // payloads of another type, cause no redraw.
        if (e is ZFEventArgs { UserData: int goodsId } && goodsId == PropType.Gold)
        {
            RefreshGoldText();
        }
    }
}
