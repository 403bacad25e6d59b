namespace CoilVale.Game.Framework;

/// <summary>How data tables and dictionaries are stored.</summary>
public enum ZFLoadType
{
    Text = 0,
    Bytes = 1,
    OnlyTextInEditor = 2,
    Json = 3,
}
