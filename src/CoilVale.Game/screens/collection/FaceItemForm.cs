/*
 * Draws one face row as a cell and announces taps on it. SetData does the drawing: it fills the
 * expression icons, then picks marks and frame from what SkinService says is owned and worn, so it
 * has to run again after a purchase or a change of face. A tap does not select the cell by itself;
 * it pushes the face id, and FaceForm answers through SetSelect.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One face cell: six of its expressions, its frame (locked, owned, worn), the price and the marks. A tap on
/// the cell previews the face; a tap on one of its icons only plays that expression of the face previewed.
/// </summary>
public sealed class FaceItemForm : ItemRender
{
    public const int IconsShown = 6;

    public Image mImage_Bg;
    public Node mSelectTip;
    public Node mUseTip;
    public Node mLockTip;
    public Label mText_Number;
    public Node mTemplate;
    public Node mParent;
    /// <summary>
    /// Icon pool, filled on the first SetData and reused by later ones.
    /// </summary>
    public readonly List<FaceItem> mItemList = [];
    public ZFFaceInfo? mFaceInfo;

    public FaceItemForm(Node cell)
        : base(cell)
    {
        mImage_Bg = CollectionUI.Require<Image>(cell);
        mSelectTip = cell.FindRequired("SelectTip");
        mUseTip = cell.FindRequired("UseTip");
        mLockTip = cell.FindRequired("LockTip");
        mText_Number = mLockTip.FindRequired<Label>("BtnLayout/Text_Number");
        mParent = cell.FindRequired("SnakeNode");
        mTemplate = mParent.FindRequired("FaceItem");
        mTemplate.SetActive(false);
        cell.GetComponent<Button>()?.AddListener(OnItemClick);
        mSelectTip.SetActive(false);
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        mFaceInfo = data as ZFFaceInfo;
        // With no face row the cell keeps its earlier look, and SetSelect treats it as unselected.
        if (mFaceInfo is null)
        {
            return;
        }

        string[] names = mFaceInfo.IconName.Split('|');
        string[] ids = mFaceInfo.ModelIds.Split('|');
        for (int i = 0; i < IconsShown; i++)
        {
            if (i >= mItemList.Count)
            {
                mItemList.Add(new FaceItem(mTemplate.Clone(mParent)));
            }

            // Slots past the end of the list get an empty name: with four names, slots 0 to 3 are
            // filled from the row and slots 4 and 5 are not. Model ids that are missing or
            // unreadable become 0.
            string name = i < names.Length ? names[i] : string.Empty;
            int id = i < ids.Length && int.TryParse(ids[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
            mItemList[i].SetData(new FaceItemData(mFaceInfo.AssetPath, name, id, i));
        }

        var skins = SkinService.Instance;
        bool owned = skins.HasFaceById(mFaceInfo.Id);
        bool worn = mFaceInfo.Id == skins.SnakeSkinData.mFaceId;
        mUseTip.SetActive(worn);
        mLockTip.SetActive(!owned);
        // Ownership is tested before wear, so a face not owned gets the locked frame whatever the
        // worn id says.
        string frame = !owned ? SkinItemForm.LockedFrame : worn ? SkinItemForm.WornFrame : SkinItemForm.OwnedFrame;
        UIUtils.ReplaceImageInAtlas(mImage_Bg, frame, false);
        transform!.SetActive(true);
        mText_Number.Text = ZFString.Format("x{0}", mFaceInfo.Cost);
    }

    /// <summary>
    /// Compares ids rather than taking a flag, so the page can pass the same id to all its cells
    /// and have the others clear their marks.
    /// </summary>
    public void SetSelect(int faceId) => mSelectTip.SetActive(mFaceInfo is not null && faceId == mFaceInfo.Id);

    public void Hide() => transform!.SetActive(false);

    public void OnItemClick()
    {
        CollectionUI.PlayButton();
        if (mFaceInfo is not null)
        {
            ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.ChangeShowFace, mFaceInfo.Id);
        }
    }
}
