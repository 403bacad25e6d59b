using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

public static class ZFSceneObjectExtension
{
    /// <summary>Sets the node's own active flag only when it differs, so a node already in that state gets no event.</summary>
    public static void TrySetActive(this Node? node, bool active)
    {
        if (node is not null && node.ActiveSelf != active)
        {
            node.SetActive(active);
        }
    }
}
