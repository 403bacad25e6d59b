using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Home;

/// <summary>The pinned row of the player under the same-tier list; it shows "20" for every place of 20 or more.</summary>
public sealed class RankItem : Component
{
    public const int PinnedPlaceCap = 20;

    private RankRow? mRow;

    public RankItemData? Data { get; private set; }

    public string PlaceText => mRow?.PlaceText ?? string.Empty;

    public void SetData(RankItemData entry, int rank)
    {
        mRow ??= new RankRow(Node, RankRow.ScorePath, RankSameItem.Trophies);
        Data = entry;
        mRow.Fill(entry, rank, PinnedPlaceCap);
    }
}
