using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Home;

public sealed partial class HomeForm
{
    /// <summary>Coins close to the centre than this (in both axes, canvas units) are never placed.</summary>
    public const float CoinCentreClearance = 300f;

    public const int CoinReward = 5;
    public const int CoinRewardEveryFifth = 10;
    private const int BonusCoinEvery = 5;

    /// <summary>
    /// The coin timer fired: the coin shows up in one of four bands around the centre, each as likely, and the
    /// snake hears where (next step).
    /// </summary>
    public void CreateCoin()
    {
        coinTimer = null;
        rtfCoin.Node.SetActive(true);
        var random = EngineHost.Current.Services.Random;
        float sx = size.X;
        float sy = size.Y;
        int zone = random.Range(1, 5);
        var at = zone switch
        {
            1 => new Vector2(random.Range(-sx, -CoinCentreClearance), random.Range(-sy, sy)),
            2 => new Vector2(random.Range(CoinCentreClearance, sx), random.Range(-sy, sy)),
            3 => new Vector2(random.Range(-sx, sx), random.Range(CoinCentreClearance, sy)),
            _ => new Vector2(random.Range(-sx, sx), random.Range(-sy, -CoinCentreClearance)),
        };
        rtfCoin.AnchoredPosition = at;
        ZFNotification.Push(this, HomeChannels.CoinCreateChannel, HomeChannels.HomeCoinCreate, HomeSpace.WorldOf(rtfCoin.Node));
    }

    // The snake ate the coin: it pays 5, every fifth of a visit 10, and the next one is scheduled.
    private void OnCoinEaten()
    {
        ZFNotification.Push(this, HomeChannels.CoinCreateChannel, HomeChannels.HomeCoinCreate, Vector3.Zero);
        var from = HomeSpace.WorldOf(rtfCoin.Node);
        rtfCoin.Node.SetActive(false);
        eatCount++;
        PropService.Instance.AddProp(PropType.Gold, eatCount % BonusCoinEvery == 0 ? CoinRewardEveryFifth : CoinReward);
        StartCoinTimer();
        ShowFlyingCoin(from, false);
    }
}
