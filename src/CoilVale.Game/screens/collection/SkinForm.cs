/*
 * Drives the skins tab. ShowForm binds the controls once, refreshes the service's display entries,
 * then builds the list order, the dock and the cards from them. m_CurrSkinId is the skin the
 * dock's buttons act on, while mShowSkinId in SkinService is the previewed one; the two may differ
 * until SelectSkin, RefreshTime or ShowForm copies the preview over. The click handlers change
 * SkinService and do not repaint the page themselves. A looped timer exists only while the dock
 * shows a running trial, and each dock rebuild cancels it first.
 */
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
/// The skins page: the cards of every listable skin (the previewed one first, then owned and running trials,
/// then the rest), and the buttons for the skin being previewed: buy with coins, watch videos toward it, watch
/// one for a 12-hour trial, or wear it. A running trial counts down on the status line.
/// </summary>
public sealed class SkinForm : WardrobePage
{
    public const string AdPlaceId = "ad2";

    /// <summary>Cost types listed: coins, videos, sign-in. Higher types stay out of the list.</summary>
    public const int CoinsCost = 1;
    public const int VideoCost = 2;
    public const int SignInCost = 3;

    /// <summary>
    /// Keyed by the id of the card's node, not by skin: a node keeps its card and is given another
    /// skin when the list renders it for a new index.
    /// </summary>
    private readonly Dictionary<long, SkinItemForm> mItemDic = [];
    /// <summary>
    /// Scratch lists for RefreshList, emptied at each call and kept as fields so that no new lists
    /// are made.
    /// </summary>
    private readonly List<int> _front = [];
    private readonly List<int> _back = [];
    /// <summary>
    /// Set only after the first countdown text is drawn; RefreshTime reads null here as "not a
    /// timer tick" and then leaves an ended trial alone.
    /// </summary>
    private GameTimer? mTimer;

    public ScrollList mScrollList = null!;
    public Button mGoldBuyBtn = null!;
    public Button mUseBtn = null!;
    public Button mAdBtn = null!;
    public Button mUseTryBtn = null!;
    public Node mSignInTip = null!;

    /// <summary>The row of buttons in the dock; out of the dock's stack while it shows none.</summary>
    public Node mBtnLayout = null!;
    public LanguageChange mTryUseTip = null!;
    public Label mGoldText = null!;
    public Label mAdText = null!;
    public LanguageChange mTipLanguage = null!;
    /// <summary>
    /// Position in this list is the scroll index that InitItem receives, so the list must be
    /// rebuilt before the cards are refreshed.
    /// </summary>
    public readonly List<int> mSkinList = [];
    /// <summary>
    /// The entry of m_CurrSkinId as of the last RefreshSnakeShow; null when the service has no such
    /// skin.
    /// </summary>
    public NewShowSnakeSkinData? mCurrSkinData;
    public int m_CurrSkinId;
    public bool mInit;

    public override int mPage => WardrobeForm.SkinPage;

    public IReadOnlyCollection<SkinItemForm> Cards => mItemDic.Values;

    public void Init()
    {
        if (mInit)
        {
            return;
        }

        // The listeners below must be added once: a second pass would make one tap buy or play a
        // video twice.
        mInit = true;
        mScrollList = Node.FindRequired<ScrollList>("Scroll View");
        mBtnLayout = Node.FindRequired("Dock/BtnLayout");
        mGoldBuyBtn = mBtnLayout.FindRequired<Button>("GoldBuyBtn");
        mUseBtn = mBtnLayout.FindRequired<Button>("UseBtn");
        mAdBtn = mBtnLayout.FindRequired<Button>("AdBtn");
        mUseTryBtn = mBtnLayout.FindRequired<Button>("AdTryBtn");
        mSignInTip = Node.FindRequired("Dock/SignInTip");
        mTryUseTip = Node.FindRequired<LanguageChange>("Dock/Text_TryUseTip");
        mGoldText = mBtnLayout.FindRequired<Label>("GoldBuyBtn/BtnLayout/Text_Number");
        mAdText = mBtnLayout.FindRequired<Label>("AdBtn/BtnLayout/Text_Number");
        mTipLanguage = mSignInTip.FindRequired<LanguageChange>("TipText");
        mGoldBuyBtn.AddListener(OnBtnGoldClick);
        mUseBtn.AddListener(OnBtnUseClick);
        mAdBtn.AddListener(OnAdBtnClick);
        mUseTryBtn.AddListener(OnUseTryBtnClick);
        mScrollList.onItemRender = InitItem;
    }

    public override void ShowForm(int page)
    {
        // Called with the number of the page being opened; for another page's number this one
        // hides itself and stops its countdown.
        if (page != mPage)
        {
            Node.SetActive(false);
            CancelTimer();
            return;
        }

        Node.SetActive(true);
        Init();
        // Comes before the reads below, since both the list and the dock are built from the
        // service's display entries.
        SkinService.Instance.RefreshShowData();
        ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.ChangeSkin);
        m_CurrSkinId = SkinService.Instance.mShowSkinId;
        RefreshList();
        RefreshSnakeShow();
        RefreshItemData();
    }

    public override void CloseForm()
    {
        // Before Init the control fields are still null, so closing a page that was never shown
        // only clears the timer.
        if (mInit)
        {
            mGoldBuyBtn.Node.SetActive(false);
            mUseBtn.Node.SetActive(false);
            mAdBtn.Node.SetActive(false);
            mSignInTip.SetActive(false);
            foreach (var card in mItemDic.Values)
            {
                card.Hide();
            }
        }

        CancelTimer();
    }

    /// <summary>The list order: the previewed skin, then owned, trial and custom skins, then the others.</summary>
    public void RefreshList()
    {
        mSkinList.Clear();
        _front.Clear();
        _back.Clear();
        var skins = SkinService.Instance;
        int shown = skins.mShowSkinId;
        foreach (var (id, entry) in skins.ShowSnakeSkinDict)
        {
            // The previewed skin goes straight into the result, ahead of both groups and before
            // the cost filter, so it is listed even with a cost type above 3.
            if (id == shown)
            {
                mSkinList.Add(id);
                continue;
            }

            // Drops higher cost types even when owned; custom designs (id 0 or below) and entries
            // without a row pass.
            if (id > 0 && entry.SkinInfo is { CostType: > SignInCost })
            {
                continue;
            }

            var state = SkinStates.Of(entry);
            (state is SkinState.Custom or SkinState.Owned or SkinState.TrialRunning ? _front : _back).Add(id);
        }

        // Each group keeps the dictionary's order. With 7 previewed and entries 3 (untouched), 7
        // and 9 (owned), the list becomes 7, 9, 3.
        mSkinList.AddRange(_front);
        mSkinList.AddRange(_back);
    }

    public void RefreshItemData()
    {
        // An equal count can still mean a new order or changed states, so the items are rendered
        // again instead of the count being set.
        if (mScrollList.ChildCount == mSkinList.Count)
        {
            mScrollList.RefreshViewItem();
        }
        else
        {
            mScrollList.ChildCount = mSkinList.Count;
        }
    }

    public void InitItem(int index, Node child)
    {
        if (!mItemDic.TryGetValue(child.Id, out var card))
        {
            card = new SkinItemForm(child);
            mItemDic[child.Id] = card;
        }

        // An index outside the list leaves the card on the skin it had.
        if (index >= 0 && index < mSkinList.Count)
        {
            card.SetData(mSkinList[index]);
        }
    }

    /// <summary>The buttons and the status line for the skin the page acts on.</summary>
    public void RefreshSnakeShow()
    {
        // Must precede the early returns below, or a countdown for the former skin would keep
        // running and its handle could be overwritten.
        CancelTimer();
        var skins = SkinService.Instance;
        mCurrSkinData = skins.GetSkinDataById(m_CurrSkinId);
        if (mCurrSkinData is null)
        {
            return;
        }

        var state = SkinStates.Of(mCurrSkinData);
        var row = mCurrSkinData.SkinInfo;
        // Without a row the cost type is 0, which matches no price, so neither a buy button nor
        // the sign-in tip appears.
        int costType = row?.CostType ?? 0;
        bool tryUse = row?.TryUse ?? false;
        bool worn = m_CurrSkinId == skins.SnakeSkinData.mSkinId;
        bool owned = state is SkinState.Custom or SkinState.Owned;
        bool running = state == SkinState.TrialRunning;
        bool locked = state is SkinState.Untouched or SkinState.TrialOver;

        // For a video skin with TryUse, an untouched or ended trial shows only the trial button; a
        // running trial shows the video button, plus the wear button unless it is already worn.
        // Without TryUse the video button shows from the start.
        mUseBtn.Node.SetActive((owned || running) && !worn);
        mUseTryBtn.Node.SetActive(locked && tryUse);
        mGoldBuyBtn.Node.SetActive(!owned && costType == CoinsCost);
        mAdBtn.Node.SetActive(!owned && costType == VideoCost && (running || !tryUse));
        mSignInTip.SetActive(locked && costType == SignInCost);
        // Reads the four flags just set, so it has to come after them.
        mBtnLayout.SetActive(mUseBtn.Node.ActiveSelf || mUseTryBtn.Node.ActiveSelf || mGoldBuyBtn.Node.ActiveSelf
            || mAdBtn.Node.ActiveSelf);
        ShowStatus(state, costType);
        // Owned skins need no price and no countdown. Past this point a cost type of 1 to 3 proves
        // that the row exists, which the row! reads rely on.
        if (owned)
        {
            return;
        }

        if (costType == CoinsCost)
        {
            mGoldText.Text = CollectionUI.Text(row!.Cost);
        }
        else if (costType == VideoCost)
        {
            // Videos still to watch: a cost of 5 with 2 already counted shows "X 3".
            mAdText.Text = ZFString.Format("X {0}", row!.Cost - mCurrSkinData.mCurrUnlockNum);
        }
        else if (costType == SignInCost)
        {
            mTipLanguage.InsertLanguage(CollectionUI.Text(row!.Cost));
        }

        if (running)
        {
            // Fills the time at once instead of a second later. mTimer is still null here, so a
            // trial that ends in this instant does not re-enter RefreshData; the first tick
            // handles it.
            RefreshTime();
            mTimer = EngineHost.Current.Timers.Register(1f, RefreshTime, isLooped: true, owner: this);
        }
    }

    public void RefreshTime()
    {
        if (mCurrSkinData is null)
        {
            return;
        }

        long now = ZFTimeUtils.CurrentTimeMillis();
        if (mCurrSkinData.UseTime < now)
        {
            Engine.Diagnostics.Log.Info("使用结束，刷新页面 1:" + CollectionUI.Text(m_CurrSkinId));
            if (mTimer is not null)
            {
                // The service re-checks its skins before the preview is read back and the page
                // rebuilt; RefreshData starts a new timer if the skin now shown is on trial too.
                SkinService.Instance.CheckSkinState();
                CancelTimer();
                m_CurrSkinId = SkinService.Instance.mShowSkinId;
                RefreshData();
            }

            return;
        }

        // Whole units are cut off, not rounded: 3,725,000 ms gives 1 hour, 62 - 60 = 2 minutes and
        // 3725 - 3720 = 5 seconds, shown as 01:02:05.
        long r = mCurrSkinData.UseTime - now;
        long hours = r / 3_600_000;
        long minutes = r / 60_000 - hours * 60;
        long seconds = r / 1000 - r / 60_000 * 60;
        mTryUseTip.InsertLanguage(ZFString.Format("{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds));
    }

    public void RefreshData()
    {
        // The order list comes first because RefreshItemData takes its count and the cards their
        // skins from it.
        RefreshList();
        RefreshSnakeShow();
        RefreshItemData();
    }

    /// <summary>
    /// Follows a change of preview without rebuilding mSkinList, so the cards keep their places;
    /// only the dock and the selected marks change.
    /// </summary>
    public void SelectSkin()
    {
        int shown = SkinService.Instance.mShowSkinId;
        if (shown != m_CurrSkinId)
        {
            m_CurrSkinId = shown;
            RefreshSnakeShow();
        }

        // The cards follow the preview even when the buttons already act on it: a progress video moves the
        // preview back to the worn skin but leaves the buttons on the skin being unlocked, so a tap on that
        // skin's card changes only the preview, and the frame must leave the worn skin's card for it.
        foreach (var card in mItemDic.Values)
        {
            card.RefreshState();
        }
    }

    /// <summary>
    /// Updates frames, locks and worn marks through RefreshData, which leaves the drawn snakes and
    /// their loaded faces as they are.
    /// </summary>
    public void UseSkin()
    {
        RefreshSnakeShow();
        foreach (var card in mItemDic.Values)
        {
            card.RefreshData();
        }
    }

    public void ResetSkinScrollPos() => mScrollList.SetCutContentPosition(0f, 0f);

    public void OnBtnGoldClick()
    {
        CollectionUI.PlayButton();
        // The state is read again at the tap, so an owned or custom skin, or one without a row,
        // costs nothing.
        if (mCurrSkinData?.SkinInfo is not { } row || SkinStates.Of(mCurrSkinData) is SkinState.Owned or SkinState.Custom)
        {
            return;
        }

        // Too little gold opens the shop and ends here, before anything is spent or reported.
        if (!PropService.Instance.IsEnough(PropType.Gold, row.Cost))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        SDKManager.Instance.OnEventCount("skin_buy_skin_succeed", Skin());
        PropService.Instance.AddProp(PropType.Gold, -row.Cost);
        SkinService.Instance.AddSkin(m_CurrSkinId, true);
    }

    public void OnBtnUseClick()
    {
        CollectionUI.PlayButton();
        // A progress video may have set the preview back to the worn skin; the button wears the skin it shows.
        SkinService.Instance.SelectSkin(m_CurrSkinId);
        SkinService.Instance.UseSkin();
    }

    public void OnAdBtnClick()
    {
        CollectionUI.PlayButton();
        // Held in a local because the dock may move to another skin before the video reports back;
        // the credit goes to the skin that was tapped.
        int skin = m_CurrSkinId;
        SDKManager.Instance.OnEventCount("skin_buy_skin_ads_click", SkinAndTimes());
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            // A video not watched to its reward adds no progress and sends no success event.
            if (!CollectionUI.IsWatched(report))
            {
                return;
            }

            SkinService.Instance.RefreshSkinUnLockData(skin, 1, false);
            SDKManager.Instance.OnEventCount("skin_buy_skin_ads_succeed");
        });
    }

    public void OnUseTryBtnClick()
    {
        CollectionUI.PlayButton();
        int skin = m_CurrSkinId;
        SDKManager.Instance.OnEventCount("skin_trial_skin_ads_click", Skin());
        // A trial video is also reported under the purchase-video events, so their totals include
        // trials.
        SDKManager.Instance.OnEventCount("skin_buy_skin_ads_click", SkinAndTimes());
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            if (!CollectionUI.IsWatched(report))
            {
                return;
            }

            SDKManager.Instance.OnEventCount("skin_trial_skin_ads_click_succeed");
            SDKManager.Instance.OnEventCount("skin_buy_skin_ads_succeed");
            // Same call as the progress video except for the last argument: true here asks for the
            // trial.
            SkinService.Instance.RefreshSkinUnLockData(skin, 1, true);
        });
    }

    private void ShowStatus(SkinState state, int costType)
    {
        switch (state)
        {
            case SkinState.Custom or SkinState.Owned:
                mTryUseTip.Node.SetActive(true);
                mTryUseTip.RefreshLanguageWithId(CollectionTexts.OwnDesign);
                break;
            case SkinState.Untouched:
                mTryUseTip.InsertLanguage(CollectionTexts.KeepForGood, string.Empty);
                // Hidden for sign-in skins, which have their own tip, and for entries without a
                // row.
                mTryUseTip.Node.SetActive(costType is CoinsCost or VideoCost);
                break;
            case SkinState.TrialRunning:
                mTryUseTip.Node.SetActive(true);
                // Picks the text that RefreshTime then puts the remaining time into, so the status
                // must be set before the countdown starts.
                mTryUseTip.RefreshLanguageWithId(CollectionTexts.TrialEndsIn);
                break;
            // Only TrialOver gets here; the line is hidden just for sign-in skins.
            default:
                mTryUseTip.RefreshLanguageWithId(CollectionTexts.KeepForGood);
                mTryUseTip.Node.SetActive(costType != SignInCost);
                break;
        }
    }

    private Dictionary<string, string> Skin() => new() { ["skin_int"] = CollectionUI.Text(m_CurrSkinId) };

    private Dictionary<string, string> SkinAndTimes() => new()
    {
        ["skin_int"] = CollectionUI.Text(m_CurrSkinId),
        ["times_int"] = CollectionUI.Text(mCurrSkinData?.mCurrUnlockNum ?? 0),
    };

    private void CancelTimer()
    {
        mTimer?.Cancel();
        // Cleared as well as cancelled, because RefreshTime tests this field; calling this with no
        // timer does nothing.
        mTimer = null;
    }
}
