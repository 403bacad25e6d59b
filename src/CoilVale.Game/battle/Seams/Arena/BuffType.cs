// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Battle;

/// <summary>The kind of a pickup.</summary>
public enum BuffType
{
    Food = 0,
    Coin = 1,
    Skill = 2,
}
