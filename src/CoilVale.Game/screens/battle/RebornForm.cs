/*
 * Runs the revive offer from opening to its end. OnOpen picks the team or the normal panel from
 * the game mode and starts the countdown; OnUpdate counts down and calls TimeOut at zero, unless a
 * button handler has ended the offer before. The flag isCountdown is shared by the handlers, the
 * shop event and OnUpdate, and time passes only while it is true. The normal panel takes its
 * figures from the dead player's record once, in ShowNormalForm, and SendResult later reports
 * those same figures.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The revive offer after the player's death (every mode but survival): a short countdown to come back for
/// coins (doubling with each death of the game), a video or a revive ticket; in team mode the revive is free.
/// When the countdown runs out or the player declines, the results follow.
/// </summary>
public sealed partial class RebornForm : UGuiForm
{
    public const float BaseCost = 200f;
    public const float NormalCountdown = 6f;
    public const float TeamCountdown = 5f;
    public const string VideoPlacement = "ad1";
    public const int AdClickEvent = 22007;
    public const int CoinClickEvent = 22009;
    public const int TicketClickEvent = 22010;

    /// <summary>
    /// Kept in a field so that OnOpen subscribes and OnClose unsubscribes the same delegate.
    /// </summary>
    private readonly EventHandler<GameEventArgs> _onShop;
    private Node mNormalNode = null!;
    private Label mText_Rank = null!;
    private Label mText_WormWelght = null!;
    private Label mText_Gained = null!;
    private Label mText_CountDown = null!;
    private Button mBtn_RebornByCion = null!;
    private Label mText_RebornCost = null!;
    private Button mBtn_RebornByFree = null!;
    private LanguageChange mHint = null!;
    private Node mTeamNode = null!;
    private Image mImage_CountDown = null!;
    private Label mText_CountDown1 = null!;
    /// <summary>
    /// The second last written by OnUpdate; -1 matches no value, since the seconds are held at 0 or
    /// above.
    /// </summary>
    private int mShownSeconds = -1;

    public int rebornCost;
    public int score;
    public int coins;
    public double gameDuration;
    public int rank;
    public int kill;
    public FakeAIData? mFakeAIData;
    /// <summary>
    /// 3 is team mode, 2 the time limit mode and 1 any other. This form tests only for 3, so 1 and
    /// 2 share the normal panel.
    /// </summary>
    public int rebornType = 1;
    public float countdown;
    public bool isCountdown;

    public RebornForm()
    {
        _onShop = OnOpenShop;
    }

    public Node NormalNode => mNormalNode;

    public Node TeamNode => mTeamNode;

    public Button CoinButton => mBtn_RebornByCion;

    public Button TicketButton => mBtn_RebornByFree;

    public string CostText => mText_RebornCost.Text;

    public string CountdownText => rebornType == 3 ? mText_CountDown1.Text : mText_CountDown.Text;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mNormalNode = Node.FindRequired("Contain/NormalNode");
        mText_Rank = mNormalNode.FindRequired<Label>("BG_Plane/Rank/BG_Rank/Text_Rank");
        mText_WormWelght = mNormalNode.FindRequired<Label>("BG_Plane/Welght/BG_WormWelght/Text_WormWelght");
        mText_Gained = mNormalNode.FindRequired<Label>("BG_Plane/Gold/BG_Gained/Text_Gained");
        mText_CountDown = mNormalNode.FindRequired<Label>("BG_Plane/BG_CountDown/Text_CountDown");
        mBtn_RebornByCion = mNormalNode.FindRequired<Button>("Btn_RebornByCion");
        mText_RebornCost = mBtn_RebornByCion.Node.FindRequired<Label>("BtnLayout/Text_Number");
        mBtn_RebornByFree = mNormalNode.FindRequired<Button>("Btn_RebornByFree");
        mHint = mNormalNode.FindRequired<LanguageChange>("BG_Plane/Hint/Text");
        mTeamNode = Node.FindRequired("Contain/TeamNode");
        mImage_CountDown = mTeamNode.FindRequired<Image>("CountDownBg/Image_CountDown");
        mText_CountDown1 = mTeamNode.FindRequired<Label>("CountDownBg/Text_CountDown");
        mNormalNode.FindRequired<Button>("Btn_Close").AddListener(OnBtnNoThanksClick);
        mBtn_RebornByCion.AddListener(OnBtnRebornByCionClick);
        mNormalNode.FindRequired<Button>("Btn_RebornByAD").AddListener(OnBtnRebornByAD);
        mBtn_RebornByFree.AddListener(OnBtnRebornByFree);
        mTeamNode.FindRequired<Button>("Button_Reborn").AddListener(OnBtnRebornClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.RebornForm);
        GameEntryBase.Event.Subscribe(OnShopEventArgs.EventId, _onShop);
        if (GameEntryBase.UI.HasUIForm(UIFormId.BackHomeForm))
        {
            GameEntryBase.UI.CloseUIForm(UIFormId.BackHomeForm);
        }

        // Without the live ranking on screen nothing else writes the solo modes' ranks.
        RosterRanking.EnsureSoloRanks();
        mFakeAIData = userData as FakeAIData;
        mShownSeconds = -1;
        var mode = GameService.Instance.CurrentMode;
        rebornType = mode == GameMode.TeamMode ? 3 : mode == GameMode.TimeLimit ? 2 : 1;
        if (rebornType == 3)
        {
            mNormalNode.SetActive(false);
            mTeamNode.SetActive(true);
            isCountdown = true;
            countdown = TeamCountdown;
            // The full bar and the full number are set here so that the panel is right before the
            // first OnUpdate.
            mImage_CountDown.FillAmount = 1f;
            mText_CountDown1.Text = ((int)TeamCountdown).ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            mNormalNode.SetActive(true);
            mTeamNode.SetActive(false);
            ShowNormalForm();
        }

        SDKManager.Instance.CMPPolicyRequest();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner((int)UIFormId.RebornForm);
        GameEntryBase.Event.Unsubscribe(OnShopEventArgs.EventId, _onShop);
        // Stops a countdown that is still running when the form is closed from outside, as
        // TeamRankingForm does at the end of a team game.
        isCountdown = false;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The check comes before the subtraction, so the frame that reaches zero still draws its 0
        // and TimeOut follows on the next one. Clearing the flag first keeps TimeOut from running
        // twice.
        if (countdown <= 0f && isCountdown)
        {
            isCountdown = false;
            TimeOut();
            return;
        }

        if (!isCountdown)
        {
            return;
        }

        countdown -= Time.DeltaTime;
        // Whole seconds rounded up: the offer comes up on its full time and reads 0 only once it is over.
        int seconds = Math.Max(0, (int)MathF.Ceiling(countdown));
        // The bar follows the exact time while the number moves in whole steps: at 2.5 of 5
        // seconds the bar is half full and the text reads 3.
        if (rebornType == 3)
        {
            mImage_CountDown.FillAmount = countdown / TeamCountdown;
        }

        // The text is written only when the whole second changes, which avoids building a string
        // every frame.
        if (seconds != mShownSeconds)
        {
            mShownSeconds = seconds;
            (rebornType == 3 ? mText_CountDown1 : mText_CountDown).Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The paid offer: its countdown, its price and the coin or ticket button.</summary>
    public void ShowNormalForm()
    {
        countdown = NormalCountdown;
        isCountdown = true;
        // The price is fixed here for as long as the offer stands; the coin button checks and
        // takes this same amount.
        rebornCost = Cost(GameService.Instance.CurrentDeadTimes);
        mText_RebornCost.Text = rebornCost.ToString(CultureInfo.InvariantCulture);
        CheckResetTickets();
        gameDuration = BattleClock.GameSeconds();
        // Without a record every figure falls back to 0 and the offer still opens.
        var record = mFakeAIData;
        score = record?.Score ?? 0;
        rank = record?.Rank ?? 0;
        kill = record?.Kill ?? 0;
        coins = record?.Gold ?? 0;
        mText_Rank.Text = rank.ToString(CultureInfo.InvariantCulture);
        mText_WormWelght.Text = score.ToString(CultureInfo.InvariantCulture);
        mText_Gained.Text = coins.ToString(CultureInfo.InvariantCulture);
        mText_CountDown.Text = ((int)NormalCountdown).ToString(CultureInfo.InvariantCulture);
        SDKManager.Instance.OnEventCount("game_respawn_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    /// <summary>200 coins on the first death of a game, doubling with each later one (held at the int range).</summary>
    public static int Cost(int deadTimes)
    {
        // Death 1 gives 200 x 1, death 2 gives 400 and death 3 gives 800. The result is a float,
        // so a very large price grows past the int range without wrapping and can be compared
        // below.
        float cost = BaseCost * MathF.Pow(2f, deadTimes - 1);
        // Death 24 still fits with 1,677,721,600; death 25 would give 3,355,443,200 and returns
        // int.MaxValue instead, because a cast of that float would not give a usable price.
        return cost >= int.MaxValue ? int.MaxValue : (int)cost;
    }

    public void CheckResetTickets()
    {
        // One ticket is enough to replace the coin button, so exactly one of the two is active.
        // Called again after a ticket click, because the number of tickets may have changed.
        bool ticket = PropService.Instance.IsEnough(PropType.ResetTickets, 1);
        mBtn_RebornByCion.Node.SetActive(!ticket);
        mBtn_RebornByFree.Node.SetActive(ticket);

        // The coin revive halves the score and the ticket revive keeps it; the video beside either halves it.
        int hint = ticket ? BattleTexts.ReviveTicketScore : BattleTexts.ReviveHalfScore;
        // The hint is refreshed only when the language id differs from the one already shown.
        if (mHint.mLanguageId != hint)
        {
            mHint.RefreshLanguageWithId(hint);
        }
    }

    /// <summary>The snake comes back, with half (coins, video) or all (ticket) of its score.</summary>
    public void RebornPlayer(bool half)
    {
        // Read from the record now and not from the score field, which holds the value copied at
        // opening. Without a record the snake restarts with 0.
        int recordScore = mFakeAIData?.Score ?? 0;
        if (FakeAIManager.Instance is { } roster)
        {
            // The score has to be in place before RebornPlayer runs, as that call brings the snake
            // back with it. Halving is whole-number division, so 501 becomes 250.
            roster.PlayerScore = half ? recordScore / 2 : recordScore;
            roster.RebornPlayer();
        }

        // Fired after the roster has revived the player, so listeners to the restart find the
        // revival already requested.
        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.ReStart));
        isCountdown = false;
        Close(true);
    }

    private void TimeOut()
    {
        // In team mode running out of time is no refusal: the player is revived just the same and
        // no results are shown.
        if (rebornType == 3)
        {
            mText_CountDown1.Text = "0";
            FakeAIManager.Instance?.RebornPlayer();
            Close(true);
            return;
        }

        mText_CountDown.Text = "0";
        ShowResults();
        Close(true);
        SDKManager.Instance.OnEventCount("game_respawn_skip");
    }

    private void ShowResults()
    {
        // Without a record there is nothing to report, so no result form is opened and the caller
        // simply closes the offer.
        if (mFakeAIData is { } record)
        {
            GameService.Instance.ShowResultForm(record);
        }
    }

    /// <summary>
    /// Called by the coin, video and ticket handlers with their own event ids. The figures are
    /// those ShowNormalForm stored when the offer opened.
    /// </summary>
    private void SendResult(int id) =>
        SDKManager.Instance.ResultEvent(id, score, coins, rank, kill, (float)gameDuration);

    private void OnOpenShop(object? sender, GameEventArgs e)
    {
        if (e is OnShopEventArgs args)
        {
            // Opening the shop pauses the offer and any other shop event lets it run on from the
            // remaining time, so the player does not lose the offer while buying coins.
            isCountdown = args.shopEvent != ShopEvent.Open;
        }
    }
}
