// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Battle;

/// <summary>Where a pickup came from.</summary>
public enum FoodBirthType
{
    FromMap = 0,
    FromPlayer = 1,
}
