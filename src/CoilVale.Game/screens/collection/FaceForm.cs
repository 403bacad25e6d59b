/*
 * Lets the player preview, buy and wear faces, with SkinService owning what is owned and worn.
 * ShowForm runs Init once, then RefreshShowList fills the cells and previews the worn face. A
 * preview change goes through OnChangeShowFace, which marks the cell, has RefreshSelectList load
 * the expressions, and then sets the buttons. CurrentSnakeFaceID is the previewed face, which may
 * differ from the worn one, and repeated requests for it are skipped. Cells and expression icons
 * are pooled: they are added when short and hidden when not needed.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The faces page: a cell per face on sale, the previewed face's expressions in a row (a tap plays one on the
/// preview snake), and buttons to buy or wear the previewed face.
/// </summary>
public sealed class FaceForm : WardrobePage
{
    private readonly List<FaceItem> mSelectItemList = [];
    private readonly List<FaceItemForm> mShowItemList = [];

    /// <summary>The bottom dock: the expression line, the expressions and the buy or wear button, stacked.</summary>
    public Node mDock = null!;
    public Node mSelectParent = null!;
    public Node mSelectTemplate = null!;
    public Node mShowParent = null!;
    public Node mShowTemplate = null!;
    public Button mBtn_Use = null!;
    public Button mBtn_Buy = null!;
    public Label mText_Cost = null!;
    /// <summary>
    /// Holds every face row, while m_FaceInfos keeps the rows on sale. Cells come from the smaller
    /// list, but a previewed face is looked up here, so a worn face that is not sold still finds
    /// its row.
    /// </summary>
    public ZFFaceInfo[] faceConfigs = [];
    public ZFFaceInfo[] m_FaceInfos = [];
    /// <summary>
    /// Row of the previewed face, null until a lookup has succeeded. The buttons act on this row,
    /// not on the worn face.
    /// </summary>
    public ZFFaceInfo? CurrentFaceInfo;
    public int CurrentListIndex;
    public string[] FaceAssetPaths = [];
    public string[] ModelIds = [];
    public int CurrentSnakeFaceID;
    public bool mInit;

    public override int mPage => WardrobeForm.FacePage;

    public IReadOnlyList<FaceItemForm> Cells => mShowItemList;

    public IReadOnlyList<FaceItem> Expressions => mSelectItemList;

    public void Init()
    {
        if (mInit)
        {
            return;
        }

        mInit = true;
        mDock = Node.FindRequired("Dock");
        mSelectParent = mDock.FindRequired("ShowNode");
        mSelectTemplate = mSelectParent.FindRequired("FaceItem");
        mShowParent = Node.FindRequired("Scroll View/Viewport/Content");
        mShowTemplate = mShowParent.FindRequired("FaceItemForm");
        mBtn_Use = mDock.FindRequired<Button>("Btn_Use");
        mBtn_Buy = mDock.FindRequired<Button>("Btn_Buy");
        mText_Cost = mBtn_Buy.Node.FindRequired<Label>("BtnLayout/Text_Number");
        mBtn_Use.AddListener(OnBtnUseClick);
        mBtn_Buy.AddListener(OnBtnBuyClick);
        mSelectTemplate.SetActive(false);
        mShowTemplate.SetActive(false);
        faceConfigs = [.. ProgressionStore.Rows<ZFFaceInfo>()];
        m_FaceInfos = Array.FindAll(faceConfigs, r => r.IsSell);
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
        SkinService.Instance.RefreshShowData();
        ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.ChangeSkin);
        // Forgets the last preview. Without this, reopening the page with the same face worn would
        // make OnChangeShowFace return early, and the expressions and buttons would not be
        // refreshed.
        CurrentSnakeFaceID = 0;
        RefreshShowList();
        SDKManager.Instance.OnEventCount("skin_faces_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    public override void CloseForm()
    {
        if (!mInit)
        {
            return;
        }

        foreach (var cell in mShowItemList)
        {
            cell.Hide();
        }
    }

    /// <summary>
    /// Refills the cells, which renews their owned and worn marks, then moves the preview to the
    /// worn face.
    /// </summary>
    public void RefreshShowList()
    {
        for (int i = 0; i < m_FaceInfos.Length; i++)
        {
            if (i >= mShowItemList.Count)
            {
                mShowItemList.Add(new FaceItemForm(mShowTemplate.Clone(mShowParent)));
            }

            mShowItemList[i].SetData(m_FaceInfos[i]);
        }

        OnChangeShowFace(SkinService.Instance.SnakeSkinData.mFaceId);
    }

    public void OnChangeShowFace(int faceId)
    {
        if (!mInit || faceId == CurrentSnakeFaceID)
        {
            return;
        }

        foreach (var cell in mShowItemList)
        {
            cell.SetSelect(faceId);
        }

        // Must come before RefeashBtn, which reads the CurrentFaceInfo set in here.
        RefreshSelectList(faceId, false);
        RefeashBtn();
    }

    /// <summary>
    /// Loads the expressions of a face into the dock. Pass refresh as true to rebuild them even
    /// when the face is already the previewed one.
    /// </summary>
    public void RefreshSelectList(int faceId, bool refresh)
    {
        if (faceId == CurrentSnakeFaceID && !refresh)
        {
            return;
        }

        CurrentSnakeFaceID = faceId;
        // Set before the push at the end of this method, because the preview snake reads
        // mSelectFaceId when it handles an expression change.
        SkinService.Instance.mSelectFaceId = faceId;
        int at = Array.FindIndex(faceConfigs, r => r.Id == faceId);
        // An unknown id leaves the previous face's row, icons and model ids in place.
        if (at >= 0)
        {
            CurrentListIndex = at;
            CurrentFaceInfo = faceConfigs[at];
            // Both columns are lists split at '|' and paired by position: "a|b|c" gives three
            // icons, and icon 1 goes with model id 1.
            FaceAssetPaths = CurrentFaceInfo.IconName.Split('|');
            ModelIds = CurrentFaceInfo.ModelIds.Split('|');
        }

        for (int i = 0; i < FaceAssetPaths.Length; i++)
        {
            if (i >= mSelectItemList.Count)
            {
                mSelectItemList.Add(new FaceItem(mSelectTemplate.Clone(mSelectParent)));
            }

            // A model id that is missing or not a whole number becomes 0, so a shorter id list
            // does not stop the icons from being filled.
            int id = i < ModelIds.Length && int.TryParse(ModelIds[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
            mSelectItemList[i].SetData(new FaceItemData(CurrentFaceInfo?.AssetPath ?? string.Empty, FaceAssetPaths[i], id, i));
        }

        // A face with fewer expressions than the one before hides the buttons it does not use.
        for (int i = FaceAssetPaths.Length; i < mSelectItemList.Count; i++)
        {
            mSelectItemList[i].Hide();
        }

        // SetData has just cleared the marks, so expression 0 is announced as the starting choice
        // for the new face.
        ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.ChangeSelectFace, 0);
    }

    /// <summary>
    /// Marks one icon and clears the others; an index outside the list clears them all.
    /// </summary>
    public void OnChangeSelectFace(int index)
    {
        if (!mInit)
        {
            return;
        }

        for (int i = 0; i < mSelectItemList.Count; i++)
        {
            mSelectItemList[i].SetSelect(i == index);
        }
    }

    public void RefeashBtn()
    {
        if (CurrentFaceInfo is null)
        {
            mBtn_Use.Node.SetActive(false);
            mBtn_Buy.Node.SetActive(false);
            return;
        }

        var skins = SkinService.Instance;
        bool owned = skins.HasFaceById(CurrentFaceInfo.Id);
        if (!owned)
        {
            mText_Cost.Text = CollectionUI.Text(CurrentFaceInfo.Cost);
        }

        // Gives three states: a face not owned shows buy, one owned but not worn shows use, and
        // the worn one shows neither.
        mBtn_Use.Node.SetActive(owned && CurrentFaceInfo.Id != skins.SnakeSkinData.mFaceId);
        mBtn_Buy.Node.SetActive(!owned);
    }

    public void OnBtnBuyClick()
    {
        CollectionUI.PlayButton();
        // Stops a second tap from charging again for a face already owned.
        if (CurrentFaceInfo is not { } face || SkinService.Instance.HasFaceById(face.Id))
        {
            return;
        }

        if (!PropService.Instance.IsEnough(PropType.Gold, face.Cost))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        SDKManager.Instance.OnEventCount("skin_buy_faces_succeed", new Dictionary<string, string> { ["face_int"] = CollectionUI.Text(face.Id) });
        PropService.Instance.AddProp(PropType.Gold, -face.Cost);
        SkinService.Instance.BuyFace(face.Id, true);
        RefreshShowList();
        // Needed even after RefreshShowList: its closing OnChangeShowFace returns early when the
        // worn face is already the previewed one, and then does not reach the buttons.
        RefeashBtn();
    }

    public void OnBtnUseClick()
    {
        CollectionUI.PlayButton();
        if (CurrentFaceInfo is null)
        {
            return;
        }

        // The service is changed first, since both refreshes below read the worn face from it.
        SkinService.Instance.UseFace(CurrentFaceInfo.Id);
        RefreshShowList();
        RefeashBtn();
    }
}
