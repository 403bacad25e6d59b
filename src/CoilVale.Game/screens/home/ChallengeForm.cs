/*
 * Shows the challenge list and carries a claim from the row's button to the reward popup. OnInit
 * caches the two callbacks that OnOpen needs. OnOpen sizes the list, and the list calls
 * OnChallengeItemRender to fill a row and give it its claim action. That action ends in
 * OnChallengeItemClick, which checks the level, has ChallengeManager receive the reward and opens
 * the popup. While the form is open, OnEvent redraws the rows or the gold count when a
 * notification asks for it.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The challenges: one row per chain with its stars, progress and reward, and the claim of a completed level
/// through the reward popup. In debug builds the keys D and A add an ad and a kill to the statistics.
/// </summary>
public sealed class ChallengeForm : UGuiForm
{
    public const int AdsStatistic = 4;
    public const int KillsStatistic = 1;

    /// <summary>The reward popup's opener of a claim (the shop's).</summary>
    public const UIFormId ClaimOpener = UIFormId.ShopForm;

    private const int FormId = (int)UIFormId.ChallengeForm;
    private const string GoldErrorLog = "皮肤页面刷新金币数量时出现问题：";

    private ScrollList ChallengeList = null!;
    private Label GoldText = null!;
    private BigNum mBignum;
    /// <summary>
    /// Created once in OnInit and used for both adding and removing, so OnClose takes off exactly
    /// the handler OnOpen put on.
    /// </summary>
    private EventHandler<GameEventArgs>? _onEvent;
    private ScrollList.OnItemRender? _onRender;

    public ScrollList List => ChallengeList;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var content = Node.FindRequired("ContentNode");
        content.FindRequired<Button>("CloseBtn").AddListener(OnCloseClick);
        ChallengeList = content.FindRequired<ScrollList>("ChallengeList");
        GoldText = content.FindRequired<Label>("GoldNode/Text_Gold");
        content.FindRequired<Button>("GoldNode/GoldAddBtn").AddListener(OnGoldAddClick);
        _onEvent = OnEvent;
        _onRender = OnChallengeItemRender;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner(FormId);
        RefreshChallengeList();
        RefreshGoldText();
        ZFNotification.AddNotification(HomeChannels.ChallengeChannel, _onEvent!);
        ZFNotification.AddNotification(HomeChannels.GoodsChannel, _onEvent!);
        SDKManager.Instance.OnEventCount("challenge_show");
        ZFPlayerDataManager.Instance.SaveData();
        ChallengeManager.Instance.SaveStatusData();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner(FormId);
        ZFNotification.RemoveNotification(HomeChannels.ChallengeChannel, _onEvent!);
        ZFNotification.RemoveNotification(HomeChannels.GoodsChannel, _onEvent!);
    }

    /// <summary>
    /// A missing config counts as not debug, because null also differs from true. The two keys are
    /// tested separately, so pressing both in one update adds to both statistics.
    /// </summary>
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // A test aid of debug builds only: a player's keyboard must not write the saved statistics.
        if (GameEntry.ZFConfig?.IsDebug != true)
        {
            return;
        }

        var input = EngineHost.Current.Input;
        if (input.GetKeyDown(Key.D))
        {
            ZFPlayerDataManager.Instance.AddValue(AdsStatistic, 1);
        }

        if (input.GetKeyDown(Key.A))
        {
            ZFPlayerDataManager.Instance.AddValue(KillsStatistic, 1);
        }
    }

    public void RefreshChallengeList()
    {
        // The renderer is assigned before the count, so that a row drawn because of the new count
        // already has its callback.
        ChallengeList.onItemRender = _onRender;
        ChallengeList.ChildCount = ChallengeManager.Instance.ChallengeItemDatas.Count;
    }

    /// <summary>
    /// A listed exception is logged and the label keeps its previous text, so a failed count does
    /// not stop OnOpen before it subscribes.
    /// </summary>
    public void RefreshGoldText()
    {
        try
        {
            mBignum = PropService.Instance.GetCount(PropType.Gold);
            GoldText.Text = mBignum.Show(true);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            ZFDebug.Log(GoldErrorLog + e.Message);
        }
    }

    /// <summary>
    /// A challenge refresh redraws rows without setting ChildCount again, so the row count stays as
    /// RefreshChallengeList last set it. Gold is refreshed only when UserData is an int equal to
    /// the gold type.
    /// </summary>
    public void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args)
        {
            return;
        }

        if (args.Id == HomeChannels.ChallengeChannel && args.EventType == ChallengeManager.RefreshChallengeForm)
        {
            ChallengeList.RefreshViewItem();
        }
        else if (args.Id == HomeChannels.GoodsChannel && args.UserData is int goods && goods == PropType.Gold)
        {
            RefreshGoldText();
        }
    }

    /// <summary>
    /// The count was fixed when the form opened while the data is read live, so an index outside
    /// the current list is skipped, as is a row without a ChallengeItem.
    /// </summary>
    public void OnChallengeItemRender(int index, Node row)
    {
        var datas = ChallengeManager.Instance.ChallengeItemDatas;
        if (index < 0 || index >= datas.Count || row.GetComponent<ChallengeItem>() is not { } item)
        {
            return;
        }

        var data = datas[index];
        // A task without a table row yields an empty array, and so does not fail here; first is
        // then null and the claim shows no popup. Of a reward with three goods, only the first is
        // passed on.
        var goods = ChallengeUnits.Read(data.TaskItemData.TaskId).Row is { } r ? PropService.Instance.GetRewards(r.Reward) : [];
        var first = goods.Length > 0 ? goods[0] : null;
        // The action captures this row's data and goods, so a row drawn again for another index
        // must receive a new action through Show. The statistic is sent before the claim is
        // checked and therefore also counts calls that claim nothing.
        item.Show(data, () =>
        {
            SDKManager.Instance.OnEventCount("challenge_claim",
                new Dictionary<string, string> { ["id_int"] = data.TaskItemData.TaskId.ToString(CultureInfo.InvariantCulture) });
            OnChallengeItemClick(data, first);
        });
    }

    /// <summary>A claim: only a complete, unclaimed level counts; its first goods come through the reward popup.</summary>
    public void OnChallengeItemClick(ChallengeItemData item, GoodsData? goods)
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Close);
        // ReceiveStatus 1 marks a level already claimed. The sound has played by now, so a refused
        // click is still heard.
        if (item.TaskItemData.ReceiveStatus == 1 || !item.IsComplete)
        {
            return;
        }

        // The reward is received even when goods is null; only the popup is left out then.
        ChallengeManager.Instance.ReceiveTaskReward(item.TaskItemData.TaskId);
        if (goods is not null)
        {
            // The popup gets its own GoodsData with the same id and amount. The two false flags
            // mean no double offer and no exchange tip.
            var reward = new RewardData(ClaimOpener, [new GoodsData(goods.gid, goods.nums)], string.Empty, false, false);
            RewardLedger.Instance.Open(UIFormId.RewardForm, reward);
        }
    }

    public void OnCloseClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Close);
        Close(true);
    }

    public void OnGoldAddClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Close);
        UIManager.Instance.ShowShop();
    }
}
