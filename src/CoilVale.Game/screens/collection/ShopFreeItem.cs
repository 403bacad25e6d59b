using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The shop's daily gift: free once a UTC+8 day, then for a rewarded ad until the next day, with a countdown to
/// two seconds past midnight. Either way one draw of four equally likely gifts goes to the reward popup.
/// </summary>
public sealed class ShopFreeItem : ItemRender
{
    public const string AdPlaceId = "ad2";

    /// <summary>Draw range of the gift, [0, 100); each quarter is one outcome.</summary>
    private const int DrawRange = 100;
    private const int Quarter = 25;

    private readonly Node mFreeTran;
    private readonly Node mAdTran;
    private readonly LanguageChange mText_Title;
    private GameTimer? mTimer;

    public long mRemainingTime;
    public ShopItemData? mData;

    public ShopFreeItem(Node transform)
        : base(transform)
    {
        mFreeTran = transform.FindRequired("Button_Free");
        mAdTran = transform.FindRequired("Button_Ad");
        mText_Title = transform.FindRequired<LanguageChange>("Image_Title/Text_Title");
        CollectionUI.Require<Button>(mFreeTran).AddListener(OnBtnFreeClick);
        CollectionUI.Require<Button>(mAdTran).AddListener(OnBtnAdClick);
    }

    /// <summary>True while the gift waits for an ad and counts down to the next free one.</summary>
    public bool IsCountingDown => mTimer is not null;

    public override void SetData(object? data)
    {
        base.SetData(data);
        mData = data as ShopItemData;
        UpdateData();
    }

    public void UpdateData()
    {
        CancelTimer();
        if (!PlayerService.Instance.IsGetFreeGift())
        {
            mFreeTran.SetActive(true);
            mAdTran.SetActive(false);
            mText_Title.RefreshLanguageWithId(CollectionTexts.FreeGift);
            return;
        }

        mFreeTran.SetActive(false);
        mAdTran.SetActive(true);
        mRemainingTime = CollectionUI.SecondsToDayChange();
        mText_Title.RefreshLanguageWithId(CollectionTexts.NextFreeGift);
        RefreshTime();
        // The countdown subtracts one a tick, so it runs on real time: a minimised window drops no tick.
        mTimer = EngineHost.Current.Timers.Register(1f, RefreshTime, isLooped: true, useRealTime: true, owner: this);
    }

    public void RefreshTime()
    {
        mRemainingTime -= 1;
        mText_Title.InsertLanguage(CollectionUI.Clock(Math.Max(0, mRemainingTime)));
        if (mRemainingTime < 1)
        {
            UpdateData();
        }
    }

    public void CancelTimer()
    {
        mTimer?.Cancel();
        mTimer = null;
    }

    public void OnBtnFreeClick()
    {
        CollectionUI.PlayButton();
        if (CollectionUI.IsRewardPopupBusy())
        {
            return;
        }

        PlayerService.Instance.GetFreeGift();
        UpdateData();
        ShowReward();
        SDKManager.Instance.OnEventCount("golden_shop_free_prop");
    }

    public void OnBtnAdClick()
    {
        CollectionUI.PlayButton();
        if (CollectionUI.IsRewardPopupBusy())
        {
            return;
        }

        SDKManager.Instance.OnEventCount("golden_shop_ads_prop_click");
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            if (!CollectionUI.IsWatched(report))
            {
                return;
            }

            ShowReward();
            SDKManager.Instance.OnEventCount("golden_shop_ads_prop_succeed");
        });
    }

    /// <summary>One of four gifts, each a quarter: a turning, a magnet, a wide view or the row's coins.</summary>
    public void ShowReward()
    {
        int r = EngineHost.Current.Services.Random.Range(0, DrawRange);
        var goods = r switch
        {
            < Quarter => new GoodsData(PropType.Mobility, 1),
            < 2 * Quarter => new GoodsData(PropType.Magnet, 1),
            < 3 * Quarter => new GoodsData(PropType.Visibility, 1),
            _ => new GoodsData(PropType.Gold, mData?.mInfo.OriginalCoins ?? 0),
        };
        CollectionUI.ShowReward(UIFormId.ShopForm, goods);
    }
}
