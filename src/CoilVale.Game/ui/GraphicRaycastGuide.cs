using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>A marker for layouts; it has no values and does nothing.</summary>
public sealed class GraphicRaycastGuide : Component
{
}
