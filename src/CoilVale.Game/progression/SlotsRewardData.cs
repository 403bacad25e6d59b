namespace CoilVale.Game.Progression;

/// <summary>The payload of the slot-machine reward screen.</summary>
public sealed class SlotsRewardData(string iconPath, int rewardGold, RewardType rewardType)
{
    public string iconPath = iconPath;
    public int rewardGold = rewardGold;
    public RewardType rewardType = rewardType;
}
