using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Reads the layout sizes of a node from its <see cref="ILayoutElement"/> components (see that interface for
/// how several elements combine). Axis 0 is horizontal, 1 vertical. A node without elements has min and
/// preferred size 0 and no flexible share.
/// </summary>
public static class LayoutUtility
{
    private enum Property
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float GetMinSize(Node node, int axis) => Read(node, Property.Min, axis);

    /// <summary>Never below the minimum size.</summary>
    public static float GetPreferredSize(Node node, int axis) =>
        MathF.Max(Read(node, Property.Min, axis), Read(node, Property.Preferred, axis));

    public static float GetFlexibleSize(Node node, int axis) => Read(node, Property.Flexible, axis);

    /// <summary>
    /// Whether a component takes part in layout. During a layout pass nodes may be waking up in the same
    /// call that activated them, so this reads the component's own switch rather than its live state; the
    /// walk only reaches nodes whose own active flags are on.
    /// </summary>
    internal static bool Takes(Component c) => c.Enabled && c.IsAlive;

    private static float Read(Node node, Property property, int axis)
    {
        float result = 0f;
        int bestPriority = int.MinValue;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !Takes(components[i]))
            {
                continue;
            }

            int priority = e.LayoutPriority;
            if (priority < bestPriority)
            {
                continue;
            }

            float value = ValueOf(e, property, axis);
            if (value < 0f || float.IsNaN(value))
            {
                continue;
            }

            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (value > result)
            {
                result = value;
            }
        }

        return result;
    }

    private static float ValueOf(ILayoutElement e, Property property, int axis) => (property, axis) switch
    {
        (Property.Min, 0) => e.MinWidth,
        (Property.Min, _) => e.MinHeight,
        (Property.Preferred, 0) => e.PreferredWidth,
        (Property.Preferred, _) => e.PreferredHeight,
        (Property.Flexible, 0) => e.FlexibleWidth,
        _ => e.FlexibleHeight,
    };
}
