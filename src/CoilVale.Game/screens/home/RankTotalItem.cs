/*
 * Extends the shared RankRow filling with a kill count and a snake preview for the top ten. The
 * kill label and the snake are optional: a layout lacking either still shows the rest.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>One row of the top list: the entry, its best kill count and its snake in its season skin.</summary>
public sealed class RankTotalItem : ItemRender
{
    /// <summary>
    /// Ordered by place: RankRow picks index 0 for first place.
    /// </summary>
    public static readonly string[] Trophies = ["Common/paiming1", "Common/paiming2", "Common/paiming3"];

    private readonly RankRow mRow;
    private readonly Label? mText_Kill;
    private readonly UISnakeEntity? mSnake;

    public RankTotalItem(Node transform, Curvy_Sin wave)
        : base(transform)
    {
        mRow = new RankRow(transform, "Image_Score/Text_Score", Trophies);
        mText_Kill = transform.Find("Image_Kill/Text_Kill")?.GetComponent<Label>();
        mSnake = transform.Find("SnakeNode")?.GetComponent<UISnakeEntity>();
        // The snake gets its wave once, here, before any SetData call changes its skin.
        mSnake?.Init(wave);
    }

    public void SetData(RankItemData entry, int rank)
    {
        base.SetData(entry);
        mRow.Fill(entry, rank);
        if (mText_Kill is not null)
        {
            mText_Kill.Text = entry.HighestKill.ToString(CultureInfo.InvariantCulture);
        }

        mSnake?.ChangeSkin(entry.RankSkinId);
        // Switched on last, after the contents are set; this also brings back a reused row that
        // RankOtherItem had hidden.
        transform!.SetActive(true);
    }
}
