using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// Ranks a roster by score, highest first, and writes every record's 1-based <see cref="FakeAIData.Rank"/>.
/// The sort is stable (ties keep their order) and in place: the screens share the roster manager's lists.
/// </summary>
public static class RosterRanking
{
    public static void RankByScore(List<FakeAIData> roster)
    {
        SortByScore(roster);
        for (int i = 0; i < roster.Count; i++)
        {
            roster[i].Rank = i + 1;
        }
    }

    /// <summary>Sorts by score, highest first, keeping the order of equal scores.</summary>
    public static void SortByScore(List<FakeAIData> roster)
    {
        ArgumentNullException.ThrowIfNull(roster);

        // Insertion sort: stable, allocation-free and quick on a roster that is nearly in order already.
        for (int i = 1; i < roster.Count; i++)
        {
            var item = roster[i];
            int j = i - 1;
            while (j >= 0 && roster[j].Score < item.Score)
            {
                roster[j + 1] = roster[j];
                j--;
            }

            roster[j + 1] = item;
        }
    }

    /// <summary>
    /// The solo modes' ranks are written once a second by the live ranking; when that list is not on screen
    /// (interface switched off, tutorial), the offers and the results rank the roster themselves first.
    /// </summary>
    public static void EnsureSoloRanks()
    {
        var mode = GameService.Instance.CurrentMode;
        if (mode is GameMode.Survival or GameMode.TeamMode)
        {
            return;
        }

        if (GameEntryBase.UI is { } ui && ui.HasUIForm(UIFormId.MiniRankingForm))
        {
            return;
        }

        if (FakeAIManager.Instance is { } roster)
        {
            RankByScore(roster.mFakeAIDataList);
        }
    }
}
