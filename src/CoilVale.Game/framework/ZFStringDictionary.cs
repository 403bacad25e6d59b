namespace CoilVale.Game.Framework;

/// <summary>A storable dictionary of texts by key.</summary>
public sealed class ZFStringDictionary : ZFSerializableDictionary<string, string>
{
}
