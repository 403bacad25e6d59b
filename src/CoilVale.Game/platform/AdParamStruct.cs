namespace CoilVale.Game.Platform;

/// <summary>An ad request as callers fill it and pass it by value.</summary>
public struct AdParamStruct
{
    public string mCpPlaceId;
    public AdsType mType;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;
    public int mHeight;
    public int mWidth;
}
