using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its own class; delete this file when it lands.

/// <summary>The snake-body pool of the scene object "Customs/Pool".</summary>
public sealed class PoolComponent : Component
{
}
