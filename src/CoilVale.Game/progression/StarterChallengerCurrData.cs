namespace CoilVale.Game.Progression;

/// <summary>The starter challenge as the screens show it (not saved; the record holds the statuses).</summary>
public sealed class StarterChallengerCurrData
{
    public int PlayAdNum;
    public StarterChallengerAdData RewardData1 = new();
    public StarterChallengerAdData RewardData2 = new();
    public StarterChallengerAdData RewardData3 = new();
}
