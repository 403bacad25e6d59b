namespace CoilVale.Game.Progression;

/// <summary>A table skin with ad progress or a trial, not owned.</summary>
public sealed class NewSnakeSkinItemData
{
    public int mId;

    /// <summary>Ads watched so far.</summary>
    public int mCurrUnlockNum;

    /// <summary>End of the trial in ms; 0 when no trial was ever given; -1 once the skin is owned.</summary>
    public long mTryUseTime;
}
