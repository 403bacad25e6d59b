namespace CoilVale.Game.Battle;

/// <summary>
/// One line of the battle's roster: the scoreboard record of a snake (the player's included). The roster
/// manager owns the lines; a shown snake writes its score, kills and gold into its own line, and the screens
/// read the lines and rewrite <see cref="Rank"/>. A line outlives its snake.
/// </summary>
public sealed class FakeAIData
{
    public int ID;
    public string Name = string.Empty;
    public int Score;
    public int TeamType;
    public bool IsPlayer;

    /// <summary>Id of a row of the AI type table.</summary>
    public int AIType;
    public int Rank;
    public int Kill;

    /// <summary>Coins picked up in the arena.</summary>
    public int Gold;
    public int SkinId;

    public FakeAIData()
    {
    }

    public FakeAIData(int id, string name, int score)
    {
        ID = id;
        Name = name;
        Score = score;
    }

    public FakeAIData(int id, string name, int score, int teamType, int aiType, int skinId, bool isPlayer)
    {
        ID = id;
        Name = name;
        Score = score;
        TeamType = teamType;
        AIType = aiType;
        SkinId = skinId;
        IsPlayer = isPlayer;
        Gold = 0;
    }
}
