namespace CoilVale.Game.Screens.Collection;

/// <summary>Sound ids of the collection and reward screens (rows of the sound table).</summary>
public static class CollectionSounds
{
    public const int SpinStart = 110;
    public const int Rolling = 112;
    public const int Tick = 113;
    public const int Button = 201;
    public const int Close = 202;
}
