using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Layout;

/// <summary>The layout pass under way in a scene, and the roots that asked for one meanwhile.</summary>
internal sealed class LayoutRebuildState
{
    public Node? Current;

    public readonly List<Node> Pending = [];
}
