namespace CoilVale.Game.Shell;

/// <summary>The six modes of a battle.</summary>
public enum GameMode
{
    Endless = 1,
    Survival = 2,
    TimeLimit = 3,
    TeamMode = 4,
    SpeedMode = 5,
    ActivityMode = 6,
}
