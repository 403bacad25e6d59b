namespace CoilVale.Engine.Templates;

/// <summary>One parsed node of a template: its own settings and components, and its children.</summary>
public sealed class TemplateNode
{
    public required string Name { get; init; }

    public required string File { get; init; }

    public int Line { get; init; }

    public bool Active { get; internal set; } = true;

    public int? Layer { get; init; }

    public string? Tag { get; init; }

    /// <summary>Rectangle settings, or null for a node without a rectangle.</summary>
    public Dictionary<string, TemplateValue>? Rect { get; internal set; }

    /// <summary>Transform settings for world nodes ("position", "scale", "angle").</summary>
    public Dictionary<string, TemplateValue>? Transform { get; internal set; }

    /// <summary>Component type name to its property values, in the order written (styles first).</summary>
    public List<(string Type, Dictionary<string, TemplateValue> Properties)> Components { get; } = [];

    public List<TemplateNode> Children { get; } = [];

    public string Where => $"{File}:{Line} '{Name}'";

    internal void ApplyOverrides(TemplateNodeOverrides o)
    {
        Active = o.Active ?? Active;
        if (o.Rect is not null)
        {
            Rect ??= [];
            foreach (var (k, v) in o.Rect)
            {
                Rect[k] = v;
            }
        }

        if (o.Transform is not null)
        {
            Transform ??= [];
            foreach (var (k, v) in o.Transform)
            {
                Transform[k] = v;
            }
        }

        foreach (var (t, p) in o.Components)
        {
            TemplateParser.MergeComponent(Components, t, p);
        }
    }
}
