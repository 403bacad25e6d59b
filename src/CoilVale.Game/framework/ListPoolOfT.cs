using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// An unbounded pool of cleared lists, so per-step and per-message code reuses lists instead of making them.
/// Last in, first out. A list must not be used or returned again after it was given back.
/// </summary>
public static class ListPool<T>
{
    public static readonly List<List<T>> Pool = [];

    static ListPool()
    {
        ProcessState.Register("ListPool<" + typeof(T).Name + ">", static () => Pool.Clear());
    }

    /// <summary>The last list given back, or a new empty one.</summary>
    public static List<T> Spawn()
    {
        int last = Pool.Count - 1;
        if (last < 0)
        {
            return [];
        }

        var list = Pool[last];
        Pool.RemoveAt(last);
        return list;
    }

    /// <summary>Keeps <paramref name="list"/> for the next <see cref="Spawn"/>, emptied.</summary>
    public static void Despawn(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Pool.Add(list);
        list.Clear();
    }
}
