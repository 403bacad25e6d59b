/*
 * Holds a node list for reading by index; a null list counts as empty, but Item needs a real one.
 */
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>A list of scene nodes set in the scene.</summary>
public sealed class ZFArrayControl : Component
{
    public List<Node>? mValue = [];

    public ZFArrayControl()
    {
    }

    public ZFArrayControl(List<Node>? nodes)
    {
        // Copies the references, so later changes to the caller's list do not show here.
        mValue = [];
        if (nodes is not null)
        {
            mValue.AddRange(nodes);
        }
    }

    public List<Node>? Value => mValue;

    public int Count => mValue?.Count ?? 0;

    public Node Item(int index) => mValue![index];
}
