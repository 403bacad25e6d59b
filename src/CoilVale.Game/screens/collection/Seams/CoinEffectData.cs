namespace CoilVale.Game.Screens.Home;

// Stand-in until the home screens bring the flying-coin effect; delete this file when it lands.

/// <summary>The flying-coin payload: how many pictures fly, which picture, and the goods they stand for.</summary>
public sealed class CoinEffectData(int count, string picture, int goodsId)
{
    public int mCount = count;
    public string mPicture = picture;
    public int mGoodsId = goodsId;
}
