/*
 * Builds a child node with a sprite renderer for each rig part and copies the player's poses into
 * them. Nodes, renderers, parts and poses share one index, so entry i means the same part in each
 * array. Setup clears the former rig with DestroyParts, then calls BuildParts, ApplyOrders and
 * ForceApply in that order, since the last two write to renderers that must already exist.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Animation;

/// <summary>The part nodes: building them and writing poses into them.</summary>
public sealed partial class SkeletonAnimator
{
    private void BuildParts(SkeletonData data)
    {
        int count = data.Parts.Count;
        _partNodes = new Node[count];
        _renderers = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var part = data.Parts[i];
            // The parent's node is already in the array because parents have lower indices; -1
            // falls back to the animator's own node.
            var parent = part.ParentIndex < 0 ? Node : _partNodes[part.ParentIndex];
            var node = new Node(part.Name, parent) { Layer = Node.Layer };
            var renderer = node.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = _sortingLayerName;
            _partNodes[i] = node;
            _renderers[i] = renderer;
        }
    }

    private void DestroyParts()
    {
        // Parents come first, and destroying one takes its children along.
        for (int i = 0; i < _partNodes.Length; i++)
        {
            // Data is read here, so it is cleared only after the loop; before the first Setup the
            // array is empty and Data is not touched.
            if (Data!.Parts[i].ParentIndex < 0 && !CoilVale.Engine.Scene.Node.IsNone(_partNodes[i]))
            {
                _partNodes[i].Destroy();
            }
        }

        _partNodes = [];
        _renderers = [];
        Data = null;
        Player = null;
        _appliedVersion = -1;
    }

    private void ApplyOrders()
    {
        if (Data is null)
        {
            return;
        }

        for (int i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].SortingOrder = _sortingOrder + Data.Parts[i].DrawOrder;
        }
    }

    private void ForceApply()
    {
        // Tint, brightening and hiding do not raise the player's PoseVersion, so without this
        // reset ApplyPose would return early and leave the old look.
        _appliedVersion = -1;
        ApplyPose();
    }

    private void ApplyPose()
    {
        var player = Player;
        if (player is null || player.PoseVersion == _appliedVersion)
        {
            return;
        }

        _appliedVersion = player.PoseVersion;
        var poses = player.Poses;
        for (int i = 0; i < poses.Length; i++)
        {
            ref readonly var p = ref poses[i];
            var node = _partNodes[i];
            node.SetLocalPositionAndRotation(new Vector3(p.Position, 0f), Node.FromAngle(p.Rotation));
            node.LocalScale = new Vector3(p.Scale, 1f);
            var r = _renderers[i];
            if (!ReferenceEquals(r.Sprite, p.Sprite))
            {
                r.Sprite = p.Sprite;
            }

            // A tint alpha of 0.8 and a part alpha of 0.5 give 0.4.
            r.Color = _tint.WithAlpha(_tint.A * p.Alpha);
            r.Brighten = _brighten;
            r.Visible = !_hidden && p.Sprite is not null && p.Alpha > 0f;
        }
    }
}
