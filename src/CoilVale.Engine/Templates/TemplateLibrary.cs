using System.Reflection;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Templates;

/// <summary>
/// Loads template files from the content folder once and keeps them parsed. A path names a file under
/// "Assets/GameMain/ZResources/" without its ".yaml" ending ("UI/Forms/ToastForm").
/// </summary>
public sealed class TemplateLibrary
{
    public const string ContentFolder = "Assets/GameMain/ZResources";

    private readonly Dictionary<string, TemplateNode> _templates = [];
    private readonly Dictionary<string, Dictionary<string, TemplateNodeOverrides>> _styles = [];
    private readonly HashSet<string> _loading = [];
    private readonly HashSet<TemplateNode> _prefetched = [];
    private readonly string _root;

    public TemplateLibrary(string contentRoot, ISpriteSource? sprites = null)
    {
        _root = Path.Combine(contentRoot, ContentFolder);
        Sprites = sprites;
    }

    public ComponentTypes Components { get; } = new();

    public ISpriteSource? Sprites { get; set; }

    /// <summary>The parsed template at a path; a missing or broken file throws a <see cref="TemplateException"/>.</summary>
    public TemplateNode Get(string path)
    {
        if (_templates.TryGetValue(path, out var t))
        {
            return t;
        }

        if (!_loading.Add(path))
        {
            throw new TemplateException($"{path}: the template uses itself.");
        }

        try
        {
            t = new TemplateParser(this).ParseFile(path, ReadFile(path));
            _templates[path] = t;
            return t;
        }
        finally
        {
            _loading.Remove(path);
        }
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>
    /// Builds a fresh node tree from a template. Before a template is first built, the picture source is told
    /// every picture it names, so that they can be read side by side rather than one after another.
    /// </summary>
    public TemplateInstance Instantiate(string path, Scene.SceneGraph scene, Scene.Node? parent = null, object? logic = null)
    {
        var template = Get(path);
        if (Sprites is { } sprites && _prefetched.Add(template))
        {
            sprites.Prefetch(SpritePaths(template));
        }

        return new TemplateInstantiator(this).Instantiate(template, scene, parent, logic);
    }

    /// <summary>The distinct picture paths a template's nodes set on their components' sprite properties, in tree order.</summary>
    public IReadOnlyList<string> SpritePaths(TemplateNode template)
    {
        var paths = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        CollectSpritePaths(template, paths, seen);
        return paths;
    }

    private void CollectSpritePaths(TemplateNode node, List<string> paths, HashSet<string> seen)
    {
        foreach (var (typeName, props) in node.Components)
        {
            if (!Components.TryGet(typeName, out var type))
            {
                continue;
            }

            foreach (var (key, value) in props)
            {
                if (value.Scalar is { Length: > 0 } path
                    && type.GetProperty(key, BindingFlags.Instance | BindingFlags.Public)?.PropertyType == typeof(Sprite)
                    && seen.Add(path))
                {
                    paths.Add(path);
                }
            }
        }

        foreach (var child in node.Children)
        {
            CollectSpritePaths(child, paths, seen);
        }
    }

    internal Dictionary<string, TemplateNodeOverrides> GetStyleSheet(string path)
    {
        if (_styles.TryGetValue(path, out var s))
        {
            return s;
        }

        if (!_loading.Add("styles:" + path))
        {
            throw new TemplateException($"{path}: the style sheet includes itself.");
        }

        try
        {
            s = new TemplateParser(this).ParseStyleSheet(path, ReadFile(path));
            _styles[path] = s;
            return s;
        }
        finally
        {
            _loading.Remove("styles:" + path);
        }
    }

    private string ReadFile(string path)
    {
        var full = FullPath(path);
        if (!File.Exists(full))
        {
            throw new TemplateException($"{path}: no such template ({ContentFolder}/{path}.yaml).");
        }

        return File.ReadAllText(full);
    }

    private string FullPath(string path) => Path.Combine(_root, path + ".yaml");

    /// <summary>Every template file under a folder, as paths this library accepts.</summary>
    public IEnumerable<string> ListTemplates(string folder = "")
    {
        var dir = Path.Combine(_root, folder);
        if (!Directory.Exists(dir))
        {
            yield break;
        }

        foreach (var f in Directory.EnumerateFiles(dir, "*.yaml", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(_root, f).Replace('\\', '/');
            yield return rel[..^".yaml".Length];
        }
    }

    public static TemplateLibrary ForHost(EngineHost host, ISpriteSource? sprites = null) =>
        new(host.Services.Storage.ContentRoot, sprites);
}
