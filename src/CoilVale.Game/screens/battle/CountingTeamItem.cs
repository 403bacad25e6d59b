/*
 * Shows the battle's leading players as rows of a grid, with the team's place and coins beneath.
 * Show sorts the roster held by FakeAIManager, writes ranks into its leading entries and hands
 * each to the CountingItem at the same index. Rows are made on demand and kept for later calls.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>The team results: the seven best players of the battle, the team's place and the coins.</summary>
public sealed class CountingTeamItem : ItemRender
{
    public const int ShownPlayers = 7;

    private readonly Node mParent;
    private readonly Node mTemplate;
    private readonly Image mImage_Rank;
    private readonly Label mText_GoldNumber;
    /// <summary>
    /// Index i shows roster entry i. Row 0 is the layout's own template node, and further rows are
    /// clones of it under the same grid.
    /// </summary>
    private readonly List<CountingItem> mItemList = [];

    public CountingTeamItem(Node transform)
        : base(transform)
    {
        mParent = transform.FindRequired("Grid");
        mTemplate = mParent.FindRequired("Item");
        mImage_Rank = transform.FindRequired<Image>("Harvest/Image_Rank");
        mText_GoldNumber = transform.FindRequired<Label>("Harvest/Text_Number");
        mItemList.Add(new CountingItem(mTemplate));
    }

    public IReadOnlyList<CountingItem> Rows => mItemList;

    public string GoldText => mText_GoldNumber.Text;

    public void Show(int allGold)
    {
        var roster = FakeAIManager.Instance?.mTeamList;
        if (roster is null || roster.Count == 0)
        {
            // An absent or empty roster is only logged; the place, the coins and the panel itself
            // are still shown below.
            ZFDebug.Log(">>>游戏数据有问题");
        }
        else
        {
            RosterRanking.SortByScore(roster);
            for (int i = 0; i < ShownPlayers && i < roster.Count; i++)
            {
                // Ranks start at 1 and follow the sorted order, so this must come after
                // SortByScore and before SetData reads the entry.
                roster[i].Rank = i + 1;
                if (i >= mItemList.Count)
                {
                    // With seven players the first call clones six rows, and a later call clones
                    // none.
                    mItemList.Add(new CountingItem(mTemplate.Clone(mParent)));
                }

                mItemList[i].SetData(roster[i]);
            }
        }

        UIUtils.ReplaceImageInAtlas(mImage_Rank, "Common", "paiming" + GameService.Instance.mTeamRank.ToString(CultureInfo.InvariantCulture),
            false, ZFConstant.Standard.PATH_UI);
        mText_GoldNumber.Text = allGold.ToString(CultureInfo.InvariantCulture);
        transform!.SetActive(true);
    }
}
