/*
 * Brings the home screen up, keeps its displays current and takes it down again. OnOpen subscribes
 * to events, fills the widgets from the player, goods, rank and skin services, and starts the coin
 * timer, the home tick and the DelayLoad routine. OnClose undoes this and resets the per-visit
 * state, so what OnOpen starts must also be stopped there. The refresh methods are shared with the
 * event handlers and read the services again at each call. OnUpdate only passes the first pointer
 * on to the home snake and the ad time.
 */
using System.Globalization;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

public sealed partial class HomeForm
{
    public const string DefaultHeadIcon = "CommonHome/ZJM_tb_touxiang";
    /// <summary>
    /// The rank number is appended directly, so rank 3 gives "Common/ui_bg_paiwei03".
    /// </summary>
    public const string RankBadgePrefix = "Common/ui_bg_paiwei0";
    public const string MoreClosedPicture = "Home/ui_btn_more01";
    public const string MoreOpenPicture = "Home/ui_btn_more02";
    public const int ScoreGainIdleText = 4006;

    private const string GoldErrorLog = "主页面刷新金币数量时出现问题：";
    private const string NetTimeLog = "--------获取到网络时间，判断是否展示签到页面";
    private const string NoNetTimeLog = "--------没有获取到网络时间，不展示签到页面";
    private const string LogColor = "FFCC00";

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameService.Instance.CanMove = false;
        // Comes before the first refreshes, so a change announced while the screen is being filled
        // still reaches OnEvent.
        Subscribe();
        if (mBgCanvas is not null)
        {
            mBgCanvas.SortingLayerName = Engine.Rendering.SortingLayers.Default;
        }

        RefreshGoldText();
        RefreshPlayerLevelAndExpSlider();
        mText_Name.Text = PlayerService.Instance.GetName();
        RefreshBackground();
        StartCoinTimer();
        RefreshHeadIcon(true);
        var ui = GameEntryBase.UI;
        // Coming back from a loading screen, that form may still be open on top and is closed
        // here.
        if (ui.HasUIForm(UIFormId.LoadingForm))
        {
            ui.CloseUIForm(UIFormId.LoadingForm);
        }

        // Only the presence of user data counts, not its content: any non-null value makes the
        // screen announce CloseLoading.
        if (userData is not null)
        {
            GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        }

        CheckGameData();
        ShowOnLineTask();
        mText_Code.Text = "V" + (GameEntry.ZFConfig?.VersionName ?? string.Empty) + "-C"
            + SDKManager.Instance.GetVersionCode().ToString(CultureInfo.InvariantCulture);
        SDKManager.Instance.OnEventCount("main_show", new Dictionary<string, string> { ["game_event"] = "1" });
        SkinService.Instance.CheckSkinState();
        SkinService.Instance.RefreshShowData();
        StartHomeTick();
        CheckScoreTime();
        // Has to run before ShowForm below, so that a sign-in form added to the queue is there
        // when the manager is asked to show one.
        QueueSignIn();
        UIUtils.ReplaceImageInAtlas(mImage_Rank, RankBadgePrefix + CurrentRank(), false);
        // The column's animator starts shown whenever the screen opens; no trigger is left pending for it.
        showRight = true;
        DrawRightToggle();
        CheckMaskStatus();
        HomeCameras.FilmCoins(true);
        // The handle is kept so OnClose can stop the routine if the screen closes before it has
        // finished.
        mDelayLoad = this.StartRoutine(DelayLoad());
        GameEntry.Sound.PlayMusic(HomeSounds.HomeMusic);
        UIManager.Instance.ShowForm();
        SDKManager.Instance.CMPPolicyRequest();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // The zero vector means "no coin". The screen can close with a coin still lying there, and
        // the snake would otherwise keep its last place.
        ZFNotification.Push(this, HomeChannels.CoinCreateChannel, HomeChannels.HomeCoinCreate, System.Numerics.Vector3.Zero);
        Unsubscribe();
        coinTimer?.Cancel();
        coinTimer = null;
        guideTimer?.Cancel();
        guideTimer = null;
        // The bonus for every fifth coin counts within one visit, so the next visit starts from
        // zero.
        eatCount = 0;
        rtfCoin.Node.SetActive(false);
        // Left set, it would make Pressed reject clicks when this form object is opened again.
        isAnimation = false;
        mHomeSnakeEntityId = NoHomeSnake;
        mHomeSnakeEntity = null;
        mOnLineTimer?.Cancel();
        mOnLineTimer = null;
        mHomeFormTimer?.Cancel();
        mHomeFormTimer = null;
        HomeCameras.FilmCoins(false);
        if (mDelayLoad is not null)
        {
            this.StopRoutine(mDelayLoad);
            mDelayLoad = null;
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var pointers = EngineHost.Current.Input.Pointers;
        // With no pointer neither call below runs, so the ad time is touched only while there is
        // input. Further pointers are ignored.
        if (pointers.Count == 0)
        {
            return;
        }

        var p = pointers[0].Position;
        ChangeHomeSnakePos(p.X, p.Y);
        ChangeAdTime();
    }

    /// <summary>Coin count of goods 11001, shown in currency form; a failure is logged and the label kept.</summary>
    public void RefreshGoldText()
    {
        try
        {
            // The field is set before the text is formatted, so if Show throws, playerGold is
            // already new while the label keeps the old amount. Exceptions outside the four listed
            // types are not caught.
            playerGold = PropService.Instance.GetCount(PropType.Gold);
            mText_Gold.Text = playerGold.Show(true);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            ZFDebug.Log(GoldErrorLog + e.Message, LogColor);
        }
    }

    /// <summary>Bar: experience over twice the level; label: the level.</summary>
    public void RefreshPlayerLevelAndExpSlider()
    {
        var record = PlayerService.Instance.UserData;
        // Without a player record the bar shows level 1 with no experience.
        int level = record?.PlayerLevel ?? 1;
        int exp = record?.Exp ?? 0;
        // Level 4 with 6 experience gives 6 / 8 = 0.75. The cast comes before the division, which
        // would otherwise drop the fraction, and a level of 0 or less gives an empty bar instead
        // of a division by zero.
        mImage_Exp.FillAmount = level > 0 ? (float)exp / (2 * level) : 0f;
        mText_Level.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Exactly the mark of the last mode; a stored mode outside 1 to 5 becomes Endless and is saved.</summary>
    public void CheckGameData()
    {
        var player = PlayerService.Instance;
        // A missing record counts as Endless, which is in range, so nothing is saved then. A
        // stored 7 is replaced and written back, and OnBtnLastGameClick afterwards reads a valid
        // mode.
        int mode = player.UserData?.LastGameMode ?? (int)GameMode.Endless;
        if (mode < (int)GameMode.Endless || mode > (int)GameMode.SpeedMode)
        {
            mode = (int)GameMode.Endless;
            player.SetLastGameMode(mode);
        }

        mEndlessNode.SetActive(mode == (int)GameMode.Endless);
        mSurNode.SetActive(mode == (int)GameMode.Survival);
        mTimeNode.SetActive(mode == (int)GameMode.TimeLimit);
        mTeamNode.SetActive(mode == (int)GameMode.TeamMode);
        mSpeedNode.SetActive(mode == (int)GameMode.SpeedMode);
    }

    /// <summary>The overlay image on "Contain" shows exactly while the overlay setting is on.</summary>
    public void CheckMaskStatus()
    {
        // The image is optional in the layout. Without setting data the overlay counts as on.
        if (mImage_Mask is not null)
        {
            mImage_Mask.Enabled = PlayerService.Instance.SettingData?.EnableOverlay ?? true;
        }
    }

    private void RefreshBackground()
    {
        UIUtils.ReplaceUIImage(mImage_Bg, PlayerService.Instance.GetMapName(), false, UIUtils.PathStyleUISprite, null);
        mImage_Bg.Enabled = true;
    }

    /// <summary>
    /// An empty or missing icon falls back to the default picture and is not logged. OnOpen passes
    /// true for log, the player-info notification false.
    /// </summary>
    private void RefreshHeadIcon(bool log)
    {
        string? icon = PlayerService.Instance.UserData?.IconUrl;
        if (string.IsNullOrEmpty(icon))
        {
            UIUtils.ReplaceImageInAtlas(mImage_Head, DefaultHeadIcon, false);
            return;
        }

        if (log)
        {
            ZFDebug.Log(icon);
        }

        UIUtils.ReplaceImageInAtlas(mImage_Head, icon, false);
    }

    /// <summary>
    /// Rank 1 stands in when there is no player data.
    /// </summary>
    private static string CurrentRank() =>
        (RankService.Instance.RankData.PlayerData?.CurrRank ?? 1).ToString(CultureInfo.InvariantCulture);

    private void QueueSignIn()
    {
        // The pattern also fails for a null Instance. Sign-in is offered only once network time
        // has been obtained; otherwise the method just logs.
        if (FakeAIManager.Instance is { GetNetTime: true })
        {
            ZFDebug.Log(NetTimeLog);
            long signIn = PlayerService.Instance.UserData?.SignInTime ?? 0;
            // Queued only when the last sign-in was not today. A missing record counts as sign-in
            // time 0.
            if (!ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(signIn)))
            {
                UIManager.Instance.TryAddFormId(UIFormId.SignInForm, null, false);
            }

            return;
        }

        ZFDebug.Log(NoNetTimeLog);
    }

    private void StartHomeTick()
    {
        // The check count belongs to one visit, so it restarts together with the tick.
        mInterstitialCheckTimes = 0;
        mHomeFormTimer?.Cancel();
        mHomeFormTimer = EngineHost.Current.Timers.Register(1f, _onHomeTick, isLooped: true, owner: this);
    }

    private void StartCoinTimer()
    {
        // Replaces a pending timer, so only one coin is due at a time. CreateCoin clears the field
        // when it fires, and the next wait begins only after OnCoinEaten, so an uneaten coin is
        // not followed by another.
        coinTimer?.Cancel();
        coinTimer = EngineHost.Current.Timers.Register(coinShowInterval, _onCoinTimer, owner: this);
    }
}
