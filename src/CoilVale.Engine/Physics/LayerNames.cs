using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Physics;

/// <summary>
/// Names of the 32 node layers, for building masks by name. Layer 0 is "Default"; the game defines the
/// rest at start-up. Reset with the process state.
/// </summary>
public static class LayerNames
{
    public const int Count = 32;
    public const string Default = "Default";

    private static readonly string?[] s_names = new string?[Count];

    static LayerNames()
    {
        ProcessState.Register(nameof(LayerNames), Reset);
        Reset();
    }

    /// <summary>Names a layer; a name already used by another layer moves to this one.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        int old = NameToLayer(name);
        if (old >= 0)
        {
            s_names[old] = null;
        }

        s_names[layer] = name;
    }

    /// <summary>The layer's name, or an empty text when it has none.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? s_names[layer] ?? string.Empty : string.Empty;

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(s_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    private static void Reset()
    {
        Array.Clear(s_names);
        s_names[0] = Default;
    }
}
