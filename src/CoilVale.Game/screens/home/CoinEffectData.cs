namespace CoilVale.Game.Screens.Home;

/// <summary>Coins to fly into the home screen's coin counter (channel 6000 "HomeShowCoinEffect").</summary>
public sealed class CoinEffectData(int count, string icon, int propType)
{
    /// <summary>Coins to fly.</summary>
    public int mCount = count;

    /// <summary>Picture path of the won item; the home screen flies its own coin picture.</summary>
    public string mIcon = icon;

    /// <summary>Goods id of the won item.</summary>
    public int mPropType = propType;
}
