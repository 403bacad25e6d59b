/*
 * Converts YAML text into TemplateNode trees and style maps. Both entry points gather styles
 * first, from included sheets and then from the file's own map, because nodes look styles up by
 * name while they are parsed. ParseNode then recurses through the children, laying a node's own
 * settings over those of a template it uses. Included sheets and used templates come from the
 * library, which caches them and stops circular use; the results are therefore shared and must be
 * copied before a change. Errors surface as TemplateException with the path and, where known, the
 * line.
 */
using YamlDotNet.RepresentationModel;

namespace CoilVale.Engine.Templates;

/// <summary>
/// Reads template files: YAML with an optional <c>include</c> list of style sheets, a <c>styles</c> map and a
/// <c>root</c> node. A node is a map with <c>name</c>, optional <c>active</c>, <c>layer</c>, <c>tag</c>,
/// <c>style</c> (one name or a list), <c>rect</c>, <c>transform</c>, <c>children</c>, <c>use</c> (another
/// template instantiated as this node) with <c>set</c> (overrides by child path), and one key per component
/// type whose map holds property values.
/// </summary>
internal sealed class TemplateParser(TemplateLibrary library)
{
    /// <summary>
    /// Keys with a meaning of their own; any other key on a node must be a registered component
    /// type. A new node key belongs here and also needs handling in ParseOverrides or exclusion
    /// from the settings passed to it, or it will be taken for a component there.
    /// </summary>
    private static readonly HashSet<string> s_nodeKeys = ["name", "active", "layer", "tag", "style", "rect", "transform", "children", "use", "set"];

    /// <summary>
    /// Styles are replaced whole by name, not merged: a later sheet beats an earlier one, and the
    /// file's own style beats both.
    /// </summary>
    public TemplateNode ParseFile(string path, string text)
    {
        var root = LoadMap(path, text);
        var styles = new Dictionary<string, TemplateNodeOverrides>();
        if (root.Children.TryGetValue(new YamlScalarNode("include"), out var include))
        {
            foreach (var sheet in AsSequence(path, include))
            {
                // The sheet's map belongs to the library's cache, so its entries are copied into a
                // local map before others are laid over them.
                foreach (var (k, v) in library.GetStyleSheet(Scalar(path, sheet)))
                {
                    styles[k] = v;
                }
            }
        }

        if (root.Children.TryGetValue(new YamlScalarNode("styles"), out var styleMap))
        {
            foreach (var (k, v) in ParseStyles(path, styleMap))
            {
                styles[k] = v;
            }
        }

        if (!root.Children.TryGetValue(new YamlScalarNode("root"), out var rootNode))
        {
            throw new TemplateException($"{path}: no 'root' node.");
        }

        return ParseNode(path, rootNode, styles);
    }

    /// <summary>
    /// Gathers styles in the same order as ParseFile but needs no root. Included styles become part
    /// of the result, so a file that includes this sheet receives those as well.
    /// </summary>
    public Dictionary<string, TemplateNodeOverrides> ParseStyleSheet(string path, string text)
    {
        var root = LoadMap(path, text);
        var styles = new Dictionary<string, TemplateNodeOverrides>();
        if (root.Children.TryGetValue(new YamlScalarNode("include"), out var include))
        {
            foreach (var sheet in AsSequence(path, include))
            {
                foreach (var (k, v) in library.GetStyleSheet(Scalar(path, sheet)))
                {
                    styles[k] = v;
                }
            }
        }

        if (root.Children.TryGetValue(new YamlScalarNode("styles"), out var styleMap))
        {
            foreach (var (k, v) in ParseStyles(path, styleMap))
            {
                styles[k] = v;
            }
        }

        return styles;
    }

    private static YamlMappingNode LoadMap(string path, string text)
    {
        var stream = new YamlStream();
        try
        {
            // Syntax errors from the YAML reader are rethrown below with the template's path and
            // line, so callers deal with one kind of exception.
            stream.Load(new StringReader(text));
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            throw new TemplateException($"{path}:{e.Start.LineNo()}: {e.Message}");
        }

        // An empty file has no document and fails here. Only the first document of a stream is
        // read.
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode map)
        {
            throw new TemplateException($"{path}: not a map of settings.");
        }

        return map;
    }

    private Dictionary<string, TemplateNodeOverrides> ParseStyles(string path, YamlNode node)
    {
        var result = new Dictionary<string, TemplateNodeOverrides>();
        foreach (var (k, v) in AsMap(path, node).Children)
        {
            var name = Scalar(path, k);
            // The map built so far is passed in, so a style can build on those above it in the
            // same map; a name further down is still unknown and throws.
            result[name] = ParseOverrides(path, AsMap(path, v), result, $"style '{name}'");
        }

        return result;
    }

    /// <summary>The settings a style or a <c>set</c> entry may carry: rect, transform, active, components.</summary>
    private TemplateNodeOverrides ParseOverrides(string path, YamlMappingNode map, Dictionary<string, TemplateNodeOverrides> styles, string what)
    {
        // Keys take effect in written order, and a later one wins per setting. A style written
        // below "rect" therefore overrides the same rect keys, while one written above it is
        // overridden. In a list of styles the last has the final word.
        var o = new TemplateNodeOverrides();
        foreach (var (k, v) in map.Children)
        {
            var key = Scalar(path, k);
            switch (key)
            {
                case "style":
                    foreach (var s in AsNames(path, v))
                    {
                        if (!styles.TryGetValue(s, out var st))
                        {
                            throw new TemplateException($"{path}:{v.Start.LineNo()}: {what} uses unknown style '{s}'.");
                        }

                        // Copies the style's settings into the new object and leaves the style
                        // itself unchanged for other nodes.
                        o.MergeFrom(st);
                    }

                    break;
                case "rect":
                    // Merged instead of assigned, because a style handled earlier may already have
                    // filled the map.
                    Merge(o.Rect ??= [], ToValue(path, v).Map ?? throw new TemplateException($"{path}:{v.Start.LineNo()}: 'rect' must be a map."));
                    break;
                case "transform":
                    Merge(o.Transform ??= [], ToValue(path, v).Map ?? throw new TemplateException($"{path}:{v.Start.LineNo()}: 'transform' must be a map."));
                    break;
                case "active":
                    o.Active = ToValue(path, v).AsBool();
                    break;
                case "name":
                    o.Name = Scalar(path, v);
                    break;
                default:
                    library.Components.Require(key, $"{path}:{k.Start.LineNo()}");
                    // A component key without a map, such as a type name with nothing after it,
                    // still adds the component, only with no values.
                    o.AddComponent(key, ToValue(path, v).Map ?? []);
                    break;
            }
        }

        return o;
    }

    /// <summary>
    /// Builds one node in a fixed order: name and base, own settings, components, children, and
    /// "set" last. The result is a new node even when "use" adds nothing to it, so the caller may
    /// change its lists.
    /// </summary>
    private TemplateNode ParseNode(string path, YamlNode yaml, Dictionary<string, TemplateNodeOverrides> styles)
    {
        var map = AsMap(path, yaml);
        string? name = null;
        if (map.Children.TryGetValue(new YamlScalarNode("name"), out var nameNode))
        {
            name = Scalar(path, nameNode);
        }

        TemplateNode? baseNode = null;
        if (map.Children.TryGetValue(new YamlScalarNode("use"), out var useNode))
        {
            // May parse another file on first use. The returned node is the cached one, shared by
            // its other users, and must only be read.
            baseNode = library.Get(Scalar(path, useNode));
        }

        // The node's own name wins, then that of the used template; with neither, parsing fails.
        name ??= baseNode?.Name ?? throw new TemplateException($"{path}:{yaml.Start.LineNo()}: a node needs a 'name'.");

        var own = new TemplateNodeOverrides();
        int? layer = baseNode?.Layer;
        string? tag = baseNode?.Tag;
        // Reads layer and tag, which ParseOverrides does not know, and checks component names
        // early so that the message can include the node's name.
        foreach (var (k, v) in map.Children)
        {
            var key = Scalar(path, k);
            switch (key)
            {
                case "name" or "use" or "children" or "set":
                    break;
                case "layer":
                    layer = ToValue(path, v).AsInt();
                    break;
                case "tag":
                    tag = Scalar(path, v);
                    break;
                default:
                    if (!s_nodeKeys.Contains(key))
                    {
                        library.Components.Require(key, $"{path}:{k.Start.LineNo()} '{name}'");
                    }

                    break;
            }
        }

        // Style, rect, transform, active and components go through the same path as styles.
        var settings = new YamlMappingNode();
        foreach (var (k, v) in map.Children)
        {
            var key = Scalar(path, k);
            // The excluded keys are handled elsewhere in this method; left in, most would reach
            // the default branch of ParseOverrides and be looked up as component types.
            if (key is not ("name" or "use" or "children" or "set" or "layer" or "tag"))
            {
                settings.Add(k, v);
            }
        }

        own = ParseOverrides(path, settings, styles, $"node '{name}'");

        // Own settings beat the base, and the base beats the default: a node using an inactive
        // template stays inactive unless it says active: true. File and line point to the using
        // node, not to the template it uses.
        var node = new TemplateNode
        {
            Name = name,
            File = path,
            Line = yaml.Start.LineNo(),
            Active = own.Active ?? baseNode?.Active ?? true,
            Layer = layer,
            Tag = tag,
            Rect = MergeMaps(baseNode?.Rect, own.Rect),
            Transform = MergeMaps(baseNode?.Transform, own.Transform),
        };

        if (baseNode is not null)
        {
            foreach (var (type, props) in baseNode.Components)
            {
                // The property map is copied because own settings are merged into it below;
                // sharing it would change the cached template.
                node.Components.Add((type, new Dictionary<string, TemplateValue>(props)));
            }

            foreach (var child in baseNode.Children)
            {
                // Children are shared by reference, which holds as long as nobody edits them in
                // place; ApplySet swaps in copies for that reason.
                node.Children.Add(child);
            }
        }

        foreach (var (type, props) in own.Components)
        {
            MergeComponent(node.Components, type, props);
        }

        if (map.Children.TryGetValue(new YamlScalarNode("children"), out var children))
        {
            foreach (var c in AsSequence(path, children))
            {
                // Own children are appended after those of the used template, so that order is
                // also the order in which they are built.
                node.Children.Add(ParseNode(path, c, styles));
            }
        }

        // Runs last so that paths can reach children from the used template as well as those
        // written here. Entries apply in written order.
        if (map.Children.TryGetValue(new YamlScalarNode("set"), out var set))
        {
            foreach (var (k, v) in AsMap(path, set).Children)
            {
                var childPath = Scalar(path, k);
                var overrides = ParseOverrides(path, AsMap(path, v), styles, $"'{name}/{childPath}'");
                ApplySet(node, childPath, overrides, $"{path}:{k.Start.LineNo()}");
            }
        }

        return node;
    }

    /// <summary>Replaces the node at a child path with a copy carrying the overrides (shared nodes stay untouched).</summary>
    private static void ApplySet(TemplateNode node, string childPath, TemplateNodeOverrides o, string where)
    {
        // Split gives at least one part, so the overrides land on a descendant and not on the node
        // itself.
        var parts = childPath.Split('/');
        var current = node;
        for (int i = 0; i < parts.Length; i++)
        {
            // Names need not be unique: the first match is taken at each level.
            int index = current.Children.FindIndex(c => c.Name == parts[i]);
            if (index < 0)
            {
                throw new TemplateException($"{where}: '{node.Name}' has no child '{childPath}'.");
            }

            // Only nodes along the path are copied. For "Panel/Title", Panel is replaced by a
            // copy, then Title within that copy, while Panel's other children stay shared with the
            // used template.
            var copy = Copy(current.Children[index]);
            current.Children[index] = copy;
            current = copy;
        }

        current.ApplyOverrides(o);
    }

    /// <summary>
    /// Copies the setting maps, which ApplyOverrides writes into, but keeps the same child nodes in
    /// a new list. A property added to TemplateNode must be added here too, or "set" would lose it.
    /// </summary>
    private static TemplateNode Copy(TemplateNode n)
    {
        var c = new TemplateNode
        {
            Name = n.Name,
            File = n.File,
            Line = n.Line,
            Active = n.Active,
            Layer = n.Layer,
            Tag = n.Tag,
            Rect = n.Rect is null ? null : new Dictionary<string, TemplateValue>(n.Rect),
            Transform = n.Transform is null ? null : new Dictionary<string, TemplateValue>(n.Transform),
        };
        foreach (var (t, p) in n.Components)
        {
            c.Components.Add((t, new Dictionary<string, TemplateValue>(p)));
        }

        c.Children.AddRange(n.Children);
        return c;
    }

    /// <summary>
    /// Keeps one entry per type. A known type is updated in place and holds its position, so the
    /// caller must own the maps in the list; a new type is appended with a copy of its values.
    /// Merging {color} with {sprite} for one type leaves a single entry with both.
    /// </summary>
    internal static void MergeComponent(List<(string Type, Dictionary<string, TemplateValue> Properties)> list, string type, Dictionary<string, TemplateValue> props)
    {
        foreach (var (t, existing) in list)
        {
            if (t == type)
            {
                Merge(existing, props);
                return;
            }
        }

        list.Add((type, new Dictionary<string, TemplateValue>(props)));
    }

    /// <summary>
    /// Returns null only when both sides are null, since the instantiator treats a missing rect
    /// differently from an empty one. Otherwise the result is a new map, so neither input is
    /// changed.
    /// </summary>
    private static Dictionary<string, TemplateValue>? MergeMaps(Dictionary<string, TemplateValue>? a, Dictionary<string, TemplateValue>? b)
    {
        if (a is null && b is null)
        {
            return null;
        }

        var result = a is null ? [] : new Dictionary<string, TemplateValue>(a);
        if (b is not null)
        {
            Merge(result, b);
        }

        return result;
    }

    /// <summary>
    /// Replaces values whole: a list or nested map under the same key is overwritten, not combined.
    /// </summary>
    private static void Merge(Dictionary<string, TemplateValue> into, Dictionary<string, TemplateValue> from)
    {
        foreach (var (k, v) in from)
        {
            into[k] = v;
        }
    }

    private static YamlMappingNode AsMap(string path, YamlNode node) =>
        node as YamlMappingNode ?? throw new TemplateException($"{path}:{node.Start.LineNo()}: expected a map.");

    /// <summary>
    /// A single text counts as a list of one, which lets "include" and "style" be written without
    /// brackets; a map is rejected.
    /// </summary>
    private static IEnumerable<YamlNode> AsSequence(string path, YamlNode node) => node switch
    {
        YamlSequenceNode s => s.Children,
        YamlScalarNode => [node],
        _ => throw new TemplateException($"{path}:{node.Start.LineNo()}: expected a list."),
    };

    private static IEnumerable<string> AsNames(string path, YamlNode node)
    {
        foreach (var n in AsSequence(path, node))
        {
            yield return Scalar(path, n);
        }
    }

    /// <summary>
    /// Used for names and keys, where a scalar without a value is an error; ToValue turns the same
    /// case into empty text.
    /// </summary>
    private static string Scalar(string path, YamlNode node) =>
        node is YamlScalarNode { Value: { } v } ? v : throw new TemplateException($"{path}:{node.Start.LineNo()}: expected a text.");

    /// <summary>
    /// Keeps values untyped, as text, list or map, because the target type is known only when a
    /// property is set. Each level records its file and line, so a conversion that fails later can
    /// still point to the exact spot.
    /// </summary>
    internal static TemplateValue ToValue(string path, YamlNode node) => node switch
    {
        YamlScalarNode s => new TemplateValue { Scalar = s.Value ?? string.Empty, File = path, Line = s.Start.LineNo() },
        YamlSequenceNode q => new TemplateValue { List = q.Children.Select(c => ToValue(path, c)).ToList(), File = path, Line = q.Start.LineNo() },
        YamlMappingNode m => new TemplateValue
        {
            Map = m.Children.ToDictionary(kv => Scalar(path, kv.Key), kv => ToValue(path, kv.Value)),
            File = path,
            Line = m.Start.LineNo(),
        },
        _ => throw new TemplateException($"{path}:{node.Start.LineNo()}: unsupported value."),
    };
}
