using CoilVale.Game.Battle;

namespace CoilVale.Game.Progression;

/// <summary>One row of the live ranking in battle.</summary>
public sealed class MiniRankingData
{
    public int entityId;
    public string name;
    public int score;

    public MiniRankingData(int entityId, string name, int score)
    {
        this.entityId = entityId;
        this.name = name;
        this.score = score;
    }

    /// <summary>From a battle snake: its entity id, its name and its score cut to a whole number.</summary>
    public MiniRankingData(BaseCharacterEntity snake)
        : this(snake.Id, snake.PlayerName, (int)snake.m_Score)
    {
    }

    /// <summary>From a roster line: its id, name and score.</summary>
    public MiniRankingData(FakeAIData data)
        : this(data.ID, data.Name, data.Score)
    {
    }

    public int Rank { get; set; }
}
