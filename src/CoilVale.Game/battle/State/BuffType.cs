namespace CoilVale.Game.Battle;

/// <summary>The kind of a pickup on the map.</summary>
public enum BuffType
{
    Food = 0,
    Coin = 1,
    Skill = 2,
}
