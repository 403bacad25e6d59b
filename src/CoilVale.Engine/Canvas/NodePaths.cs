using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// Resolves the node paths that widgets take from templates, relative to the widget's node: "" is the node
/// itself, "Viewport/Content" a descendant, and each leading "../" goes one parent up ("../Group").
/// </summary>
public static class NodePaths
{
    private const string Up = "../";

    public static Node? Resolve(Node from, string? path)
    {
        if (path is null)
        {
            return null;
        }

        var node = from;
        int start = 0;
        while (string.CompareOrdinal(path, start, Up, 0, Up.Length) == 0)
        {
            node = node.Parent;
            if (node is null)
            {
                return null;
            }

            start += Up.Length;
        }

        if (path == "..")
        {
            return from.Parent;
        }

        return start == path.Length ? node : node.Find(start == 0 ? path : path[start..]);
    }

    /// <summary>The component of type <typeparamref name="T"/> at a path, or none.</summary>
    public static T? Resolve<T>(Node from, string? path) where T : class => Resolve(from, path)?.GetComponent<T>();
}
