namespace CoilVale.Game.Battle;

/// <summary>Ids of the battle pickups (rows of the pickup table).</summary>
public static class PropId
{
    public const int SpeedUp = 1;
    public const int WideView = 2;
    public const int ScoreX5 = 3;
    public const int Magnet = 4;
    public const int Invincible = 5;
    public const int TurnSpeed = 6;
    public const int Coin = 7;
}
