namespace CoilVale.Game.Battle;

/// <summary>Starting scores, the one-second score tick and the screens' questions about the player's line.</summary>
public sealed partial class FakeAIManager
{
    public const int BigSnakeScore = 100000;

    private static readonly Comparison<FakeAIData> s_byScoreDescending = static (a, b) => b.Score.CompareTo(a.Score);

    /// <summary>The starting score of opponent line <paramref name="index"/>; the top <paramref name="a"/> lines are the giants.</summary>
    public int StartScore(int index, int a)
    {
        var random = Random;
        if (index >= Count - a)
        {
            return random.Range(100000, 400000);
        }

        return index switch
        {
            < 10 => random.Range(200, 300),
            < 35 => random.Range(300, 500),
            < 70 => random.Range(1000, 10000),
            _ => random.Range(10000, 100000),
        };
    }

    /// <summary>The one-second tick: opponent lines gain score (team lines 2, others score / 10,000 + 10).</summary>
    public void AddScore()
    {
        if (!Start)
        {
            return;
        }

        if (GameService.Instance.CurrentMode == Shell.GameMode.TeamMode)
        {
            foreach (var line in mTeamList)
            {
                if (!line.IsPlayer)
                {
                    line.Score += 2;
                }
            }

            return;
        }

        foreach (var line in mFakeAIDataList)
        {
            if (!line.IsPlayer)
            {
                line.Score += line.Score / 10000 + 10;
            }
        }
    }

    /// <summary>The starting score of a survival opponent, by the current stage; 0 past stage 5.</summary>
    public int GetSurvivalAIScore()
    {
        var random = Random;
        return GameService.Instance.SurvivalStage switch
        {
            0 => random.Range(0, 3001),
            1 => random.Range(5000, 10000),
            2 => random.Range(8000, 15000),
            3 => random.Range(15000, 20000),
            4 => random.Range(20000, 35000),
            5 => random.Range(35000, 50000),
            _ => 0,
        };
    }

    /// <summary>An alternative starting score, higher while the player's snake is big; nothing calls it.</summary>
    public int GetRealAIScoreByAIID(int realID)
    {
        _ = realID;
        var random = Random;
        float r = random.Value;
        bool bigPlayer = GameService.Instance.Player is { m_Score: >= 30000f };
        float second = bigPlayer ? 0.2f : 0.4f;
        float third = bigPlayer ? 0.55f : 0.7f;
        if (r < 0.1f)
        {
            return random.Range(1, 50);
        }

        if (r < second)
        {
            return random.Range(100, 500);
        }

        if (r < third)
        {
            return random.Range(1000, 10000);
        }

        return r < 0.9f ? random.Range(10000, 100000) : random.Range(100000, 400000);
    }

    /// <summary>The player's line outside team mode; a fresh line of rank 100 when there is none.</summary>
    public FakeAIData PlayerData()
    {
        foreach (var line in mFakeAIDataList)
        {
            if (line.IsPlayer)
            {
                return line;
            }
        }

        Framework.ZFDebug.Log("没有找到玩家数据 1", Framework.ZFDebug.FlowColor);
        return new FakeAIData { Score = 0, Gold = 0, Rank = 100, Kill = 0 };
    }

    /// <summary>Sorts the team roster by score (highest first), writes the player's place into its line and returns it.</summary>
    public FakeAIData TeamPlayerData()
    {
        mTeamList.Sort(s_byScoreDescending);
        for (int i = 0; i < mTeamList.Count; i++)
        {
            if (mTeamList[i].IsPlayer)
            {
                mTeamList[i].Rank = i + 1;
                return mTeamList[i];
            }
        }

        Framework.ZFDebug.Log("没有找到玩家数据 2", Framework.ZFDebug.FlowColor);
        return new FakeAIData { Score = 0, Gold = 0, Rank = TeamSize * TeamCount, Kill = 0 };
    }

    /// <summary>A new list of the team's lines, in the roster's current order.</summary>
    public List<FakeAIData> GetTeam(int team)
    {
        var result = new List<FakeAIData>(TeamSize);
        foreach (var line in mTeamList)
        {
            if (line.TeamType == team)
            {
                result.Add(line);
            }
        }

        return result;
    }

    /// <summary>The results screen's restart: every team line back to 0.</summary>
    public void ClearScore()
    {
        foreach (var line in mTeamList)
        {
            line.Score = 0;
        }
    }
}
