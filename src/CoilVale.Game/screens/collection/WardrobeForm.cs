/*
 * Drives the wardrobe screen from opening to teardown. OnInit finds the tabs and pages once.
 * OnOpen then subscribes to the notifications, shows the model snake, points the preview camera at
 * the image and picks the default page through RefreshFormByPage, the method tab clicks also use.
 * That method keeps the shown page in m_Page, which in turn decides which page OnEvent and
 * RouteSkinEvent pass a notification to. OnClose undoes the work of OnOpen and sets m_Page back to
 * -1, so the next opening selects its page afresh.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The wardrobe: four pages behind four tabs (colours, upgrades, skins, faces) and a live preview of the
/// snake, filmed far below the arena by the preview camera. It routes the skin, goods and face notifications
/// to the page on screen and shows the coin count with a shortcut to the shop.
/// </summary>
public sealed class WardrobeForm : UGuiForm
{
    /// <summary>
    /// The page numbers double as tab indexes, and each page is told the chosen number in ShowForm,
    /// so the three must stay in step.
    /// </summary>
    public const int CustomizePage = 0;
    public const int CultivatePage = 1;
    public const int SkinPage = 2;
    public const int FacePage = 3;
    public const int ModelEntityType = 3001;
    /// <summary>
    /// Size of the texture ShowPreview makes; a camera that already has a target keeps that
    /// target's size.
    /// </summary>
    public const int PreviewWidth = 1024;
    public const int PreviewHeight = 512;

    /// <summary>Skins that bring their own head: the faces page is refused while one is worn.</summary>
    public const int OwnHeadFirst = 42;
    /// <summary>
    /// Both ends are included: skins 42 to 45 refuse the faces page, while 41 and 46 allow it.
    /// </summary>
    public const int OwnHeadLast = 45;

    private const string LogColor = "FFCC00";
    private const int TabCount = 4;

    private RenderTexture? _previewTexture;
    private Sprite? _previewSprite;

    /// <summary>
    /// Runs parallel to NodeSelectArray: index i in both belongs to the tab of page i, and
    /// RefreshFormByPage walks them with one index.
    /// </summary>
    public Image[] NodeImageArray = [];
    public Sprite? NodeNormalSprite;
    public Sprite? NodeSelectSprite;
    public Node[] NodeSelectArray = [];
    public SkinForm? mSkinItem;
    public CustomizeForm? mCustomizeItem;
    public CultivateForm? mCultivateItem;
    public FaceForm? mFaceItem;
    public Label GoldText = null!;
    public Node mSnakeNode = null!;
    public Image mSnakeRendererTextrue = null!;
    /// <summary>
    /// The page on screen. -1 equals no page number, so the first selection after an opening is
    /// never taken for a repeat.
    /// </summary>
    public int m_Page = -1;
    public int m_DefaultPage = SkinPage;
    public BigNum mBignum;
    /// <summary>
    /// The id returned by ShowModelEntity, kept so that OnClose can hide the same snake.
    /// </summary>
    public int modelSnakeId;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mSnakeNode = Node.FindRequired("Contain/PanelNode/SnakeNode");
        mSnakeRendererTextrue = mSnakeNode.FindRequired<Image>("SnakeRenderTexture");
        var tabs = Node.FindRequired("Contain/Tabs");
        var images = new List<Image>();
        var markers = new List<Node>();
        // Tabs are added in page order, which makes a list position the page number.
        for (int i = 0; i < TabCount; i++)
        {
            var tab = tabs.FindRequired("Tab" + CollectionUI.Text(i));
            images.Add(CollectionUI.Require<Image>(tab));
            markers.Add(tab.FindRequired("Select"));
        }

        NodeImageArray = [.. images];
        NodeSelectArray = [.. markers];
        NodeNormalSprite = tabs.FindRequired<Image>("NormalLook").Sprite;
        NodeSelectSprite = tabs.FindRequired<Image>("SelectLook").Sprite;
        var pages = Node.FindRequired("Contain/Pages");
        // A page missing from the layout stays null here, and later calls to the pages use ?. so
        // that the others still work.
        mCustomizeItem = pages.Find("CustomizePage")?.GetComponent<CustomizeForm>();
        mCultivateItem = pages.Find("CultivatePage")?.GetComponent<CultivateForm>();
        mSkinItem = pages.Find("SkinPage")?.GetComponent<SkinForm>();
        mFaceItem = pages.Find("FacePage")?.GetComponent<FaceForm>();
        mCultivateItem?.BindPreview(Node.FindRequired("Contain/PanelNode/SkillPreview"));
        GoldText = Node.FindRequired<Label>("Contain/GoldBg/Text_Gold");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.WardrobeForm);
        ZFNotification.AddNotification(CollectionChannels.Skin, OnEvent);
        ZFNotification.AddNotification(CollectionChannels.Goods, OnEvent);
        var entities = GameEntryBase.Entity;
        int serial = EntityExtensionBase.GenerateSerialId(entities);
        modelSnakeId = entities.ShowModelEntity(new ModelSnakeEntityData(serial, ModelEntityType, 0));
        ShowPreview();
        // init must be false here, because true would return before a page is chosen.
        RefreshFormByPage(m_DefaultPage, false);
        RefreshGoldText();
        RedDotDao.Instance.RefreshSkinRedNum(0);
        SDKManager.Instance.OnEventCount("skin_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner((int)UIFormId.WardrobeForm);
        var entities = GameEntryBase.Entity;
        // A model snake still loading is cancelled, so it never appears after the wardrobe has gone.
        if (entities is not null && (entities.HasEntity(modelSnakeId) || entities.IsLoadingEntity(modelSnakeId)))
        {
            entities.HideEntity(modelSnakeId);
        }

        PlayerService.Instance.HideModelCamera();
        ZFNotification.RemoveNotification(CollectionChannels.Skin, OnEvent);
        ZFNotification.RemoveNotification(CollectionChannels.Goods, OnEvent);
        // CloseForm goes to all four pages, not just the one on screen.
        foreach (var page in Pages())
        {
            page?.CloseForm();
        }

        // Without this reset, reopening on the page that was last shown would count as a repeat
        // and return before ShowForm is called.
        m_Page = -1;
    }

    /// <summary>
    /// The show data is refreshed before the notification is pushed, so listeners on the skin
    /// channel react after the refresh.
    /// </summary>
    public override void Close(bool ignoreFade)
    {
        base.Close(ignoreFade);
        SkinService.Instance.RefreshShowData();
        ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.SelectSkin);
    }

    /// <summary>
    /// Switches to a page unless it is refused or already shown. A refusal comes before any change:
    /// with skin 43 worn on page 2, asking for page 3 only shows the tip, and m_Page, tabs and
    /// preview stay as they were.
    /// </summary>
    public void RefreshFormByPage(int page, bool init)
    {
        if (page == FacePage && SkinService.Instance.SnakeSkinData.mSkinId is >= OwnHeadFirst and <= OwnHeadLast)
        {
            UIManager.Instance.ShowTip(new MsgDialogData(CollectionTexts.OwnFace, string.Empty, CollectionUI.TipSeconds));
            return;
        }

        // The preview is hidden for the upgrades page alone. This precedes the repeat check, so it
        // is also applied when the page does not change or init is true.
        mSnakeNode.SetActive(page != CultivatePage);
        if (page == m_Page || init)
        {
            return;
        }

        m_Page = page;
        for (int i = 0; i < NodeImageArray.Length; i++)
        {
            NodeImageArray[i].Sprite = i == page ? NodeSelectSprite : NodeNormalSprite;
            NodeSelectArray[i].SetActive(i == page);
        }

        // Each page receives the same number, since this one call both shows the chosen page and
        // hides the other three.
        mSkinItem?.ShowForm(m_Page);
        mCustomizeItem?.ShowForm(m_Page);
        mCultivateItem?.ShowForm(m_Page);
        mFaceItem?.ShowForm(m_Page);
    }

    /// <summary>
    /// Reads the gold count afresh and formats it. If one of the four listed exception types is
    /// thrown, it is logged and the label keeps its previous text; other exceptions pass through.
    /// </summary>
    public void RefreshGoldText()
    {
        try
        {
            mBignum = PropService.Instance.GetCount(PropType.Gold);
            GoldText.Text = mBignum.Show(true);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            ZFDebug.Log("皮肤页面刷新金币数量时出现问题：" + e.Message, LogColor);
        }
    }

    public void OnNodeBtnClick(int index)
    {
        CollectionUI.PlayButton();
        RefreshFormByPage(index, false);
    }

    public void OnAddBtnClick()
    {
        CollectionUI.PlayButton();
        UIManager.Instance.ShowShop();
    }

    public void OnCloseBtnClick()
    {
        CollectionUI.PlayClose();
        Close(true);
    }

    /// <summary>
    /// One handler serves both subscribed channels: goods are dealt with here and the rest goes to
    /// RouteSkinEvent. A goods notification counts only when its UserData is an int equal to the
    /// gold type; the upgrades page is refreshed with it only while on screen.
    /// </summary>
    public void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args)
        {
            return;
        }

        if (args.Id == CollectionChannels.Goods)
        {
            if (args.UserData is int goods && goods == PropType.Gold)
            {
                RefreshGoldText();
                if (m_Page == CultivatePage)
                {
                    mCultivateItem?.RefreshData();
                }
            }

            return;
        }

        RouteSkinEvent(args);
    }

    /// <summary>
    /// The guards tie each event to the page that handles it, and an event without a matching page
    /// is dropped. BuySkin, for example, redraws the colours on page 0, reloads the list and resets
    /// its scroll on page 2, and does nothing on pages 1 and 3.
    /// </summary>
    private void RouteSkinEvent(ZFEventArgs args)
    {
        switch (args.EventType)
        {
            case SkinService.BuySkin when m_Page == CustomizePage:
            case SkinService.CustomizeSkin when m_Page == CustomizePage:
                mCustomizeItem?.OnRenderChange();
                break;
            case SkinService.BuySkin when m_Page == SkinPage:
                mSkinItem?.RefreshData();
                mSkinItem?.ResetSkinScrollPos();
                break;
            case SkinService.SelectSkinKey when m_Page == SkinPage:
                mSkinItem?.SelectSkin();
                break;
            case SkinService.UseSkinKey when m_Page == SkinPage:
                mSkinItem?.UseSkin();
                break;
            case SkinService.TryUseStart when m_Page == SkinPage:
                mSkinItem?.RefreshData();
                // Only a boxed true resets the scroll position; false, null or another type leaves
                // it where it is.
                if (args.UserData is true)
                {
                    mSkinItem?.ResetSkinScrollPos();
                }

                break;
            case SkinService.TryUseFinish when m_Page == SkinPage:
                mSkinItem?.RefreshData();
                break;
            // The face cases also need an int in UserData, so a notification without one matches
            // no case.
            case CollectionChannels.ChangeShowFace when m_Page == FacePage && args.UserData is int face:
                mFaceItem?.OnChangeShowFace(face);
                break;
            case CollectionChannels.ChangeSelectFace when m_Page == FacePage && args.UserData is int index:
                mFaceItem?.OnChangeSelectFace(index);
                break;
        }
    }

    private IEnumerable<WardrobePage?> Pages() => [mSkinItem, mCustomizeItem, mCultivateItem, mFaceItem];

    // One preview texture, made once and kept for every opening.
    private void ShowPreview()
    {
        // With no model camera the image keeps whatever sprite it had, and the rest of the form
        // opens as usual.
        if (PlayerService.Instance.ModelCamera is not { } camera)
        {
            return;
        }

        // A target already set on the camera is used as it is; the form's own texture is assigned
        // only when there is none.
        if (camera.TargetTexture is null)
        {
            _previewTexture ??= new RenderTexture(PreviewWidth, PreviewHeight, "Wardrobe");
            camera.TargetTexture = _previewTexture;
        }

        // The sprite is reused while it wraps the camera's current target and rebuilt when that
        // target differs, otherwise the image would go on showing the old texture.
        if (_previewSprite is null || _previewSprite.Texture != camera.TargetTexture)
        {
            _previewSprite = Sprite.FromTexture(camera.TargetTexture);
        }

        mSnakeRendererTextrue.Sprite = _previewSprite;
        camera.Node.SetActive(true);
    }
}
