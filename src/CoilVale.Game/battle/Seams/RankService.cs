/*
 * Picks a list of AI-type weights for the player's current rank. GetAIType scans the rank table
 * for the first row whose RankLevel equals CurrRank and returns one of its five lists. Without a
 * table or a matching row, it returns a fixed fallback.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

// Stand-in: progression owns RankService (the ranking season). Replace on merge.

/// <summary>The survival AI-type weights by the player's season rank.</summary>
public sealed class RankService : ZFInstance<RankService>
{
    private static readonly int[] s_fallback = [0, 0, 0, 0, 0, 0, 100];

    public int CurrRank = 1;

    private RankService()
    {
    }

    public IReadOnlyList<int> GetAIType(int state)
    {
        var rows = GameEntryBase.DataTable?.GetDataTable<ZFRankInfo>()?.GetAllDataRows();
        if (rows is not null)
        {
            foreach (var row in rows)
            {
                if (row.RankLevel == CurrRank)
                {
                    // States of 1 or less share the first list and states of 5 or more the last.
                    return state switch
                    {
                        <= 1 => row.RankAI1,
                        2 => row.RankAI2,
                        3 => row.RankAI3,
                        4 => row.RankAI4,
                        _ => row.RankAI5,
                    };
                }
            }
        }

        return s_fallback;
    }
}
