// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>One arena border; it kills every head that touches it.</summary>
public sealed class BorderEntity : Entity
{
}
