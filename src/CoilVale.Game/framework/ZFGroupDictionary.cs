namespace CoilVale.Game.Framework;

/// <summary>A storable dictionary of typed values by key.</summary>
public sealed class ZFGroupDictionary : ZFSerializableDictionary<string, ZFGroup>
{
}
