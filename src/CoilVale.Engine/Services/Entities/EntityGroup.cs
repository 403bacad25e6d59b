using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Entities;

/// <summary>
/// A named set of entities ("Player", "Prop", "Map" ...) with its node and its pool of hidden instances,
/// kept per asset and logic class. A free instance unused for <see cref="InstanceExpireSeconds"/> is
/// destroyed; at most <see cref="InstanceCapacity"/> free instances are kept per asset and class.
/// </summary>
public sealed class EntityGroup
{
    private readonly Dictionary<(string Asset, Type Logic), List<EntityInstance>> _free = [];
    private readonly List<EntityInstance> _expireBuffer = [];

    internal EntityGroup(string name, Node node, int instanceCapacity, float instanceExpireSeconds)
    {
        Name = name;
        Node = node;
        InstanceCapacity = Math.Max(0, instanceCapacity);
        InstanceExpireSeconds = instanceExpireSeconds;
    }

    public string Name { get; }

    /// <summary>The node that shown (and waiting) instances of the group hang under.</summary>
    public Node Node { get; }

    public int InstanceCapacity { get; set; }

    public float InstanceExpireSeconds { get; set; }

    /// <summary>Number of shown entities of the group.</summary>
    public int EntityCount { get; internal set; }

    /// <summary>Number of hidden instances waiting for reuse.</summary>
    public int FreeInstanceCount
    {
        get
        {
            int count = 0;
            foreach (var list in _free.Values)
            {
                count += list.Count;
            }

            return count;
        }
    }

    internal EntityInstance? Take(string assetName, Type logicType)
    {
        if (!_free.TryGetValue((assetName, logicType), out var list))
        {
            return null;
        }

        while (list.Count > 0)
        {
            var instance = list[^1];
            list.RemoveAt(list.Count - 1);
            if (!Component.IsNone(instance))
            {
                return instance;
            }
        }

        return null;
    }

    internal void Return(EntityInstance instance, double now)
    {
        if (Component.IsNone(instance))
        {
            return;
        }

        var key = (instance.EntityAssetName, instance.Logic.GetType());
        if (!_free.TryGetValue(key, out var list))
        {
            list = [];
            _free[key] = list;
        }

        if (list.Count >= InstanceCapacity)
        {
            instance.Node.Destroy();
            return;
        }

        instance.FreedAt = now;
        list.Add(instance);
    }

    /// <summary>Destroys the free instances that waited longer than the expiry time.</summary>
    internal void ReleaseExpired(double now)
    {
        foreach (var list in _free.Values)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var instance = list[i];
                if (Component.IsNone(instance) || now - instance.FreedAt >= InstanceExpireSeconds)
                {
                    list.RemoveAt(i);
                    _expireBuffer.Add(instance);
                }
            }
        }

        foreach (var instance in _expireBuffer)
        {
            if (!Component.IsNone(instance))
            {
                instance.Node.Destroy();
            }
        }

        _expireBuffer.Clear();
    }
}
