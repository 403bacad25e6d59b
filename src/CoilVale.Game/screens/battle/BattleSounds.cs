namespace CoilVale.Game.Screens.Battle;

/// <summary>Sound and music ids of the battle screens (rows of the sound and music tables).</summary>
public static class BattleSounds
{
    public const int Button = 201;
    public const int Close = 202;
    public const int Coins = 203;
    public const int BattleMusic = 1000;
}
