namespace CoilVale.Game.Progression;

/// <summary>Size of a slot-machine win.</summary>
public enum RewardType
{
    Small = 0,
    Middle = 1,
    Large = 2,
}
