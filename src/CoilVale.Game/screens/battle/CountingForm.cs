/*
 * Settles a finished battle and shows its results. OnOpen takes the player's FakeAIData record,
 * works out the coins from pickups, rank and kills, credits them, updates statistics and tasks,
 * then fills one result row and starts the timer for the interstitial offer. The button handlers
 * use the figures stored there for analytics, the video bonus and the way out. Crediting happens
 * on each open, so the form must be opened only once per battle. OnClose counts the game as played
 * and clears the single-round task data.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;
using Constant = CoilVale.Game.Progression.Constant;
using ProgressionEvents = CoilVale.Game.Progression.Constant.Event;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The end of every battle and the only place its coins reach the inventory: it credits the game's coins,
/// statistics and task progress once, shows the mode's result row and the skill upgrades, offers a video
/// bonus, and sends the player home or into the next game.
/// </summary>
public sealed partial class CountingForm : UGuiForm
{
    /// <summary>
    /// The limit is exclusive: 50 coins still get the free hundred, while 51 are doubled to 102.
    /// The offer therefore never falls below FreeBonus.
    /// </summary>
    public const int BonusThreshold = 50;
    public const int FreeBonus = 100;

    /// <summary>
    /// The bonus tip: twice the game's coins, or the free hundred. A multiplier reads alike in every language;
    /// "free" is shown in the player's own.
    /// </summary>
    public const string DoubleTip = "X2";
    /// <summary>
    /// Serves both as the marker in mTip and as the fallback text when the label is looked up in
    /// the player's language.
    /// </summary>
    public const string FreeTip = "FREE";
    public const int GamesFinishedEvent = 1007;
    public const float OfferDelaySeconds = 1f;
    public const string InterstitialPlacement = "ad7";
    public const string BonusPlacement = "ad10";
    public const int HomeEvent = 22012;
    public const int ReplayEvent = 22013;
    public const int AdEvent = 22014;
    public const string LogColor = "FFCC00";

    // The battle's HUD stays open under the results; it is hidden there so that nothing of it competes with the
    // panels. Each of these forms is fully shown again whenever it opens.
    private static readonly UIFormId[] s_hudForms =
        [UIFormId.BattleForm, UIFormId.JoystickForm, UIFormId.MiniMapForm, UIFormId.MiniRankingForm, UIFormId.TeamRankingForm];

    /// <summary>
    /// Held in a field so that OnClose removes the same delegate that OnOpen added.
    /// </summary>
    private readonly EventHandler<GameEventArgs> _onGoods;
    private Label mText_number = null!;
    private Label mText_Tip = null!;
    private Label mText_CurrGold = null!;
    private Button mButton_AddGold = null!;
    private CountingNormalItem mNormalItem = null!;
    private CountingTeamItem mTeamItem = null!;
    private CountingRankItem mRankItem = null!;
    private Node mUpgradeParent = null!;
    private Node mUpgradeTeamplate = null!;
    /// <summary>
    /// Skill id to its row. It outlives a close, so RefreshBuffData refills existing rows and
    /// clones the template only for ids it has not met.
    /// </summary>
    private readonly Dictionary<int, UpgradeItem> mUpgradeItemDict = [];

    public BigNum playerGold = BigNum.Zero;
    public int kill;
    public int rank;
    public int coins;
    public int score;
    public double gameDuration;
    /// <summary>
    /// What the video bonus pays, on top of allGold, which is already credited: after a game worth
    /// 60 coins, the video adds another 120.
    /// </summary>
    public int mCoinNumber;
    public int rankGold;
    /// <summary>
    /// Coins for kills, except in team mode, where it holds the reward for the team's rank.
    /// </summary>
    public int killGold;
    public int allGold;
    public string mTip = string.Empty;
    public GameTimer? mTimer;

    public CountingForm()
    {
        _onGoods = OnEvent;
    }

    public CountingNormalItem NormalItem => mNormalItem;

    public CountingTeamItem TeamItem => mTeamItem;

    public CountingRankItem RankItem => mRankItem;

    public IReadOnlyDictionary<int, UpgradeItem> UpgradeItems => mUpgradeItemDict;

    public string BonusText => mText_number.Text;

    public string BonusTip => mText_Tip.Text;

    public string GoldText => mText_CurrGold.Text;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var contain = Node.FindRequired("Contain");
        mText_number = contain.FindRequired<Label>("Btn_Ad/Text_number");
        mText_Tip = contain.FindRequired<Label>("Btn_Ad/Text");
        mText_CurrGold = contain.FindRequired<Label>("ShopNode/Text_Gold");
        mButton_AddGold = contain.FindRequired<Button>("ShopNode/GoldAddBtn");
        mNormalItem = new CountingNormalItem(contain.FindRequired("ContentNode/NormalNode"));
        mTeamItem = new CountingTeamItem(contain.FindRequired("ContentNode/TeamNode"));
        mRankItem = new CountingRankItem(contain.FindRequired("ContentNode/RankNode"));
        mUpgradeParent = contain.FindRequired("ContentNode/UpgradeNode");
        mUpgradeTeamplate = mUpgradeParent.FindRequired("Item");
        mUpgradeItemDict.Clear();
        // The template itself is the row of skill 1. Registering it here keeps RefreshBuffData
        // from cloning a second row for that skill and leaving the template as an empty one.
        mUpgradeItemDict[1] = new UpgradeItem(mUpgradeTeamplate);
        contain.FindRequired<Button>("Btn_Home").AddListener(OnBtnNoThanksClick);
        contain.FindRequired<Button>("Btn_ReStart").AddListener(OnBtnReStartClick);
        contain.FindRequired<Button>("Btn_Ad").AddListener(OnBtnAdClick);
        mButton_AddGold.AddListener(OnAddGoldBtnClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZFNotification.AddNotification(ProgressionEvents.EventId_Goods, _onGoods);
        CloseOtherForm();
        ShowBattleHud(false);

        // Without the live ranking on screen nothing else writes the solo modes' ranks.
        RosterRanking.EnsureSoloRanks();
        // Read only now, after the ranks are written, because rank feeds the coin sum below. A
        // missing or foreign payload gives a fresh record, so the form still opens, with that
        // record's default figures.
        var record = userData as FakeAIData ?? new FakeAIData();
        kill = record.Kill;
        rank = record.Rank;
        score = record.Score;
        coins = record.Gold;
        var game = GameService.Instance;
        var mode = game.mCurrentMode;
        rankGold = game.GetRankingGold(rank);
        killGold = mode == GameMode.TeamMode ? game.GetTeamRankGold(game.mTeamRank) : game.GetKillGold(kill);
        allGold = coins + rankGold + killGold;
        var player = PlayerService.Instance;
        // Taken once, so the saved play time, the result row, the statistic and the analytics
        // event all report the same duration.
        gameDuration = BattleClock.GameSeconds();
        player.SaveGamesTime(gameDuration);
        if (allGold > BonusThreshold)
        {
            mTip = DoubleTip;
            mCoinNumber = 2 * allGold;
        }
        else
        {
            mTip = FreeTip;
            mCoinNumber = FreeBonus;
        }

        mText_number.Text = ZFString.Format("x{0}", mCoinNumber.ToString(CultureInfo.InvariantCulture));
        mText_Tip.Text = mTip == FreeTip ? UIText.Of(BattleTexts.Free, FreeTip) : mTip;
        player.AddExp(1);
        TaskService.Instance.RefreshUnlockSkinData(score);
        player.SetBestScore(score);
        AddGameTime(mode);
        // Credited before the gold label is refreshed, so the balance shown already includes this
        // game. The direct refresh means the label does not depend on the goods event arriving.
        PropService.Instance.AddProp(PropType.Gold, allGold);
        RefreshGoldText();
        RefreshBuffData();
        TaskService.Instance.RefreshTaskProgress(GamesFinishedEvent, 1);
        ShowRow(mode);
        GameEntry.Analytics?.LevelEnd(mode.ToString());
        var statistics = ZFPlayerDataManager.Instance;
        statistics.AddValue(Constant.Player.PlayerDataKey_HighScore, score);
        statistics.AddValue(Constant.Player.PlayerDataKey_TotalScore, score);
        // The cast drops the fraction: 93.8 seconds are recorded as 93.
        statistics.AddValue(Constant.Player.PlayerDataKey_SurvivalTime, (int)gameDuration);
        mTimer?.Cancel();
        // The offer waits a second so the results are seen first. OnClose cancels the timer, so
        // leaving sooner skips the offer.
        mTimer = EngineHost.Current.Timers.Register(OfferDelaySeconds, OnOfferTime, owner: this);
        BattelMgr.Instance.CameraFollowCtrl?.CloseGame();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        ZFNotification.RemoveNotification(ProgressionEvents.EventId_Goods, _onGoods);
        ShowBattleHud(true);
        mTimer?.Cancel();
        mTimer = null;
        // Counted on close. OnBtnReStartClick tests the try-skin interval before it calls
        // CloseForm, so that test does not yet include the game just finished.
        GameService.Instance.PlayerGameNum++;
        SDKManager.Instance.PassLevel();
        TaskService.Instance.ClearSingleRoundData();
    }

    /// <summary>
    /// A balance that cannot be converted or formatted is logged and the old text stays. The
    /// exception must not escape, because OnOpen calls this halfway through the settlement and
    /// would skip the steps after it.
    /// </summary>
    public void RefreshGoldText()
    {
        try
        {
            playerGold = BigNum.ConvertNumToBigNum(PropService.Instance.GetCount(PropType.Gold));
            mText_CurrGold.Text = playerGold.Show(true);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidOperationException)
        {
            ZFDebug.Log("结算页面显示金币数量出现bug：" + e.Message, LogColor);
        }
    }

    public void CloseOtherForm()
    {
        var ui = GameEntryBase.UI;
        if (ui.HasUIForm(UIFormId.TimeUpForm))
        {
            ui.CloseUIForm(UIFormId.TimeUpForm);
        }

        if (ui.HasUIForm(UIFormId.BackHomeForm))
        {
            ui.CloseUIForm(UIFormId.BackHomeForm);
        }
    }

    /// <summary>
    /// Does nothing when the form is no longer open, so a second call has no effect.
    /// </summary>
    public void CloseForm()
    {
        if (GameEntryBase.UI.HasUIForm(UIFormId.CountingForm))
        {
            Close(true);
        }
    }

    /// <summary>
    /// Changes only the opacity, so the HUD forms stay open and active. Forms that are not open or
    /// have no CanvasGroup are passed over.
    /// </summary>
    private static void ShowBattleHud(bool show)
    {
        foreach (var id in s_hudForms)
        {
            if (GameEntryBase.UI.GetUIForm(id)?.Node.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = show ? 1f : 0f;
            }
        }
    }

    /// <summary>
    /// All three rows are hidden first, since the row of an earlier battle's mode may still be
    /// showing. Modes other than team and survival share the normal row.
    /// </summary>
    private void ShowRow(GameMode mode)
    {
        mNormalItem.transform!.SetActive(false);
        mTeamItem.transform!.SetActive(false);
        mRankItem.transform!.SetActive(false);
        switch (mode)
        {
            case GameMode.TeamMode:
                mTeamItem.Show(allGold);
                break;
            case GameMode.Survival:
                mRankItem.Show(kill, rank);
                break;
            default:
                mNormalItem.Show(rank, score, kill, allGold, gameDuration);
                break;
        }
    }

    /// <summary>
    /// Counts the game rather than its length. The total goes up before the switch, so the save in
    /// the default branch, reached by ActivityMode for one, already includes it.
    /// </summary>
    private static void AddGameTime(GameMode mode)
    {
        var player = PlayerService.Instance;
        if (player.UserData is { } user)
        {
            user.PlayGameNums++;
        }

        switch (mode)
        {
            case GameMode.Endless:
                player.AddGamesPlayed();
                break;
            case GameMode.TimeLimit:
                player.AddTimeLimitGamesPlayed();
                break;
            case GameMode.Survival:
                player.AddSurvivalGamesPlayed();
                break;
            case GameMode.TeamMode:
                player.AddTeamGamesPlayed();
                break;
            case GameMode.SpeedMode:
                player.AddSpeedGamesPlayed();
                break;
            default:
                player.SaveUserData();
                break;
        }
    }

    /// <summary>
    /// The callback ignores the ad's result, so the skin offer depends only on whether a skin can
    /// be unlocked, not on how the ad went.
    /// </summary>
    private void OnOfferTime()
    {
        mTimer = null;
        SDKManager.Instance.ShowInterstitialAd(InterstitialPlacement, _ =>
        {
            if (TaskService.Instance.HasUnlockSkin())
            {
                GameEntryBase.UI.OpenUIForm(UIFormId.UnlockSkinForm);
            }
        });
    }

    /// <summary>
    /// Reacts only to a payload that is an int equal to the gold id. The upgrade rows are refreshed
    /// along with the label, because the balance they are paid from has changed.
    /// </summary>
    private void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs { UserData: int goodsId } || goodsId != PropType.Gold)
        {
            return;
        }

        RefreshGoldText();
        foreach (var (_, row) in mUpgradeItemDict)
        {
            row.RefreshBuff();
        }
    }
}
