/*
 * Builds the shipped UI and entity templates and gathers their faults in the ContentProblems
 * passed along, so one broken template does not hide the next. WalkTemplates sorts each file by
 * folder and top-level keys into animation controller, style sheet or template, and hands the
 * templates to BuildTemplate. That method instantiates the template and, when a form class is
 * known for its path, compares the handlers named in the node tree with the class before binding
 * the two. After that, RequireChild builds the entities that need a certain child and looks it up
 * by name. The method that instantiates a template also destroys it.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.Content;

// Layout and entity templates: each parses and builds over the real pictures, and the handlers it names
// exist on the form class bound to it.
public sealed partial class ContentTests
{
    private const string FormFolder = "UI/Forms/";
    private const string AnimationFolder = "UI/Animations/";
    private const string EntityFolder = "Entity/";
    private const string TemplateExtension = ".yaml";

    // Children the entity logic looks up by name, by entity type id.
    private static readonly (int EntityId, string Child)[] EntityChildren =
    [
        (4001, "Mask"),
        (7100, "Icon"),
        (8001, "Circle"),
        (8002, "ScoreHintText"),
    ];

    /// <summary>
    /// Multiline lets ^ match at the start of any line, so the key is found below other top-level
    /// keys, while an indented "root:" does not count.
    /// </summary>
    private static readonly Regex RootKey = new("^root:", RegexOptions.Multiline | RegexOptions.CultureInvariant);
    private static readonly Regex StylesKey = new("^(styles|include):", RegexOptions.Multiline | RegexOptions.CultureInvariant);

    private void WalkTemplates(ContentProblems p)
    {
        // Keyed by template path without extension, the form ListTemplates returns, so the path of
        // a template finds its class directly.
        Dictionary<string, Type> formClasses = FormClassesByLayout();
        foreach (string path in content.Templates.ListTemplates("UI").Concat(content.Templates.ListTemplates("Entity")).Order())
        {
            string file = path + TemplateExtension;
            string text = File.ReadAllText(Path.Combine(ShippedContent.Root, file));
            // Decided by folder before the key tests below, because a controller is read by its
            // own parser and is not judged as a template or style sheet.
            if (path.StartsWith(AnimationFolder, StringComparison.Ordinal))
            {
                // Animation controllers of the UI animator: they must read, states and tracks alike.
                try
                {
                    Engine.Canvas.Animators.UIAnimatorControllerParser.Parse(text, file);
                }
                catch (Engine.Templates.TemplateException e)
                {
                    p.Add(file, e.Message);
                }

                continue;
            }

            if (!RootKey.IsMatch(text))
            {
                // Style sheets are read, and their faults found, through the templates that include them.
                if (!StylesKey.IsMatch(text))
                {
                    p.Add(file, "neither a template (no 'root') nor a style sheet");
                }

                continue;
            }

            // A path without a form class, such as an entity's, passes null: the template is still
            // built, but not bound.
            p.Catch(file, () => BuildTemplate(p, path, formClasses.GetValueOrDefault(path)));
        }

        foreach ((int entityId, string child) in EntityChildren)
        {
            // An entity whose template is absent is skipped here, since
            // EveryFormAndEntityRowHasItsTemplate reports it.
            if (Tables.Row<ZFEntityInfo>(entityId) is { } entity && content.Templates.Exists(EntityFolder + entity.AssetName))
            {
                p.Catch(content.Where(entity), () => RequireChild(p, entity, child));
            }
        }
    }

    private void BuildTemplate(ContentProblems p, string path, Type? formClass)
    {
        TemplateNode template = content.Templates.Get(path);
        TemplateInstance instance = content.Templates.Instantiate(path, ShippedScene());
        try
        {
            if (formClass is null)
            {
                return;
            }

            // The list already holds problems of earlier templates, so only a change in the count
            // tells whether this one lacks handlers. With 3 before and 3 after, binding goes
            // ahead; with 4 after, it is skipped.
            int missing = p.Count;
            MissingHandlers(p, template, formClass);
            if (p.Count == missing)
            {
                // Binding checks that each handler's shape fits its event; nothing runs, so no constructor is needed.
                instance.Bind(RuntimeHelpers.GetUninitializedObject(formClass));
            }
        }
        finally
        {
            // In the finally block, so the instance is also destroyed on the early return and when
            // binding throws.
            instance.Root.Destroy();
        }
    }

    /// <summary>
    /// Checks the node's own components, then calls itself for each child, so the whole tree is
    /// covered. A value is read as a string only once its key has proved to be an event.
    /// </summary>
    private static void MissingHandlers(ContentProblems p, TemplateNode node, Type formClass)
    {
        foreach ((string type, Dictionary<string, TemplateValue> properties) in node.Components)
        {
            foreach ((string key, TemplateValue value) in properties)
            {
                if (IsEvent(key) && !HasMethod(formClass, HandlerName(value.AsString())))
                {
                    p.Add($"{value.Where} {node.Where}", $"{type}.{key}: {formClass.Name} has no handler '{value.AsString()}'");
                }
            }
        }

        foreach (TemplateNode child in node.Children)
        {
            MissingHandlers(p, child, formClass);
        }
    }

    // "OnTabClick(2)" names the handler before its fixed argument.
    private static string HandlerName(string handler)
    {
        int argument = handler.IndexOf('(', StringComparison.Ordinal);
        // For "OnTabClick(2)" the bracket is at 10 and the first ten characters remain. Without a
        // bracket, or with one at 0, the text is returned whole and never cut to an empty name.
        return argument > 0 ? handler[..argument] : handler;
    }

    private void RequireChild(ContentProblems p, ZFEntityInfo entity, string child)
    {
        TemplateInstance instance = content.Templates.Instantiate(EntityFolder + entity.AssetName, ShippedScene());
        if (instance.Root.Find(child) is null)
        {
            p.Add(content.Where(entity), $"template {EntityFolder}{entity.AssetName}{TemplateExtension} has no child '{child}'");
        }

        instance.Root.Destroy();
    }

    // A form's logic class carries the form's asset name; forms not written yet have none.
    private Dictionary<string, Type> FormClassesByLayout()
    {
        var classes = new Dictionary<string, Type>(StringComparer.Ordinal);
        Type[] types = typeof(GameApplication).Assembly.GetTypes();
        foreach (ZFUIFormInfo form in Tables.Rows<ZFUIFormInfo>())
        {
            // Matches the bare class name, whatever the namespace. Abstract classes are left out
            // because BuildTemplate needs an object of the type, and GetUninitializedObject
            // refuses them.
            Type? type = Array.Find(types, t => t.IsClass && !t.IsAbstract && t.Name == form.AssetName);
            if (type is not null)
            {
                // Assigned through the indexer, so a second row with the same asset name
                // overwrites the entry instead of throwing.
                classes[FormLayout(form)] = type;
            }
        }

        return classes;
    }

    private static string FormLayout(ZFUIFormInfo form) => FormFolder + form.AssetName;

    /// <summary>
    /// "onClick" is an event; "only" is not, as its third letter is lower case. The length test
    /// comes first because it guards key[2].
    /// </summary>
    private static bool IsEvent(string key) => key.Length > 2 && key.StartsWith("on", StringComparison.Ordinal) && char.IsUpper(key[2]);

    private static bool HasMethod(Type type, string name)
    {
        const System.Reflection.BindingFlags Flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        // Climbs the base classes one by one because reflection on a derived type does not return
        // the private methods of its bases. Listing the methods and comparing names also copes
        // with overloads, on which a lookup by name alone would throw.
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t.GetMethods(Flags).Any(m => m.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A scene whose animator controllers come from the shipped content, whatever game ran before.</summary>
    private static SceneGraph ShippedScene()
    {
        var scene = new SceneGraph();
        scene.Feature<CoilVale.Engine.Canvas.Animators.UIAnimationLibrary>().ContentRoot = CoilVale.Engine.Hosting.FolderStorage.FindContentRoot();
        return scene;
    }
}
