using CoilVale.Engine.Scene;

namespace CoilVale.Game.Screens.Battle;

/// <summary>The open payload of a prop icon: the prop and the HUD node the icon moves under.</summary>
public sealed class BuffIconData(int propId, Node parent)
{
    public int m_PropId = propId;
    public Node parent = parent;
}
