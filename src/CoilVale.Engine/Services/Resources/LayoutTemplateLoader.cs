using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Services.Resources;

/// <summary>
/// Reads layout templates ("Assets/GameMain/ZResources/UI/HomeForm.yaml") through the layout library, which
/// keeps each file parsed once with its styles and includes.
/// </summary>
public sealed class LayoutTemplateLoader(TemplateLibrary library) : ITemplateLoader
{
    public const string Extension = ".yaml";

    private const string Prefix = TemplateLibrary.ContentFolder + "/";

    public bool Handles(string assetName) =>
        assetName.StartsWith(Prefix, StringComparison.Ordinal) && assetName.EndsWith(Extension, StringComparison.Ordinal);

    public NodeTemplate Load(string assetName, string text)
    {
        string path = assetName[Prefix.Length..^Extension.Length];
        library.Get(path);
        return new LayoutTemplate(assetName, library, path);
    }

    private sealed class LayoutTemplate(string assetName, TemplateLibrary library, string path) : NodeTemplate(assetName)
    {
        public override Node Instantiate(SceneGraph scene, Node? parent, object? logic)
        {
            // Bound after building, so that a handler that does not fit leaves no half-made copy behind.
            var instance = library.Instantiate(path, scene, parent);
            try
            {
                if (logic is not null)
                {
                    instance.Bind(logic);
                }
                else if (instance.HasUnboundHandlers)
                {
                    throw new TemplateException($"{path}: the layout names handlers, but no logic class is bound to it.");
                }
            }
            catch
            {
                instance.Root.Destroy();
                throw;
            }

            return instance.Root;
        }
    }
}
