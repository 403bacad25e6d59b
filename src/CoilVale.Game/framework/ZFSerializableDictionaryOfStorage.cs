/*
 * Lets the base's save and rebuild steps keep each value in its own wrapper object, created on
 * write and unwrapped on read.
 */
namespace CoilVale.Game.Framework;

/// <summary>A storable dictionary whose values are stored in wrappers (<see cref="ZFSerializableDictionary.Storage{T}"/>).</summary>
public class ZFSerializableDictionary<TKey, TValue, TValueStorage> : ZFSerializableDictionaryBase<TKey, TValue, TValueStorage>
    where TKey : notnull
    where TValueStorage : ZFSerializableDictionary.Storage<TValue>, new()
{
    public ZFSerializableDictionary()
    {
    }

    public ZFSerializableDictionary(IDictionary<TKey, TValue> dict)
        : base(dict)
    {
    }

    /// <summary>
    /// Needs a wrapper in every slot, because the base clears the running dictionary before it
    /// reads the first one.
    /// </summary>
    protected override TValue GetValue(TValueStorage[] storage, int i) => storage[i].data;

    /// <summary>
    /// The base hands over an array of null slots, so each slot needs a new wrapper before it can
    /// hold a value.
    /// </summary>
    protected override void SetValue(TValueStorage[] storage, int i, TValue value) =>
        storage[i] = new TValueStorage { data = value };
}
