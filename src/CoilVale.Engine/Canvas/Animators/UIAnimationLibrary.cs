using CoilVale.Engine.Hosting;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas.Animators;

/// <summary>
/// A scene's animation controllers (<c>scene.Feature&lt;UIAnimationLibrary&gt;()</c>), read once from
/// "Assets/GameMain/ZResources/UI/Animations/NAME.yaml" and shared by every animator that names them.
/// </summary>
public sealed class UIAnimationLibrary
{
    public const string Folder = "Assets/GameMain/ZResources/UI/Animations";

    private readonly Dictionary<string, UIAnimatorController> _controllers = [];

    /// <summary>The folder holding "Assets/..."; the running game's content root unless set.</summary>
    public string? ContentRoot { get; set; }

    /// <summary>The controller of a name ("KillHint", "Home/Close"); a missing or broken file throws a <see cref="TemplateException"/>.</summary>
    public UIAnimatorController Get(string name)
    {
        if (_controllers.TryGetValue(name, out var controller))
        {
            return controller;
        }

        var path = PathOf(name);
        if (!File.Exists(path))
        {
            throw new TemplateException($"{Folder}/{name}.yaml: no such animation controller.");
        }

        controller = UIAnimatorControllerParser.Parse(File.ReadAllText(path), $"{Folder}/{name}.yaml");
        _controllers[name] = controller;
        return controller;
    }

    /// <summary>Every controller file, by the names <see cref="Get"/> takes.</summary>
    public IEnumerable<string> ListControllers()
    {
        var dir = Path.Combine(Root(), Folder);
        if (!Directory.Exists(dir))
        {
            yield break;
        }

        foreach (var f in Directory.EnumerateFiles(dir, "*.yaml", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(dir, f).Replace('\\', '/');
            yield return rel[..^".yaml".Length];
        }
    }

    private string PathOf(string name)
    {
        // Names are content, not player input; still, a controller never comes from outside its folder.
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name) || name.Contains('\\'))
        {
            throw new TemplateException($"'{name}' is not an animation controller name (a path under {Folder} without '.yaml').");
        }

        return Path.Combine(Root(), Folder, name + ".yaml");
    }

    private string Root() =>
        ContentRoot ?? (EngineHost.HasCurrent ? EngineHost.Current.Services.Storage.ContentRoot : FolderStorage.FindContentRoot());
}
