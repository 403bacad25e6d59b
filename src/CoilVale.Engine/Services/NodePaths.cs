using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services;

internal static class NodePaths
{
    /// <summary>Finds the node at a slash-separated path from a scene root, making the missing parts.</summary>
    public static Node FindOrCreate(SceneGraph scene, string path)
    {
        var found = scene.Find(path);
        if (found is not null)
        {
            return found;
        }

        var parts = path.Split('/');
        var node = scene.FindRoot(parts[0]) ?? new Node(parts[0], scene);
        for (int i = 1; i < parts.Length; i++)
        {
            node = node.Find(parts[i]) ?? new Node(parts[i], node);
        }

        return node;
    }
}
