using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

/// <summary>The upgrade page: the five battle skills, each raised a level at a time with coins or a video.</summary>
public sealed class CultivateForm : WardrobePage
{
    /// <summary>The skills in row order: speed-up, view, five-times score, magnet, turning.</summary>
    public static readonly int[] SkillIds = [1, 2, 3, 4, 6];

    public readonly List<CultivateItem> mItemList = [];
    public Node mTemplate = null!;
    public Node mParent = null!;
    public bool mInit;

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
            mItemList.Add(new CultivateItem(mTemplate.Clone(mParent), id));
        }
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
    }
}
