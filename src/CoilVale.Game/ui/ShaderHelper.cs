using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>
/// Puts the default sprite material on mesh objects, each keeping its own picture. Every object gets its own
/// copy of <see cref="SpriteDefaultMat"/>: a shared one would show the last object's picture on all of them.
/// </summary>
public sealed class ShaderHelper : Component
{
    /// <summary>Set in the layout by its shader's name.</summary>
    public Material? SpriteDefaultMat { get; set; }

    /// <summary>
    /// For each object in order: without a mesh renderer an error names it; otherwise the renderer draws with a
    /// copy of <see cref="SpriteDefaultMat"/> holding the main texture of the material it had.
    /// </summary>
    public void ConvertGradientMat(IReadOnlyList<Node?> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (SpriteDefaultMat is not { } template)
        {
            ZFDebug.Error(ZFString.Format("{0}: no default sprite material is set", Node.Name));
            return;
        }

        foreach (var obj in list)
        {
            if (obj?.GetComponent<MeshRenderer>() is not { } renderer)
            {
                ZFDebug.Error(ZFString.Format("{0}身上没有挂在MeshRenderer组件", obj?.Name ?? "null"));
                continue;
            }

            renderer.Material = new Material(template) { MainTexture = renderer.Material?.MainTexture };
        }
    }
}
