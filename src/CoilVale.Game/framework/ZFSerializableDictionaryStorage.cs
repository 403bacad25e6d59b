namespace CoilVale.Game.Framework;

/// <summary>Holder of the value wrapper type of the wrapped storable dictionaries.</summary>
public static class ZFSerializableDictionary
{
    /// <summary>One stored value.</summary>
    public class Storage<T> : ZFSerializableDictionaryBase.Storage
    {
        public T data = default!;
    }
}
