using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>Components bound by index in the scene, read back by type.</summary>
public sealed class ComponentAutoBindTool : Component
{
    public List<Component?> m_BindComs = [];

    /// <summary>The component at <paramref name="index"/> as a <typeparamref name="T"/>; none (logged) for a bad index or type.</summary>
    public T? GetBindComponent<T>(int index) where T : Component
    {
        if (index < 0 || index >= m_BindComs.Count)
        {
            Log.Error("索引无效");
            return null;
        }

        if (m_BindComs[index] is not T component)
        {
            Log.Error("类型无效");
            return null;
        }

        return component;
    }
}
