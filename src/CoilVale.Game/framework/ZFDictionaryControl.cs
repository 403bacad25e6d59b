using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>Lists of scene nodes by key, set in the scene.</summary>
public sealed class ZFDictionaryControl : Component
{
    public StringTransformArrayDictionary? m_Value = new();

    public ZFDictionaryControl()
    {
    }

    /// <summary>The key and list are not kept: the scene fills the dictionary.</summary>
    public ZFDictionaryControl(string key, List<Node> nodes)
    {
    }

    public int Count => m_Value?.Count ?? 0;

    public List<Node> Item(string key) => m_Value![key];

    public int ListCount(string key) => m_Value is not null && m_Value.TryGetValue(key, out var list) ? list.Count : 0;

    public bool ContainsKey(string key) => m_Value?.ContainsKey(key) == true;

    /// <summary>One stored list of nodes.</summary>
    public sealed class TransformStorage : ZFSerializableDictionary.Storage<List<Node>>
    {
    }

    /// <summary>Text to a list of nodes, stored through <see cref="TransformStorage"/>.</summary>
    public sealed class StringTransformArrayDictionary : ZFSerializableDictionary<string, List<Node>, TransformStorage>
    {
    }
}
