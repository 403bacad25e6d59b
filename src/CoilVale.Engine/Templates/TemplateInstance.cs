using System.Reflection;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Templates;

/// <summary>A node tree made from a template, with the event handlers that still wait for their logic object.</summary>
public sealed class TemplateInstance
{
    internal TemplateInstance(Node root, List<PendingBinding> pending)
    {
        Root = root;
        Pending = pending;
    }

    public Node Root { get; }

    internal List<PendingBinding> Pending { get; }

    public bool HasUnboundHandlers => Pending.Count > 0;

    /// <summary>Binds the template's handlers to methods of <paramref name="logic"/>; a missing one throws, naming file and node.</summary>
    public void Bind(object logic)
    {
        foreach (var p in Pending)
        {
            TemplateInstantiator.BindOne(p, logic);
        }

        Pending.Clear();
    }

    internal readonly record struct PendingBinding(ITemplateEvents Component, string EventName, string MethodName, string Where);

    internal static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null)
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>The first instance method of that name and parameter count, searching from the most derived type.</summary>
    internal static MethodInfo? FindMethod(Type type, string name, int parameterCount)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length == parameterCount)
                {
                    return m;
                }
            }
        }

        return null;
    }
}
