using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The general reward popup: a row of goods, granted when the player dismisses it and, when the opener asks,
/// doubled by a rewarded video first. It grants on its own copy of the goods, so the opener's records keep
/// their counts. A reward that the reward ledger holds is taken from it when granted here; the ledger grants
/// whatever is still held when the game is paused or closed, and a popup the game closes on quit grants its
/// single amounts, so goods are granted exactly once however the popup ends.
/// </summary>
public sealed class RewardForm : UGuiForm
{
    public const string DoublePlacement = "ad13";
    public const int DoubleTipText = 1601;
    public const float RowSpacing = 400f;

    private const int FormId = (int)UIFormId.RewardForm;

    private readonly List<RewardItem> mRewardList = [];
    private Node mParent = null!;
    private Node mTemplate = null!;
    private Node mDoubleNode = null!;
    private Node mOtherNode = null!;
    private Node mTip = null!;
    private LanguageChange mRewardTip = null!;
    private RewardData? mData;
    private RewardData? mSource;
    private bool mHeldByLedger;
    private bool mGranted;
    private Vector3 mItemPos = Vector3.Zero;

    /// <summary>The popup's own copy of the reward.</summary>
    public RewardData? Data => mData;

    public bool Granted => mGranted;

    public IReadOnlyList<RewardItem> Rows => mRewardList;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mParent = Node.FindRequired("Contain/Grid");
        mTemplate = mParent.FindRequired("Item");
        mTemplate.SetActive(false);
        mDoubleNode = Node.FindRequired("Contain/DoubleNode");
        mOtherNode = Node.FindRequired("Contain/OtherNode");
        mTip = mOtherNode.FindRequired("Text_Tip");
        mRewardTip = mDoubleNode.FindRequired<LanguageChange>("Text_RewardTip");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner(FormId);
        mSource = userData as RewardData;
        mData = mSource is null ? null : Copy(mSource);
        mHeldByLedger = mSource is not null && RewardLedger.Instance.IsHeld(mSource);
        mGranted = false;
        RefreshData();
        GameEntry.Sound.PlaySoundById(HomeSounds.PopupOpen);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Quitting with the popup up: the claim behind it is saved already, so its goods must come now.
        if (isShutdown && !mHeldByLedger && mData is not null)
        {
            AddProp(mData.mGoodsList);
        }

        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner(FormId);
        foreach (var row in mRewardList)
        {
            row.Hide();
        }
    }

    /// <summary>Lays the popup out from its data: the buttons of its kind, the tip, one row per goods.</summary>
    public void RefreshData()
    {
        if (mData is null)
        {
            return;
        }

        var goods = mData.mGoodsList;
        mTip.SetActive(mData.mShowExchangeTip);
        mDoubleNode.SetActive(mData.mShowdouble);
        mOtherNode.SetActive(!mData.mShowdouble);
        if (mData.mShowdouble && goods.Count > 0)
        {
            mRewardTip.InsertLanguage(0, DoubleTip(goods[0]));
        }

        int n = goods.Count;
        for (int i = 0; i < n; i++)
        {
            if (i >= mRewardList.Count)
            {
                mRewardList.Add(new RewardItem(mTemplate.Clone(mParent)));
            }

            var row = mRewardList[i];
            row.SetData(goods[i], mData.mGoldIcon);
            mItemPos = new Vector3(RowSpacing * i - RowSpacing / 2f * (n - 1), 0f, 0f);
            row.transform!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(mItemPos.X, mItemPos.Y);
        }

        for (int i = n; i < mRewardList.Count; i++)
        {
            mRewardList[i].Hide();
        }
    }

    /// <summary>Grants the list once, when there are goods.</summary>
    public void AddProp(List<GoodsData>? list)
    {
        if (mGranted || mData?.mGoodsList is not { Count: > 0 } || list is null)
        {
            return;
        }

        mGranted = true;
        // A reward the ledger no longer holds was granted by it (the game was paused meanwhile).
        if (mHeldByLedger && mSource is not null && !RewardLedger.Instance.Take(mSource))
        {
            return;
        }

        PropService.Instance.AddProp(list);
    }

    /// <summary>The doubling layout's close button: the single amounts.</summary>
    public void OnButtonClose() => Collect();

    /// <summary>The single layout's confirm button.</summary>
    public void OnButtonDefine() => Collect();

    /// <summary>Closes without granting; no control binds it.</summary>
    public void OnCloseForm() => Close(true);

    /// <summary>A rewarded video doubles every amount, then grants and closes; any other outcome leaves the popup.</summary>
    public void OnButtonAd()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        SDKManager.Instance.OnEventCount(EventName("click"));
        SDKManager.Instance.ShowRewardAd(DoublePlacement, OnDoubleAd);
    }

    private void OnDoubleAd(ZFModelBase? report)
    {
        if (report is not ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS } || mData is null || IsLeave)
        {
            return;
        }

        SDKManager.Instance.OnEventCount(EventName("succeed"));
        foreach (var goods in mData.mGoodsList)
        {
            goods.nums *= 2;
        }

        AddProp(mData.mGoodsList);
        Close(true);
    }

    private void Collect()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        AddProp(mData?.mGoodsList);
        Close(true);
    }

    private string EventName(string what) => mData?.mFormId switch
    {
        UIFormId.HomeForm => "main_coins_reward_ads_" + what,
        UIFormId.SlotsForm => "slots_reward_double_" + what,
        _ => "wheel_reward_double_" + what,
    };

    private static string DoubleTip(GoodsData first)
    {
        string format = GameEntryBase.Localization.GetString(DoubleTipText.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
        string name = first.GoodsInfo is { } info
            ? GameEntryBase.Localization.GetString(info.LanguageId.ToString(CultureInfo.InvariantCulture)) ?? string.Empty
            : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, format, first.nums, name);
    }

    private static RewardData Copy(RewardData source)
    {
        var goods = new List<GoodsData>(source.mGoodsList?.Count ?? 0);
        if (source.mGoodsList is not null)
        {
            foreach (var g in source.mGoodsList)
            {
                goods.Add(new GoodsData(g.gid, g.nums));
            }
        }

        return new RewardData(source.mFormId, goods, source.mGoldIcon, source.mShowdouble, source.mShowExchangeTip);
    }
}
