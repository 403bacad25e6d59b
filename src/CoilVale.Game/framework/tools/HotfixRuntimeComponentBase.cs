using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>The shell of a run-time code-patch layer; the game ships none, so the registry entry stays none.</summary>
public class HotfixRuntimeComponentBase : Component
{
    public bool m_HotfixRuntimeMode;
}
