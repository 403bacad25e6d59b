namespace CoilVale.Game.Platform;

/// <summary>Declared type of a remote-configuration value.</summary>
public enum ZFDataType
{
    Int = 1,
    Long = 2,
    Double = 3,
    Bool = 4,
    Json = 5,
    String = 6,
}
