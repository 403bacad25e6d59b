namespace CoilVale.Engine.Services.DataNodes;

/// <summary>One named node of the data-node tree: an optional value and named children.</summary>
public sealed class DataNode
{
    private readonly Dictionary<string, DataNode> _children = new(StringComparer.Ordinal);
    private object? _value;

    internal DataNode(string name, DataNode? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public DataNode? Parent { get; }

    /// <summary>The dotted path from the root ("play.needOffLine"); empty for the root.</summary>
    public string FullName => Parent is null || Parent.Parent is null ? Name : Parent.FullName + "." + Name;

    public bool HasValue => _value is not null;

    public int ChildCount => _children.Count;

    /// <summary>The value as <typeparamref name="T"/>; <paramref name="value"/> is default when there is none or it is of another type.</summary>
    public bool TryGetData<T>(out T value)
    {
        if (_value is T typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    public object? GetData() => _value;

    public void SetData<T>(T value) => _value = value;

    public void ClearData() => _value = null;

    public DataNode? GetChild(string name) => _children.GetValueOrDefault(name);

    public DataNode GetOrAddChild(string name)
    {
        if (!_children.TryGetValue(name, out var child))
        {
            child = new DataNode(name, this);
            _children[name] = child;
        }

        return child;
    }

    public bool RemoveChild(string name) => _children.Remove(name);

    /// <summary>Drops the value and every child.</summary>
    public void Clear()
    {
        _value = null;
        _children.Clear();
    }
}
