using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Runs layout passes. A pass starts at the layout root of a rectangle (the highest ancestor reached through
/// parents that carry a layout group) and computes, for the horizontal axis and then the vertical one, the
/// sizes bottom-up and the placements top-down. Passes run at once, so positions read right after a change
/// are current. A request made during a pass by a node that the pass will reach anyway is dropped; others
/// run when the pass ends.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Passes queued by one request at most before the layout is taken to be feeding itself.</summary>
    private const int MaxQueuedPasses = 64;

    /// <summary>Lays out the tree of layout groups that <paramref name="rect"/> belongs to; inactive nodes wait for their activation.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var node = rect.Node;
        if (node is null || node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return;
        }

        var root = FindRoot(node);
        if (root is null)
        {
            return;
        }

        var state = node.Scene.Feature<LayoutRebuildState>();
        if (state.Current is { } current)
        {
            if (!WillBeReached(node, current) && !state.Pending.Contains(root))
            {
                state.Pending.Add(root);
            }

            return;
        }

        try
        {
            state.Current = root;
            Rebuild(root);
            DrainPending(state);
        }
        finally
        {
            state.Current = null;
            state.Pending.Clear();
        }
    }

    /// <summary>A child's size changed outside a pass: its parent's group places it again.</summary>
    internal static void OnChildSizeChanged(RectTransform rect)
    {
        if (rect.Node.Parent is { } parent && HasGroup(parent))
        {
            MarkLayoutForRebuild(rect);
        }
    }

    private static void DrainPending(LayoutRebuildState state)
    {
        int passes = 0;
        while (state.Pending.Count > 0)
        {
            if (++passes > MaxQueuedPasses)
            {
                Log.Warning($"Layout under '{state.Pending[0].GetPath()}' keeps asking for new passes; stopped.");
                return;
            }

            var next = state.Pending[0];
            state.Pending.RemoveAt(0);
            if (!next.IsDestroyed && next.ActiveInHierarchy)
            {
                state.Current = next;
                Rebuild(next);
            }
        }
    }

    private static Node? FindRoot(Node node)
    {
        var root = node;
        while (root.Parent is { } parent && HasGroup(parent))
        {
            root = parent;
        }

        return root == node && !HasController(node) ? null : root;
    }

    /// <summary>Whether the pass from <paramref name="root"/> visits <paramref name="node"/>'s controllers after this.</summary>
    private static bool WillBeReached(Node node, Node root)
    {
        if (!node.IsChildOf(root))
        {
            return false;
        }

        for (var n = node.Parent; n is not null && n != root.Parent; n = n.Parent)
        {
            if (!HasController(n))
            {
                return false;
            }
        }

        return true;
    }

    private static void Rebuild(Node root)
    {
        Calculate(root, 0);
        Control(root, 0);
        Calculate(root, 1);
        Control(root, 1);
    }

    private static void Calculate(Node node, int axis)
    {
        if (!HasElement(node))
        {
            return;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Calculate(child, axis);
            }
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement e && LayoutUtility.Takes(components[i]))
            {
                if (axis == 0)
                {
                    e.CalculateLayoutInputHorizontal();
                }
                else
                {
                    e.CalculateLayoutInputVertical();
                }
            }
        }
    }

    private static void Control(Node node, int axis)
    {
        if (!HasController(node))
        {
            return;
        }

        var components = node.Components;
        // A node sizes itself before its group places the children inside that size.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is ILayoutController c && LayoutUtility.Takes(components[i])
                    && (c is ILayoutSelfController) == (pass == 0))
                {
                    if (axis == 0)
                    {
                        c.SetLayoutHorizontal();
                    }
                    else
                    {
                        c.SetLayoutVertical();
                    }
                }
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Control(child, axis);
            }
        }
    }

    private static bool HasGroup(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup && LayoutUtility.Takes(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasController(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController && LayoutUtility.Takes(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasElement(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement && LayoutUtility.Takes(components[i]))
            {
                return true;
            }
        }

        return false;
    }
}
