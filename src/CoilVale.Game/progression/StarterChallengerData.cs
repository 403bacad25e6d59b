namespace CoilVale.Game.Progression;

/// <summary>The starter challenge, saved under "StarterChallengerData". Statuses: 0 below target, 1 claimable, 2 claimed.</summary>
public sealed class StarterChallengerData
{
    /// <summary>Rewarded ads completed since the first start.</summary>
    public int PlayAdNum;

    public int Reward1Status;
    public int Reward2Status;
    public int Reward3Status;
}
