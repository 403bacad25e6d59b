using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>The pooled ad request sent to the platform layer as the JSON of its fields, in this order.</summary>
public sealed class AdParam : ZFModelBase, IReference
{
    public string mCpPlaceId = string.Empty;
    public int mType;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mHeight;
    public int mWidth;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;

    /// <summary>A cleared request from the pool.</summary>
    public static AdParam CreateParam()
    {
        var param = ReferencePool.Acquire<AdParam>();
        param.Clear();
        return param;
    }

    public void Release() => ReferencePool.Release(this);

    public void Clear()
    {
        mCpPlaceId = string.Empty;
        mType = 0;
        mPosX = 0;
        mPosY = 0;
        mValue = 0;
        mHeight = 0;
        mWidth = 0;
        mGameCount = 0;
        mRoundCount = 0;
        mStage = 0;
    }
}
