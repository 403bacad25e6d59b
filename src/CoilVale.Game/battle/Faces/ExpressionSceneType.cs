namespace CoilVale.Game.Battle;

/// <summary>The state of a face.</summary>
public enum ExpressionSceneType
{
    Idle = 0,
    Kill = 1,
    KillingSpree = 2,
    Dead = 3,
    Eat = 4,
    Masticate = 5,
    Tail = 6,
}
