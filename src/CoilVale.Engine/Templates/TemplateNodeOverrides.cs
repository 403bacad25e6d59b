/*
 * Collects partial settings, where null means "not mentioned", so that merging can tell an absent
 * value from one set on purpose, such as active: false.
 */
namespace CoilVale.Engine.Templates;

/// <summary>What a style or a <c>set</c> entry changes on a node.</summary>
internal sealed class TemplateNodeOverrides
{
    public string? Name { get; set; }

    public bool? Active { get; set; }

    public Dictionary<string, TemplateValue>? Rect { get; set; }

    public Dictionary<string, TemplateValue>? Transform { get; set; }

    public List<(string Type, Dictionary<string, TemplateValue> Properties)> Components { get; } = [];

    public void AddComponent(string type, Dictionary<string, TemplateValue> props) =>
        TemplateParser.MergeComponent(Components, type, props);

    /// <summary>
    /// The other side wins key by key: merging a rect with only "size" replaces the size and keeps
    /// an existing "pos". Name is not carried over, and the other object is only read.
    /// </summary>
    public void MergeFrom(TemplateNodeOverrides other)
    {
        Active = other.Active ?? Active;
        if (other.Rect is not null)
        {
            Rect ??= [];
            foreach (var (k, v) in other.Rect)
            {
                Rect[k] = v;
            }
        }

        if (other.Transform is not null)
        {
            Transform ??= [];
            foreach (var (k, v) in other.Transform)
            {
                Transform[k] = v;
            }
        }

        foreach (var (t, p) in other.Components)
        {
            AddComponent(t, p);
        }
    }
}
