namespace CoilVale.Game.Framework;

public static class DictionaryConvert
{
    /// <summary>False for a none dictionary, else whether the key is present.</summary>
    public static bool containsKey<A, B>(IDictionary<A, B>? dictionary, A key) =>
        dictionary is not null && key is not null && dictionary.ContainsKey(key);
}
