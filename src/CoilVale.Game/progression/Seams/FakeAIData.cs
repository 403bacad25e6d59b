namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its roster line; delete this file when it lands.

/// <summary>One roster line: the fields the live ranking rows read.</summary>
public sealed class FakeAIData(int id, string name, int score)
{
    public int ID = id;
    public string Name = name;
    public int Score = score;
}
