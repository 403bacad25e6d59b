using System.Reflection;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Templates;

/// <summary>The component types templates may name, by class name. Each assembly registers its own.</summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> _types = [];

    public ComponentTypes()
    {
        Register(typeof(ComponentTypes).Assembly);
    }

    /// <summary>Registers every public, concrete component class of an assembly that has a parameterless constructor.</summary>
    public void Register(Assembly assembly)
    {
        foreach (var t in assembly.GetExportedTypes())
        {
            if (t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            {
                Register(t);
            }
        }
    }

    public void Register(Type type)
    {
        if (_types.TryGetValue(type.Name, out var existing) && existing != type)
        {
            throw new InvalidOperationException($"Two component types are named '{type.Name}': {existing.FullName} and {type.FullName}.");
        }

        _types[type.Name] = type;
    }

    public bool TryGet(string name, out Type type) => _types.TryGetValue(name, out type!);

    public Type Require(string name, string where) =>
        _types.TryGetValue(name, out var t) ? t : throw new TemplateException($"{where}: unknown key or component '{name}'.");
}
