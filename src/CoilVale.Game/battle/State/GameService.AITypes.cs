using CoilVale.Engine.Hosting;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>The choice of an AI behaviour type for a new opponent. Weight lists go by the position of the rows.</summary>
public sealed partial class GameService
{
    /// <summary>All AI type rows, in table order; read once.</summary>
    public ZFAItypeInfo[] AIInfos => mAIInfos ??= DataRows.All<ZFAItypeInfo>();

    /// <summary>Outside survival and team mode: by the player's score bracket, else by the <c>Weight0</c> column.</summary>
    public int GetRandomAIID()
    {
        var rows = AIInfos;
        if (rows.Length == 0)
        {
            return 0;
        }

        int index;
        if (Player is { } player && mTestAIInfos.Length > 0)
        {
            float score = player.m_Score;
            if (score <= mTestAIInfos[0].Score)
            {
                return rows[0].Id;
            }

            var weights = BracketOf(score).AiTypeWeight;
            index = DrawIndex(weights, Sum(weights));
        }
        else
        {
            int sum = 0;
            foreach (var row in rows)
            {
                sum += row.Weight0;
            }

            index = DrawIndex(rows, sum, static row => row.Weight0);
        }

        return RowIdAt(rows, index);
    }

    /// <summary>Survival: the ranking season's weights for the current stage.</summary>
    public int GetSurvivalRandomAIID()
    {
        var rows = AIInfos;
        if (rows.Length == 0)
        {
            return 0;
        }

        var weights = RankService.Instance.GetAIType(SurvivalStage);
        allWeight1 = Sum(weights);
        return RowIdAt(rows, DrawIndex(weights, allWeight1));
    }

    /// <summary>Team mode: the <c>WeightTeam</c> column.</summary>
    public int GetTeamRandomAIId()
    {
        var rows = AIInfos;
        if (rows.Length == 0)
        {
            return 0;
        }

        allWeight2 = 0;
        foreach (var row in rows)
        {
            allWeight2 += row.WeightTeam;
        }

        return RowIdAt(rows, DrawIndex(rows, allWeight2, static row => row.WeightTeam));
    }

    // The first bracket k with Score(k) < score < Score(k + 1), both strict; the last bracket when none holds it.
    private ZFTestAIInfo BracketOf(float score)
    {
        for (int k = 0; k + 1 < mTestAIInfos.Length; k++)
        {
            if (mTestAIInfos[k].Score < score && score < mTestAIInfos[k + 1].Score)
            {
                return mTestAIInfos[k];
            }
        }

        return mTestAIInfos[^1];
    }

    private static int Sum(IReadOnlyList<int> weights)
    {
        int sum = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        return sum;
    }

    // r uniform in [0, sum); the first index whose running sum exceeds r, 0 when none does.
    private static int DrawIndex(IReadOnlyList<int> weights, int sum)
    {
        int r = Random.Range(0, sum);
        int running = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (running > r)
            {
                return i;
            }
        }

        return 0;
    }

    private static int DrawIndex(ZFAItypeInfo[] rows, int sum, Func<ZFAItypeInfo, int> weight)
    {
        int r = Random.Range(0, sum);
        int running = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            running += weight(rows[i]);
            if (running > r)
            {
                return i;
            }
        }

        return 0;
    }

    private static int RowIdAt(ZFAItypeInfo[] rows, int index) => rows[Math.Min(index, rows.Length - 1)].Id;

    private static IRandomSource Random => EngineHost.Current.Services.Random;
}
