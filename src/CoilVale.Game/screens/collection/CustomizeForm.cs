/*
 * Sells custom skins built from a draft that SkinService holds as TempSkin; the form itself keeps
 * only the cells and buttons. ShowForm is the way in: it hides the page when another one is asked
 * for, otherwise it runs Init once, has the service show the draft and fills a cell per colour
 * row. Cells report taps straight to the service, so the buttons follow the draft only when
 * OnRenderChange or RefeashBtn runs. Node fields stay null until Init, which is why the entry
 * points that may come earlier test mInit.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The custom colour page: every tap on a colour adds it to the draft the preview snake wears, undo drops the
/// last one, and buy turns a draft of two or more colours into an owned, worn skin for 50 coins a colour after
/// the first.
/// </summary>
public sealed class CustomizeForm : WardrobePage
{
    /// <summary>
    /// Cell i shows row i of m_CustomizeInfos. The list only grows, so a reopened page refills its
    /// cells instead of cloning more.
    /// </summary>
    private readonly List<CustomizeItemForm> mCustomizeItemList = [];

    public Node mParent = null!;
    public Node mTemplate = null!;
    public Button mBtn_Revocation = null!;
    public Button mBtn_Buy = null!;
    public Label mText_Cost = null!;
    public ZFCustomizeInfo[] m_CustomizeInfos = [];
    public bool mInit;

    public override int mPage => WardrobeForm.CustomizePage;

    public IReadOnlyList<CustomizeItemForm> Cells => mCustomizeItemList;

    public void Init()
    {
        if (mInit)
        {
            return;
        }

        mInit = true;
        mParent = Node.FindRequired("Scroll View/Viewport/Content");
        mTemplate = mParent.FindRequired("CustomizeItem");
        mBtn_Revocation = Node.FindRequired<Button>("Btn_Revocation");
        mBtn_Buy = Node.FindRequired<Button>("Btn_Buy");
        mText_Cost = Node.FindRequired<Label>("Btn_Buy/BtnLayout/Text_Number");
        mBtn_Revocation.AddListener(OnBtnRevocationClick);
        mBtn_Buy.AddListener(OnBtnBuyClick);
        m_CustomizeInfos = [.. ProgressionStore.Rows<ZFCustomizeInfo>()];
        // Hidden so that the template is not seen as an extra colour; a clone becomes visible when
        // RefeashItemUI activates it.
        mTemplate.SetActive(false);
    }

    public override void ShowForm(int page)
    {
        if (page != mPage)
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        Init();
        SkinService.Instance.ShowCustomizeSkin();
        // Pushed after ShowCustomizeSkin, so listeners that read the service find its state
        // already switched to the draft.
        ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.ChangeSkin);
        for (int i = 0; i < m_CustomizeInfos.Length; i++)
        {
            var row = m_CustomizeInfos[i];
            var data = new CustomizeItemData(row.Id, row.Cost, row.IconAsset);
            if (i < mCustomizeItemList.Count)
            {
                mCustomizeItemList[i].RefeashItemUI(data);
                continue;
            }

            var cell = CollectionUI.Require<CustomizeItemForm>(mTemplate.Clone(mParent));
            cell.SetData(data);
            mCustomizeItemList.Add(cell);
        }

        RefeashBtn();
        SDKManager.Instance.OnEventCount("skin_custom_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    public override void CloseForm()
    {
        if (!mInit)
        {
            return;
        }

        foreach (var cell in mCustomizeItemList)
        {
            cell.Hide();
        }
    }

    /// <summary>
    /// Shows undo and buy from the second colour on. With one colour both are hidden; adding
    /// another shows them, and undoing back to one hides them again.
    /// </summary>
    public void RefeashBtn()
    {
        var skins = SkinService.Instance;
        bool show = skins.TempSkin.Count >= 2;
        mBtn_Revocation.Node.SetActive(show);
        mBtn_Buy.Node.SetActive(show);
        if (show)
        {
            mText_Cost.Text = ZFString.Format("X{0}", skins.GetCalculatePrice());
        }
    }

    public void OnRenderChange()
    {
        if (mInit)
        {
            RefeashBtn();
        }
    }

    public void OnBtnRevocationClick()
    {
        CollectionUI.PlayButton();
        SkinService.Instance.RemoveCustomizeSkin();
        // Written here because RefeashBtn leaves the label alone once fewer than two colours
        // remain.
        mText_Cost.Text = ZFString.Format("X{0}", SkinService.Instance.GetCalculatePrice());
        RefeashBtn();
    }

    public void OnBtnBuyClick()
    {
        CollectionUI.PlayButton();
        var skins = SkinService.Instance;
        if (!skins.AllowBuyCustomize())
        {
            CollectionUI.ShowTip(CollectionTexts.DraftNotAllowed);
            return;
        }

        // The price is read once, before AddCustonizeSkin touches the service, so the coin check
        // and the deduction use the same figure. Nothing is charged until both the draft check and
        // the coin check have passed.
        int price = skins.GetCalculatePrice();
        if (!PropService.Instance.IsEnough(PropType.Gold, price))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        SDKManager.Instance.OnEventCount("skin_buy_custom_skin_succeed");
        PropService.Instance.AddProp(PropType.Gold, -price);
        skins.AddCustonizeSkin(false);
    }
}
