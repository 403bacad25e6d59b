/*
 * Holds one template node and converts it on demand to the type a caller expects. The As methods
 * read Scalar or List and throw a TemplateException that starts with Where, so a bad value points
 * to its place in the template. Describe supplies the found value for the number and boolean
 * messages.
 */
using System.Globalization;

namespace CoilVale.Engine.Templates;

/// <summary>A value from a template file: a scalar, a list or a map, with where it was written.</summary>
public sealed class TemplateValue
{
    public string? Scalar { get; init; }

    public List<TemplateValue>? List { get; init; }

    public Dictionary<string, TemplateValue>? Map { get; init; }

    public required string File { get; init; }

    public int Line { get; init; }

    public string Where => $"{File}:{Line}";

    public bool IsScalar => Scalar is not null;

    /// <summary>
    /// The invariant culture makes "1.5" parse alike on every machine; "1,5" throws.
    /// </summary>
    public float AsFloat() =>
        Scalar is not null && float.TryParse(Scalar, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new TemplateException($"{Where}: '{Describe()}' is not a number.");

    /// <summary>
    /// No decimal point is accepted, so "3.0" throws.
    /// </summary>
    public int AsInt() =>
        Scalar is not null && int.TryParse(Scalar, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new TemplateException($"{Where}: '{Describe()}' is not a whole number.");

    /// <summary>
    /// Case is ignored, but "yes" and "1" throw.
    /// </summary>
    public bool AsBool() =>
        Scalar is not null && bool.TryParse(Scalar, out var v)
            ? v
            : throw new TemplateException($"{Where}: '{Describe()}' is not true or false.");

    public string AsString() => Scalar ?? throw new TemplateException($"{Where}: expected a text, found a {(List is not null ? "list" : "map")}.");

    /// <summary>A list of numbers ([x, y]).</summary>
    public float[] AsFloats(int count)
    {
        if (List is null || List.Count != count)
        {
            throw new TemplateException($"{Where}: expected a list of {count} numbers.");
        }

        var result = new float[count];
        for (int i = 0; i < count; i++)
        {
            // A bad item throws with its own position, not the list's.
            result[i] = List[i].AsFloat();
        }

        return result;
    }

    public string Describe() => Scalar ?? (List is not null ? "[list]" : "{map}");
}
