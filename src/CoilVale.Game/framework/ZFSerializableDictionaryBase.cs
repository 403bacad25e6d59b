namespace CoilVale.Game.Framework;

/// <summary>
/// Root of the dictionaries that a scene file can store. While stored a dictionary is two parallel arrays;
/// while running it is a real dictionary.
/// </summary>
public abstract class ZFSerializableDictionaryBase
{
    /// <summary>Root of the wrappers that hold a stored value.</summary>
    public abstract class Storage
    {
    }

    /// <summary>The running dictionary's type.</summary>
    public class Dictionary<TKey, TValue> : System.Collections.Generic.Dictionary<TKey, TValue>
        where TKey : notnull
    {
        public Dictionary()
        {
        }

        public Dictionary(IDictionary<TKey, TValue> dict)
            : base(dict)
        {
        }
    }
}
