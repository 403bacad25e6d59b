namespace CoilVale.Game.Battle;

/// <summary>Rows of the entity table that the battle shows.</summary>
public static class EntityTypeIds
{
    public const int MapBackground = 1001;
    public const int Snake = 3001;
    public const int Border = 4001;
    public const int Pickup = 7100;
    public const int PickupHalo = 7101;
    public const int Number = 8002;
    public const int SpawnMarker = 10001;
    public const int SnakeDeath = 10002;
}
