using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Resources;

/// <summary>
/// A loaded node tree (a screen's layout, an entity's parts) from which any number of live copies are made.
/// </summary>
public abstract class NodeTemplate
{
    protected NodeTemplate(string assetName)
    {
        AssetName = assetName;
    }

    /// <summary>The asset the template was read from, for messages.</summary>
    public string AssetName { get; }

    /// <summary>
    /// Builds a fresh copy as the last child of <paramref name="parent"/>, or at the root of
    /// <paramref name="scene"/> when no parent is given, and returns its root node. Handlers that the
    /// template names are bound to methods of <paramref name="logic"/>; a missing one throws, naming the file
    /// and the node.
    /// </summary>
    public abstract Node Instantiate(SceneGraph scene, Node? parent, object? logic);
}
