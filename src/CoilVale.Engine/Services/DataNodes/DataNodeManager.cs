using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.DataNodes;

/// <summary>
/// The game's tree of named values, addressed by paths whose parts are separated by '.', '/' or '\'
/// ("play.needOffLine"). Setting a value makes the nodes on its path; reading a missing node or a value of
/// another type logs a warning and gives the type's default.
/// </summary>
public sealed class DataNodeManager : IHostService<DataNodeManager>
{
    private static readonly char[] s_separators = ['.', '/', '\\'];

    private DataNodeManager()
    {
        Root = new DataNode(string.Empty, null);
    }

    public DataNode Root { get; }

    public static DataNodeManager Create(EngineHost host) => new();

    public T GetData<T>(string path)
    {
        var node = GetNode(path);
        if (node is null)
        {
            Log.Warning($"Data node '{path}' does not exist.");
            return default!;
        }

        if (node.TryGetData(out T value))
        {
            return value;
        }

        Log.Warning($"Data node '{path}' holds no {typeof(T).Name}.");
        return default!;
    }

    /// <summary>Reads without a warning; false when the node is missing or holds another type.</summary>
    public bool TryGetData<T>(string path, out T value)
    {
        var node = GetNode(path);
        if (node is not null)
        {
            return node.TryGetData(out value);
        }

        value = default!;
        return false;
    }

    public void SetData<T>(string path, T value) => GetOrAddNode(path).SetData(value);

    public DataNode? GetNode(string path)
    {
        var node = Root;
        foreach (var part in Split(path))
        {
            node = node.GetChild(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public DataNode GetOrAddNode(string path)
    {
        var node = Root;
        foreach (var part in Split(path))
        {
            node = node.GetOrAddChild(part);
        }

        return node;
    }

    /// <summary>Removes the node and its subtree; false when there was none (the root is only cleared).</summary>
    public bool RemoveNode(string path)
    {
        var node = GetNode(path);
        if (node is null)
        {
            return false;
        }

        if (node.Parent is null)
        {
            node.Clear();
            return true;
        }

        return node.Parent.RemoveChild(node.Name);
    }

    public void Clear() => Root.Clear();

    private static string[] Split(string path) =>
        (path ?? string.Empty).Split(s_separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
