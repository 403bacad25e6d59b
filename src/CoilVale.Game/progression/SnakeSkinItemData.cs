namespace CoilVale.Game.Progression;

/// <summary>One skin or face of the older skin record.</summary>
public sealed class SnakeSkinItemData
{
    public int mId;
    public List<int>? mColorList;
    public int mTargeLockNum;
    public int mCurrUnlockNum;
    public long mUseTime;

    /// <summary>Above 1 means owned.</summary>
    public int mSkinState;
}
