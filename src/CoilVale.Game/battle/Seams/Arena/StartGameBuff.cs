// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Battle;

/// <summary>The start bonus chosen before a battle.</summary>
public enum StartGameBuff
{
    None = 1,
    StartBig = 2,
    MoreTime = 3,
    BetterVision = 4,
}
