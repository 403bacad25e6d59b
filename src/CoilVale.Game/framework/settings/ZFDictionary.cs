/*
 * Holds a key and value pair of strings that are never null, since the constructor and the setters
 * turn null into an empty string.
 */
using System.Text.Json.Serialization;

namespace CoilVale.Game.Framework;

/// <summary>One entry of <see cref="ZFDictionaryData"/>.</summary>
public sealed class ZFDictionary
{
    /// <summary>
    /// The private fields are what gets serialized, so renaming one changes the stored format.
    /// </summary>
    [JsonInclude]
    private string mKey = string.Empty;

    [JsonInclude]
    private string mValue = string.Empty;

    public ZFDictionary()
    {
    }

    public ZFDictionary(string key, string value)
    {
        mKey = key ?? string.Empty;
        mValue = value ?? string.Empty;
    }

    /// <summary>
    /// Ignored so that a writer that includes properties does not store the value a second time
    /// beside its field.
    /// </summary>
    [JsonIgnore]
    public string Key
    {
        get => mKey;
        set => mKey = value ?? string.Empty;
    }

    [JsonIgnore]
    public string Value
    {
        get => mValue;
        set => mValue = value ?? string.Empty;
    }
}
