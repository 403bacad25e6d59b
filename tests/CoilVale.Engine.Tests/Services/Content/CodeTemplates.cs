using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Engine.Tests.Services.Content;

/// <summary>
/// Templates for the manager tests: a ".tpl" file holds the root's name; every copy gets a child "Body" and a
/// child "Body/Icon". Counts how often files are read and copies made.
/// </summary>
internal sealed class CodeTemplates : ITemplateLoader
{
    public const string Folder = "Assets/GameMain/ZResources/Test/";

    public int Loads { get; private set; }

    public int Copies { get; private set; }

    public static string Write(string contentRoot, string name)
    {
        string asset = Folder + name + ".tpl";
        string full = Path.Combine(contentRoot, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, name);
        return asset;
    }

    public bool Handles(string assetName) => assetName.EndsWith(".tpl", StringComparison.Ordinal);

    public NodeTemplate Load(string assetName, string text)
    {
        Loads++;
        return new Template(assetName, text.Trim(), this);
    }

    private sealed class Template(string assetName, string rootName, CodeTemplates owner) : NodeTemplate(assetName)
    {
        public override Node Instantiate(SceneGraph scene, Node? parent, object? logic)
        {
            owner.Copies++;
            var root = parent is null ? new Node(rootName, scene) : new Node(rootName, parent);
            var body = new Node("Body", root);
            _ = new Node("Icon", body);
            return root;
        }
    }
}
