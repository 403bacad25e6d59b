namespace CoilVale.Game.Battle;

/// <summary>The named animations of a face; each plays the clip of its own name.</summary>
public enum ExpressionType
{
    NormalExpression = 0,
    Eat = 1,
    Angry = 2,
    Hit1 = 3,
    Hit2 = 4,
    KillingSpree = 5,
    Masticate = 6,
    Sarcasm = 7,
    Vectory = 8,
}
