namespace CoilVale.Game.Battle;

// Stand-in until the battle brings the player's snake; delete this file when it lands.

/// <summary>The counters of the player's snake that the daily tasks read and zero once per battle second.</summary>
public class PlayerEntity
{
    /// <summary>Score gained since the last report.</summary>
    public float m_CurrentScore;

    /// <summary>Foods eaten since the last report.</summary>
    public int mFoodNum;
}
