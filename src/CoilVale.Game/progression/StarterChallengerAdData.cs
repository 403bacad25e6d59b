namespace CoilVale.Game.Progression;

/// <summary>One starter tier: a TaskActivityInfo row with its target, status and goods.</summary>
public sealed class StarterChallengerAdData
{
    public int TaskId;

    /// <summary>Ads needed.</summary>
    public int TargetNum;

    /// <summary>0 locked, 1 claimable, 2 claimed.</summary>
    public int Status;

    public GoodsData[] Goods = [];
}
