namespace CoilVale.Game.Battle;

/// <summary>The show record of one arena border.</summary>
public sealed class BorderEntityData : SnakeEntityData
{
    public bool Horizontal;

    /// <summary>+1 for the top and right borders, −1 for the bottom and left ones.</summary>
    public int ReduceDirection;

    public BorderEntityData()
    {
    }

    public BorderEntityData(bool horizontal, int reduceDirection)
        : base(EntityTypeIds.Border)
    {
        Horizontal = horizontal;
        ReduceDirection = reduceDirection;
        mScale = 1f;
    }
}
