namespace CoilVale.Game.Battle;

/// <summary>Where a pickup came from.</summary>
public enum FoodBirthType
{
    /// <summary>The food field or a map buff.</summary>
    FromMap = 0,

    /// <summary>Dropped by a dead snake.</summary>
    FromPlayer = 1,
}
