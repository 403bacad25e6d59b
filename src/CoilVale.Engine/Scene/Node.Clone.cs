using System.Collections;
using System.Reflection;

namespace CoilVale.Engine.Scene;

/// <summary>
/// Deep copies of a subtree (list rows, carousel cards made from a hidden template). A copy gets the names,
/// active flags, layers, tags, transforms and components of the original, in the same order; every public
/// settable property of a component is copied, and a property that refers to a node or component inside the
/// copied subtree is pointed at its counterpart in the copy (lists and arrays too, as new collections).
/// References outside the subtree are kept. Listeners added in code or bound by a template are not copied.
/// </summary>
public sealed partial class Node
{
    /// <summary>
    /// Builds a copy of this node and its subtree as the last child of <paramref name="parent"/> (or at the
    /// root of this node's scene) and returns it. The copy is built inactive and takes this node's active
    /// flag at the end, so its components wake with their values set.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed and cannot be copied.");
        }

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = new Node(Name, parent?.Scene ?? Scene);
        copy.SetActive(false);
        if (parent is not null)
        {
            copy.SetParent(parent, worldPositionStays: false);
        }

        var pairs = new List<(Node Source, Node Copy)>();
        CopyTree(this, copy, map, pairs);
        foreach (var (source, target) in pairs)
        {
            CopyComponentValues(source, target, map);
        }

        copy.SetActive(_activeSelf);
        return copy;
    }

    private static void CopyTree(Node source, Node copy, Dictionary<object, object> map, List<(Node, Node)> pairs)
    {
        var taken = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        map[source] = copy;
        pairs.Add((source, copy));
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.SetLocalPositionAndRotation(source._localPosition, source._localRotation);
        copy.LocalScale = source._localScale;
        foreach (var component in source._components)
        {
            if (component.Destroyed)
            {
                continue;
            }

            map[component] = TakeOrAdd(copy, component.GetType(), taken);
        }

        foreach (var child in source._children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            var childCopy = new Node(child.Name, copy);
            childCopy.SetActive(child._activeSelf);
            CopyTree(child, childCopy, map, pairs);
        }
    }

    // A component may have added another while it was attached (a graphic adds its rectangle): that one is
    // taken for the original's component of the same type instead of adding a second.
    private static Component TakeOrAdd(Node copy, Type type, HashSet<Component> taken)
    {
        foreach (var existing in copy._components)
        {
            if (existing.GetType() == type && !taken.Contains(existing))
            {
                taken.Add(existing);
                return existing;
            }
        }

        var made = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"{type.Name} has no parameterless constructor."));
        taken.Add(made);
        return copy.AddComponent(made);
    }

    private static void CopyComponentValues(Node source, Node copy, Dictionary<object, object> map)
    {
        foreach (var component in source._components)
        {
            if (component.Destroyed || map[component] is not Component target)
            {
                continue;
            }

            foreach (var property in CopiedProperties(component.GetType()))
            {
                CopyProperty(component, target, property, map);
            }
        }
    }

    private static void CopyProperty(Component source, Component target, PropertyInfo property, Dictionary<object, object> map)
    {
        try
        {
            var value = Remap(property.GetValue(source), map);
            if (value is not IEnumerable || value is string)
            {
                // Set only what differs, so a setter that clears a sibling value (a path and its resolved
                // reference) is not undone by copying the sibling afterwards.
                if (Equals(property.GetValue(target), value))
                {
                    return;
                }
            }

            property.SetValue(target, value);
        }
        catch (TargetInvocationException e)
        {
            throw new InvalidOperationException(
                $"Copying {source.GetType().Name}.{property.Name} on '{source.Node.GetPath()}' failed: {e.InnerException?.Message}",
                e.InnerException ?? e);
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Node or Component:
                return map.TryGetValue(value, out var counterpart) ? counterpart : value;
            case Array array:
                var copied = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                {
                    copied.SetValue(Remap(array.GetValue(i), map), i);
                }

                return copied;
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var fresh = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    fresh.Add(Remap(item, map));
                }

                return fresh;
            default:
                return value;
        }
    }

    private static readonly Dictionary<Type, PropertyInfo[]> s_copiedProperties = [];

    private static PropertyInfo[] CopiedProperties(Type type)
    {
        lock (s_copiedProperties)
        {
            if (s_copiedProperties.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var list = new List<PropertyInfo>();
            foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                if (p.CanRead && p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true }
                    && p.GetIndexParameters().Length == 0)
                {
                    list.Add(p);
                }
            }

            // Base-class values first, then the type's own, each in declaration order.
            cached = [.. list.OrderBy(p => Depth(p.DeclaringType!))];
            s_copiedProperties[type] = cached;
            return cached;
        }
    }

    private static int Depth(Type t)
    {
        int depth = 0;
        for (var b = t.BaseType; b is not null; b = b.BaseType)
        {
            depth++;
        }

        return depth;
    }
}
