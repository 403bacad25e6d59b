using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in: the snake builder owns SnakeHeadColliderTrigger. Replace on merge.

/// <summary>The trigger component on a snake's head collider.</summary>
public sealed class SnakeHeadColliderTrigger : Component
{
    public BaseCharacterEntity? Parent;

    public BaseCharacterEntity? GetOwner() => Parent;
}
