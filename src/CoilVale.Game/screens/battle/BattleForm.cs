/*
 * Drives the battle HUD from opening to closing. OnInit looks up the layout nodes; OnOpen
 * subscribes to the events, resets what an earlier battle left behind, opens the companion forms
 * and fills the panels; OnClose unsubscribes, cancels the timers and closes the companions. In
 * between, OnUpdate keeps the prop icons and the score bonus moving, and refreshes the mode data
 * and the task only while GameService.CanMove is true. currentMode is read once per open and picks
 * the panel, the clock and the companion forms, so it must be set before ShowOtherForm runs.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Animators;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The heads-up display of a battle. It opens the touch controls, the minimap and the live rankings, shows
/// the map, runs the mode's clock (which ends time-limit and team games), the survivors count, the tracked
/// task, the score-gain bonus, one icon per running prop, the bottom hints and the achievement tips, and
/// starts the tutorial in the first game.
/// </summary>
public sealed partial class BattleForm : UGuiForm
{
    public const float BottomHintSeconds = 4f;
    public const float HintCloseLead = 1f;
    public const float GuideCheckSeconds = 1f;
    public const float TaskTipSeconds = 3f;
    public const float SyncSeconds = 1f;
    public const string KillHintState = "KillHintOpenAnim";
    public const string CloseTrigger = "Close";

    /// <summary>
    /// The handlers are built once in the constructor, so OnClose unsubscribes the very delegates
    /// that OnOpen subscribed.
    /// </summary>
    private readonly EventHandler<GameEventArgs> _onFormOpened;
    private readonly EventHandler<GameEventArgs> _onGameState;
    private readonly EventHandler<GameEventArgs> _onInterfaceSetting;
    private readonly EventHandler<GameEventArgs> _onBottomHint;
    private readonly EventHandler<GameEventArgs> _onBattleNote;
    /// <summary>
    /// True once the map buffs of this battle are started or left to the minimap. StartMapBuffs
    /// returns early on it, which keeps InitGame from being called twice from here.
    /// </summary>
    private bool mMapBuffsStarted;

    private Image mImage_Mask = null!;
    private Node mBuffIcons = null!;
    private Node mGO_TopTask = null!;
    private LanguageChange mNameLanguage = null!;
    private Label mText_TaskProgress = null!;
    private Node mTaskSliderBg = null!;
    private Image mImage_TaskSlider = null!;
    private Node mTopFinishTip = null!;
    private Node mTimeLimitUINode = null!;
    private Label mText_TimeLimitCountDown = null!;
    private Node mSurvivalUINode = null!;
    private Label mText_Alive = null!;
    private Node mTeamUINode = null!;
    private Label mText_TeamCountDown = null!;
    private LanguageChange mHintLanguage = null!;
    private Node mBG_BottomHint = null!;
    /// <summary>
    /// Looked up with GetComponent, so it is null when the hint node carries no animator; check it
    /// before use.
    /// </summary>
    private UIAnimator? mBG_KillHint_Anim;
    private Node mImage_Kill = null!;
    private Node mImage_TopTen = null!;
    private Node mImage_Coin = null!;
    private Node mAchievementNode = null!;
    private LanguageChange mText_Language = null!;
    private Node mScoreTran = null!;
    private Image mImage_Slider = null!;
    private Image mImage_Buff = null!;

    /// <summary>Prop id -> its icon; an entry is none while the icon loads.</summary>
    public readonly Dictionary<int, BuffIconItem?> BuffIconItems = [];

    /// <summary>
    /// True while a hint is up. OnClose cancels bottomHintTimer only when this is set, so the flag
    /// and the timer have to change together.
    /// </summary>
    public bool isShowBottomHint;
    public GameTimer? bottomHintTimer;
    public float bottomHintShowTime = BottomHintSeconds;
    public GameMode currentMode;
    public TimeSpan countDownSP;
    public GameTimer? mCheckGuide;
    public GameTimer? mCloseFinishTip;
    /// <summary>
    /// True in the team and time-limit modes, the two that ShowOtherForm gives a clock.
    /// </summary>
    public bool mCountDown;
    /// <summary>
    /// Length of the clock in seconds. Modes without a clock leave the old value standing, so it
    /// means something only while mCountDown is true.
    /// </summary>
    public float TimeLimit;
    public TaskData? mTaskData;
    public ZFTaskInfo? mTaskInfo;
    public ZFTaskActivityInfo? mActivityInfo;
    /// <summary>
    /// Seconds of movable play since the last task sync; it stands still while CanMove is false.
    /// </summary>
    public float mSynchroEventTime;
    public bool mInExecution;
    public bool showScore;

    public BattleForm()
    {
        _onFormOpened = OnFormOpened;
        _onGameState = OnGameStateChange;
        _onInterfaceSetting = OnInterfaceSettingChange;
        _onBottomHint = OnBottomHint;
        _onBattleNote = OnBattleNote;
    }

    public Node TopTask => mGO_TopTask;

    public Node TopFinishTip => mTopFinishTip;

    public Node BottomHint => mBG_BottomHint;

    public Node AchievementNode => mAchievementNode;

    public Node ScoreBuff => mScoreTran;

    public Label TimeLimitLabel => mText_TimeLimitCountDown;

    public Label TeamCountDownLabel => mText_TeamCountDown;

    public Label AliveLabel => mText_Alive;

    /// <summary>
    /// The paths below are relative to the "Contain" node and its panels, so renaming or moving a
    /// node in the layout has to be matched here.
    /// </summary>
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var contain = Node.FindRequired("Contain");
        mImage_Mask = contain.GetComponent<Image>() ?? throw new KeyNotFoundException($"'{contain.GetPath()}' has no Image.");
        mBuffIcons = contain.FindRequired("BuffIcons");
        mGO_TopTask = contain.FindRequired("TopTask");
        mNameLanguage = mGO_TopTask.FindRequired<LanguageChange>("Text_TaskName");
        mText_TaskProgress = mGO_TopTask.FindRequired<Label>("Text_Progress");
        mTaskSliderBg = mGO_TopTask.FindRequired("Image_SliderBg");
        mImage_TaskSlider = mTaskSliderBg.FindRequired<Image>("Image_Slider");
        mTopFinishTip = contain.FindRequired("TopFinishTip");
        mTimeLimitUINode = contain.FindRequired("TimeLimitUINode");
        mText_TimeLimitCountDown = mTimeLimitUINode.FindRequired<Label>("Image_TimesScoreIcon/Text_TimeLimitCountDown");
        mSurvivalUINode = contain.FindRequired("SurvivalUINode");
        mText_Alive = mSurvivalUINode.FindRequired<Label>("BG_Alive/Text_AliveNum");
        mTeamUINode = contain.FindRequired("TeamUINode");
        mText_TeamCountDown = mTeamUINode.FindRequired<Label>("Text_TeamCountDown");
        mBG_BottomHint = contain.FindRequired("BG_BottomHint");
        mHintLanguage = mBG_BottomHint.FindRequired<LanguageChange>("Text_BottomHint");
        mBG_KillHint_Anim = mBG_BottomHint.GetComponent<UIAnimator>();
        mImage_Kill = mBG_BottomHint.FindRequired("Image_Kill");
        mImage_TopTen = mBG_BottomHint.FindRequired("Image_TopTen");
        mImage_Coin = mBG_BottomHint.FindRequired("Image_Coin");
        mAchievementNode = contain.FindRequired("AchievementNode");
        mText_Language = mAchievementNode.FindRequired<LanguageChange>("Text");
        // The score bonus sits under BuffIcons, so hiding that node for the interface setting or
        // the tutorial hides the bonus as well.
        mScoreTran = mBuffIcons.FindRequired("ScoreBuff");
        mImage_Slider = mScoreTran.FindRequired<Image>("Image_Slider");
        mImage_Buff = mScoreTran.FindRequired<Image>("Image_Buff");
        mBG_BottomHint.SetActive(false);
    }

    /// <summary>
    /// The order matters: the mode and the reset fields come first, because ShowOtherForm and the
    /// refresh calls after it work from them.
    /// </summary>
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var events = GameEntryBase.Event;
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, _onFormOpened);
        events.Subscribe(GameStateChangeEventArgs.EventId, _onGameState);
        events.Subscribe(InterfaceSettingChangeEventArgs.EventId, _onInterfaceSetting);
        events.Subscribe(ShowBottomHintEventArgs.EventId, _onBottomHint);
        ZFNotification.AddNotification(BattleNotification.Channel, _onBattleNote);

        BuffIconItems.Clear();
        currentMode = GameService.Instance.CurrentMode;
        mTimeLimitUINode.SetActive(currentMode == GameMode.TimeLimit);
        mSurvivalUINode.SetActive(currentMode == GameMode.Survival);
        mTeamUINode.SetActive(currentMode == GameMode.TeamMode);
        mTopFinishTip.SetActive(false);
        mBG_BottomHint.SetActive(false);
        isShowBottomHint = false;
        mSynchroEventTime = 0f;
        // -1 is no possible countdown, headcount or percentage, so nothing remembered from the
        // last battle can pass for a current value.
        mShownCountdownSeconds = -1;
        mShownAlive = -1;
        mShownTaskPercent = -1;
        // Has to be cleared before ShowOtherForm. Left true from the last battle, it would make
        // StartMapBuffs return early, and a battle without the minimap would get no map buffs.
        mMapBuffsStarted = false;
        ShowOtherForm();
        RefreshData();
        InitAchievement();

        // The task panel and the icons need both the interface setting on and GetNoviceGuide true,
        // the same test that ShowOtherForm uses for the minimap.
        bool show = InterfaceOn() && PlayerService.Instance.GetNoviceGuide();
        mGO_TopTask.SetActive(show);
        mBuffIcons.SetActive(show);
        mImage_Mask.Enabled = PlayerService.Instance.SettingData?.EnableOverlay ?? true;
        RefreshTask();
        CheckScoreTime();

        // The map entity is placed at half the map's extent on both axes. The scale loses its
        // fraction before the multiplication: a count of 4 with a scale of 10.9 gives 4 * 10 / 2 =
        // 20, not 21.8.
        var tuning = SDKManager.Instance;
        var centre = new Vector3(tuning.MapHorizontalCount * (int)tuning.MapXScale / 2,
            tuning.MapVerticalCount * (int)tuning.MapYScale / 2, 0f);
        GameEntryBase.Entity.ShowMapEntity(MapEntityData.Create(0, centre));
    }

    /// <summary>
    /// The bonus and the icons are refreshed before the CanMove test, so they go on updating while
    /// play is halted; everything after the test waits.
    /// </summary>
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (showScore)
        {
            RefreshTime();
        }

        UpdateBuffIcons();
        if (!GameService.Instance.CanMove)
        {
            return;
        }

        RefreshData();
        mSynchroEventTime += Time.DeltaTime;
        // The sum restarts at 0 instead of keeping the excess, so the gap is a little over a
        // second: with frames of 0.3 s it passes the limit at 1.2 s, and the next sync comes 1.2 s
        // later.
        if (mSynchroEventTime > SyncSeconds)
        {
            mSynchroEventTime = 0f;
            // The service updates its progress first, so that RefreshTask shows the new figures
            // and not those of the sync before.
            TaskService.Instance.RefreshScoreProgress();
            RefreshTask();
        }
    }

    /// <summary>
    /// Reverses OnOpen: a subscription added there needs its counterpart here, or the closed HUD
    /// would go on receiving events and be subscribed twice after the next open.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        var events = GameEntryBase.Event;
        events.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, _onFormOpened);
        events.Unsubscribe(GameStateChangeEventArgs.EventId, _onGameState);
        events.Unsubscribe(InterfaceSettingChangeEventArgs.EventId, _onInterfaceSetting);
        events.Unsubscribe(ShowBottomHintEventArgs.EventId, _onBottomHint);
        ZFNotification.RemoveNotification(BattleNotification.Channel, _onBattleNote);
        CloseBuffIcon();
        CloseStrayIcons();
        if (isShowBottomHint)
        {
            bottomHintTimer?.Cancel();
        }

        // A hint cut short must not still be up when the next battle's HUD opens.
        bottomHintTimer = null;
        isShowBottomHint = false;
        mBG_BottomHint.SetActive(false);
        // The timers are cancelled so that their callbacks cannot run against a closed HUD, and
        // cleared so that no later code takes them for running ones.
        mCheckGuide?.Cancel();
        mCheckGuide = null;
        mCloseFinishTip?.Cancel();
        mCloseFinishTip = null;
        CloseOtherForm();
        InitAchievement();
        // The task references are dropped here; the next open calls RefreshTask to fill the panel
        // anew.
        mTaskData = null;
        mTaskInfo = null;
        mActivityInfo = null;
    }

    /// <summary>The touch controls, the mode's clock and panel, and (interface on, tutorial done) the minimap and ranking.</summary>
    public void ShowOtherForm()
    {
        var ui = GameEntryBase.UI;
        var game = GameService.Instance;
        var tuning = SDKManager.Instance;
        ui.OpenUIForm(UIFormId.JoystickForm);
        switch (currentMode)
        {
            case GameMode.TeamMode:
                mCountDown = true;
                TimeLimit = tuning.TeamTimeLimit;
                ui.OpenUIForm(UIFormId.TeamRankingForm);
                break;
            case GameMode.TimeLimit:
                mCountDown = true;
                TimeLimit = tuning.TimeLimit;
                // The bonus is spent on use: resetting it to None keeps it from lengthening the
                // next game too. In other modes this code leaves it untouched.
                if (game.mStartGameBuff == StartGameBuff.MoreTime)
                {
                    TimeLimit += MoreTimeSeconds;
                    game.mStartGameBuff = StartGameBuff.None;
                }

                break;
            default:
                mCountDown = false;
                break;
        }

        if (InterfaceOn() && PlayerService.Instance.GetNoviceGuide())
        {
            ui.OpenUIForm(UIFormId.MiniMapForm);
            // Team mode has opened its own ranking above, and survival falls outside this list, so
            // neither gets the mini ranking.
            if (currentMode is GameMode.Endless or GameMode.TimeLimit or GameMode.SpeedMode or GameMode.ActivityMode)
            {
                ui.OpenUIForm(UIFormId.MiniRankingForm);
            }

            // The minimap starts the map buffs when it opens.
            mMapBuffsStarted = true;
        }
        else
        {
            StartMapBuffs();
        }
    }

    /// <summary>The companions close with the HUD.</summary>
    public void CloseOtherForm()
    {
        // Asks for all four forms whatever the mode was; CloseIfOpen passes over those that were
        // not opened or are already gone.
        var ui = GameEntryBase.UI;
        CloseIfOpen(ui, UIFormId.JoystickForm);
        CloseIfOpen(ui, UIFormId.TeamRankingForm);
        CloseIfOpen(ui, UIFormId.MiniMapForm);
        CloseIfOpen(ui, UIFormId.MiniRankingForm);
    }

    /// <summary>Without the minimap nothing would start the arena's map buffs: the HUD does, once per battle.</summary>
    private void StartMapBuffs()
    {
        if (mMapBuffsStarted)
        {
            return;
        }

        // Set before the call, so that a second entry during InitGame would already be turned
        // away.
        mMapBuffsStarted = true;
        MapService.Instance.InitGame();
    }

    private static void CloseIfOpen(UIFormManager ui, UIFormId id)
    {
        if (ui.HasUIForm(id))
        {
            ui.CloseUIForm(id);
        }
    }

    /// <summary>
    /// Without loaded settings the interface counts as on, so a player with no saved choice sees
    /// the full HUD.
    /// </summary>
    private static bool InterfaceOn() => PlayerService.Instance.SettingData?.EnableInterface ?? true;

    /// <summary>
    /// Applies a changed setting during the battle to the task panel and the icons. Close is the
    /// inverse of visible: true hides both nodes, false shows them.
    /// </summary>
    private void OnInterfaceSettingChange(object? sender, GameEventArgs e)
    {
        if (e is InterfaceSettingChangeEventArgs args)
        {
            mGO_TopTask.SetActive(!args.Close);
            mBuffIcons.SetActive(!args.Close);
        }
    }
}
