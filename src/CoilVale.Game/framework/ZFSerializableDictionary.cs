/*
 * Supplies the element conversions for dictionaries whose stored type is the value type itself, so
 * the base's array filling and rebuilding copy each value straight across.
 */
namespace CoilVale.Game.Framework;

/// <summary>A storable dictionary whose values are stored as they are.</summary>
public class ZFSerializableDictionary<TKey, TValue> : ZFSerializableDictionaryBase<TKey, TValue, TValue>
    where TKey : notnull
{
    public ZFSerializableDictionary()
    {
    }

    public ZFSerializableDictionary(IDictionary<TKey, TValue> dict)
        : base(dict)
    {
    }

    protected override TValue GetValue(TValue[] storage, int i) => storage[i];

    protected override void SetValue(TValue[] storage, int i, TValue value) => storage[i] = value;
}
