// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Battle;

/// <summary>One roster line: the scoreboard record of a snake.</summary>
public sealed class FakeAIData
{
    public int ID;
    public string Name = string.Empty;
    public int Score;
    public int TeamType;
    public bool IsPlayer;
    public int AIType;
    public int Rank;
    public int Kill;
    public int Gold;
    public int SkinId;

    public FakeAIData()
    {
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
    }
}
