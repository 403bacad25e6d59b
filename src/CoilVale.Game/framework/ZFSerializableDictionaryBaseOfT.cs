using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace CoilVale.Game.Framework;

/// <summary>
/// A dictionary that a scene file stores as the arrays <see cref="m_keys"/> and <see cref="m_values"/>:
/// <see cref="OnBeforeSerialize"/> fills them from the running dictionary, <see cref="OnAfterDeserialize"/>
/// rebuilds the dictionary from them and drops them, so only one form is held at rest. Every dictionary member
/// acts on the running dictionary exactly as the platform's dictionary does.
/// </summary>
public abstract class ZFSerializableDictionaryBase<TKey, TValue, TValueStorage> : ZFSerializableDictionaryBase,
    IDictionary<TKey, TValue>, IDictionary, IDeserializationCallback
    where TKey : notnull
{
    protected Dictionary<TKey, TValue> m_dict;
    public TKey[]? m_keys;
    public TValueStorage[]? m_values;

    protected ZFSerializableDictionaryBase()
    {
        m_dict = new Dictionary<TKey, TValue>();
    }

    protected ZFSerializableDictionaryBase(IDictionary<TKey, TValue> dict)
    {
        m_dict = new Dictionary<TKey, TValue>(dict);
    }

    public ICollection<TKey> Keys => m_dict.Keys;

    public ICollection<TValue> Values => m_dict.Values;

    public int Count => m_dict.Count;

    public bool IsReadOnly => false;

    public bool IsFixedSize => false;

    public bool IsSynchronized => false;

    public object SyncRoot => ((ICollection)m_dict).SyncRoot;

    ICollection IDictionary.Keys => m_dict.Keys;

    ICollection IDictionary.Values => m_dict.Values;

    public TValue this[TKey key]
    {
        get => m_dict[key];
        set => m_dict[key] = value;
    }

    public object? this[object key]
    {
        get => ((IDictionary)m_dict)[key];
        set => ((IDictionary)m_dict)[key] = value;
    }

    public void Add(TKey key, TValue value) => m_dict.Add(key, value);

    public bool ContainsKey(TKey key) => m_dict.ContainsKey(key);

    public bool Remove(TKey key) => m_dict.Remove(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => m_dict.TryGetValue(key, out value);

    public void Add(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).Add(item);

    public void Clear() => m_dict.Clear();

    public bool Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).CopyTo(array, arrayIndex);

    public bool Remove(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).Remove(item);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => m_dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_dict.GetEnumerator();

    public void Add(object key, object? value) => ((IDictionary)m_dict).Add(key, value);

    public bool Contains(object key) => ((IDictionary)m_dict).Contains(key);

    public void Remove(object key) => ((IDictionary)m_dict).Remove(key);

    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)m_dict).GetEnumerator();

    public void CopyTo(Array array, int index) => ((ICollection)m_dict).CopyTo(array, index);

    /// <summary>Fills the stored arrays from the running dictionary, in its enumeration order.</summary>
    public virtual void OnBeforeSerialize()
    {
        int n = m_dict.Count;
        m_keys = new TKey[n];
        m_values = new TValueStorage[n];
        int i = 0;
        foreach (var pair in m_dict)
        {
            m_keys[i] = pair.Key;
            SetValue(m_values, i, pair.Value);
            i++;
        }
    }

    /// <summary>
    /// Rebuilds the running dictionary from the stored arrays (a repeated key keeps its last value) and drops
    /// them. Missing arrays or arrays of different lengths leave everything as it is.
    /// </summary>
    public virtual void OnAfterDeserialize()
    {
        if (m_keys is null || m_values is null || m_keys.Length != m_values.Length)
        {
            return;
        }

        m_dict.Clear();
        for (int i = 0; i < m_keys.Length; i++)
        {
            m_dict[m_keys[i]] = GetValue(m_values, i);
        }

        m_keys = null;
        m_values = null;
    }

    public virtual void OnDeserialization(object? sender) => m_dict.OnDeserialization(sender);

    protected abstract TValue GetValue(TValueStorage[] storage, int i);

    protected abstract void SetValue(TValueStorage[] storage, int i, TValue value);
}
