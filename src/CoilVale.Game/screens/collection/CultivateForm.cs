using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The upgrade page: the five battle skills, each raised a level at a time with coins or a video. The chosen
/// row (the first at the start, then the last tapped or upgraded) is shown large in the wardrobe's preview
/// panel, which the page shows in place of the snake.
/// </summary>
public sealed class CultivateForm : WardrobePage
{
    /// <summary>The skills in row order: speed-up, view, five-times score, magnet, turning.</summary>
    public static readonly int[] SkillIds = [1, 2, 3, 4, 6];

    public readonly List<CultivateItem> mItemList = [];
    public Node mTemplate = null!;
    public Node mParent = null!;
    public bool mInit;
    public CultivatePreview? mPreview;
    public CultivateItem? mSelectItem;

    public override int mPage => WardrobeForm.CultivatePage;

    public void Init()
    {
        if (mInit)
        {
            return;
        }

        mInit = true;
        mParent = Node.FindRequired("Grid");
        mTemplate = mParent.FindRequired("Item");
        mTemplate.SetActive(false);
        foreach (int id in SkillIds)
        {
            var item = new CultivateItem(mTemplate.Clone(mParent), id);
            item.Selected = SelectItem;
            mItemList.Add(item);
        }

        mSelectItem = mItemList.Count > 0 ? mItemList[0] : null;
    }

    /// <summary>Takes the wardrobe's preview node for the chosen skill; the page shows it only while on screen.</summary>
    public void BindPreview(Node node) => mPreview = new CultivatePreview(node);

    public override void ShowForm(int page)
    {
        mPreview?.Node.SetActive(page == mPage);
        if (page != mPage)
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        Init();
        RefreshData();
        SDKManager.Instance.OnEventCount("skin_upgrade_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    public override void CloseForm()
    {
    }

    public void RefreshData()
    {
        foreach (var item in mItemList)
        {
            item.RefreshData();
        }

        if (mSelectItem is not null)
        {
            SelectItem(mSelectItem);
        }
    }

    public void SelectItem(CultivateItem item)
    {
        mSelectItem = item;
        foreach (var row in mItemList)
        {
            row.mSelectTip.SetActive(row == item);
        }

        mPreview?.Show(item);
    }
}
