/*
 * Binds one cloned node to a RankRow, which does the filling, and switches the node on with each
 * SetData, since clones start inactive and RankOtherItem hides surplus rows.
 */
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>One row of the same-tier list.</summary>
public sealed class RankSameItem : ItemRender
{
    /// <summary>
    /// Indexed by place minus 1, so the order matters; the pinned RankItem uses this array too.
    /// </summary>
    public static readonly string[] Trophies = ["Ranking/PH_jiangbei_01", "Ranking/PH_jiangbei_02", "Ranking/PH_jiangbei_03"];

    private readonly RankRow mRow;

    public RankSameItem(Node transform)
        : base(transform)
    {
        mRow = new RankRow(transform, RankRow.ScorePath, Trophies);
    }

    public string PlaceText => mRow.PlaceText;

    public void SetData(RankItemData entry, int rank)
    {
        base.SetData(entry);
        mRow.Fill(entry, rank);
        transform!.SetActive(true);
    }
}
