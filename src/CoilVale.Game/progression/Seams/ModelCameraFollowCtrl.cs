using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its showcase camera follower; delete this file when it lands.

/// <summary>Follows the wardrobe's preview snake.</summary>
public sealed class ModelCameraFollowCtrl : Component
{
    public bool CanFollow { get; set; }
}
