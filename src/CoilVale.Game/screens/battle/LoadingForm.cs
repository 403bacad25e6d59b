/*
 * Carries a battle from the menu to the first move. OnOpen freezes the snakes, shows either the
 * bar or the matching panel and starts two coroutines. StartGame clears and restarts the battle
 * and hands ShowMatchInfo to the roster manager as its callback; AutoHide waits Duration, then
 * frees the snakes and closes the form. Neither routine waits for the other. Meanwhile OnUpdate
 * advances mCurrTime while mCountDown is true, and in team mode three ShowItem routines fill the
 * rows until CheckState stops the clock.
 */
using System.Collections;
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The screen between a menu and the arena, and the start of every battle: it clears the last battle, has
/// the roster built and the snakes spawned, opens the HUD, fills a bar (or, in team mode, a fake matching
/// screen) and after its loading time lets the snakes move.
/// </summary>
public sealed class LoadingForm : UGuiForm
{
    /// <summary>Seconds of loading once the tutorial is done, and during the tutorial.</summary>
    public const float LoadSeconds = 3.5f;
    public const float TutorialLoadSeconds = 1f;

    /// <summary>Seconds before the restart when the tutorial is done.</summary>
    public const float RestartDelay = 0.5f;

    /// <summary>Where the bar starts outside team mode, in seconds of <see cref="Duration"/>.</summary>
    public const float BarStartSeconds = 0.5f;

    /// <summary>A name row waits this long before it shows its name, in seconds.</summary>
    public const float RowMinWait = 0.1f;
    public const float RowMaxWait = 0.8f;

    /// <summary>Data node of the game's start (UTC date and time of the host clock).</summary>
    public const string GameStartTimeNode = "GameStartTime";

    public const string LogColor = "FFCC00";

    /// <summary>
    /// Whole seconds for the matching estimate; with the upper bound excluded the draw is 2, 3 or
    /// 4.
    /// </summary>
    private const int EstimateMinSeconds = 2;
    private const int EstimateMaxSecondsExclusive = 5;
    private const int InvinciblePropId = 5;
    /// <summary>
    /// The zero before the placeholder is fixed text, so 3 is shown as 00:03.
    /// </summary>
    private const string ClockFormat = "00:0{0}";

    /// <summary>
    /// One list per team, in the order of the panel's child nodes. The rows are built in OnInit and
    /// reused by each opening; OnClose only blanks them.
    /// </summary>
    private readonly List<MatchIngItem> mMatchIngItemList1 = [];
    private readonly List<MatchIngItem> mMatchIngItemList2 = [];
    private readonly List<MatchIngItem> mMatchIngItemList3 = [];

    private Image mImage_Bg = null!;
    private Node mNormalNode = null!;
    private Slider mSlider = null!;
    private Label mText_Slider = null!;
    private Node mMatchIngNode = null!;
    private LanguageChange mText_EstimateTime = null!;
    private Label mText_RealTime = null!;
    /// <summary>
    /// Stays null when the badge node or its Image is absent, and OnOpen then skips the picture.
    /// </summary>
    private Image? mModeIcon;
    /// <summary>
    /// The last whole second and percent written to the labels, so that text is built only when the
    /// number changes. Real values start at 0, so -1 forces the first write.
    /// </summary>
    private int mShownClockSeconds = -1;
    private int mShownPercent = -1;

    /// <summary>
    /// Both the bar's full length and AutoHide's wait. Because the bar starts at BarStartSeconds,
    /// it is full about half a second before the wait ends.
    /// </summary>
    public float Duration = LoadSeconds;
    /// <summary>
    /// Outside team mode this runs from BarStartSeconds and is capped at Duration; in team mode it
    /// counts up from 0 with no cap.
    /// </summary>
    public float mCurrTime;
    /// <summary>
    /// Feeds only the estimate text; neither OnUpdate nor CheckState compares the clock with it.
    /// </summary>
    public float mTargetTime;
    /// <summary>
    /// While false, OnUpdate leaves the bar and the clock as they are. A full bar, CheckState and
    /// OnClose clear it.
    /// </summary>
    public bool mCountDown;
    /// <summary>
    /// True once ShowItem has gone through that team's rows; CheckState needs all three flags.
    /// </summary>
    public bool item1;
    public bool item2;
    public bool item3;

    public IReadOnlyList<MatchIngItem> Team1Rows => mMatchIngItemList1;

    public IReadOnlyList<MatchIngItem> Team2Rows => mMatchIngItemList2;

    public IReadOnlyList<MatchIngItem> Team3Rows => mMatchIngItemList3;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mImage_Bg = Node.FindRequired<Image>("ImageBg");
        mNormalNode = Node.FindRequired("Image_BG");
        mSlider = mNormalNode.FindRequired<Slider>("Slider");
        mText_Slider = mNormalNode.FindRequired<Label>("Slider/Text");
        mMatchIngNode = Node.FindRequired("MatchIngNode");
        mText_EstimateTime = mMatchIngNode.FindRequired<LanguageChange>("Text_EstimateTime");
        mText_RealTime = mMatchIngNode.FindRequired<Label>("Text_RealTime");
        mModeIcon = mNormalNode.Find("ModeBadge/Icon")?.GetComponent<Image>();
        BuildRows(mMatchIngNode.FindRequired("Item1"), mMatchIngItemList1);
        BuildRows(mMatchIngNode.FindRequired("Item2"), mMatchIngItemList2);
        BuildRows(mMatchIngNode.FindRequired("Item3"), mMatchIngItemList3);
        // Stands only until the first ShowBar, which replaces both values with the share of the
        // current opening.
        mSlider.Value = 0.1f;
        mText_Slider.Text = "10%";
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZFDebug.Log("展示LoadingForm", LogColor);
        var game = GameService.Instance;
        // Must come before the routines start: the snakes stay frozen until AutoHide sets this
        // back to true.
        game.CanMove = false;
        UIUtils.ReplaceUIImage(mImage_Bg, PlayerService.Instance.GetMapName(), false, 1, null);
        mImage_Bg.Enabled = true;
        GameEntryBase.Sound.StopMusic();
        // True once the tutorial is done. StartGame and OnClose ask for it again, each for its own
        // decision.
        bool guideDone = PlayerService.Instance.GetNoviceGuide();
        Duration = guideDone ? LoadSeconds : TutorialLoadSeconds;
        ZFDebug.Log("游戏局数：" + Text(PlayerService.Instance.UserData?.PlayGameNums ?? 0) + "，加载时间：" +
            Duration.ToString(CultureInfo.InvariantCulture));
        SDKManager.Instance.OnEventCount("game_loading_show");
        // Forgets what the last opening showed. Otherwise a number equal to the old one would
        // count as already written and the label would keep its stale text.
        mShownClockSeconds = -1;
        mShownPercent = -1;
        if (game.CurrentMode == GameMode.TeamMode)
        {
            mNormalNode.SetActive(false);
            mMatchIngNode.SetActive(true);
            mCountDown = true;
            mCurrTime = 0f;
            mTargetTime = EngineHost.Current.Services.Random.Range(EstimateMinSeconds, EstimateMaxSecondsExclusive);
            mText_RealTime.Text = "0";
            mText_EstimateTime.InsertLanguage(ZFString.Format(ClockFormat, Text((int)mTargetTime)));
        }
        else
        {
            mCountDown = true;
            // A head start for the bar: 0.5 of 3.5 seconds opens at 14%, and 0.5 of the tutorial's
            // 1 second opens at 50%.
            mCurrTime = BarStartSeconds;
            mNormalNode.SetActive(true);
            mMatchIngNode.SetActive(false);
            ShowBar();
            if (mModeIcon is not null)
            {
                UIUtils.ReplaceImageInAtlas(mModeIcon, "Mode", ModePicture(game.CurrentMode), false, ZFConstant.Standard.PATH_UI);
            }
        }

        // StartGame goes first because its ClearEntity call runs inside this line: timers are
        // cancelled and the time scale is reset before AutoHide begins its wait.
        this.StartRoutine(StartGame());
        this.StartRoutine(AutoHide());
        if (GameEntryBase.UI.HasUIForm(UIFormId.MsgDialogForm))
        {
            GameEntryBase.UI.CloseUIForm(UIFormId.MsgDialogForm);
        }

        GameEntry.Analytics?.LevelStart(game.CurrentMode.ToString());
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!mCountDown)
        {
            return;
        }

        mCurrTime += Time.DeltaTime;
        // The matching clock has no end of its own here; it runs until CheckState or OnClose
        // clears mCountDown. The cast drops the fraction, so 2.9 seconds still shows 00:02.
        if (GameService.Instance.CurrentMode == GameMode.TeamMode)
        {
            int seconds = (int)mCurrTime;
            if (seconds != mShownClockSeconds)
            {
                mShownClockSeconds = seconds;
                mText_RealTime.Text = ZFString.Format(ClockFormat, Text(seconds));
            }

            return;
        }

        // The cap makes the last write exactly 100%; without it a frame that ends at 3.6 of 3.5
        // seconds would show 102%.
        if (mCurrTime > Duration)
        {
            mCurrTime = Duration;
            mCountDown = false;
        }

        ShowBar();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mCountDown = false;
        mCurrTime = 0f;
        // Blanks the names so that the next matching panel doesn't open with the last battle's
        // players.
        CloseRows(mMatchIngItemList1);
        CloseRows(mMatchIngItemList2);
        CloseRows(mMatchIngItemList3);
        // Sent only while the tutorial is unfinished, for listeners that wait for the loading
        // screen to go.
        if (!PlayerService.Instance.GetNoviceGuide())
        {
            GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        }
    }

    /// <summary>Clears the last battle, restarts the mode and builds the roster (its first step runs inside the start call).</summary>
    public IEnumerator StartGame()
    {
        ClearEntity();
        if (PlayerService.Instance.GetNoviceGuide())
        {
            // Part of the loading time, not added to it: of 3.5 seconds, about 3 are left for the
            // restart, the roster and the rows. The tutorial skips this wait, as its whole loading
            // lasts 1 second.
            yield return new WaitSeconds(RestartDelay);
        }

        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.ReStart));
        var roster = FakeAIManager.Instance;
        // Without a manager ShowMatchInfo isn't called from here, so no HUD is opened by this
        // routine; AutoHide still runs on its own wait.
        if (roster is null)
        {
            ZFDebug.Error("No roster manager in the scene; the battle cannot start.");
            yield break;
        }

        if (GameService.Instance.CurrentMode == GameMode.TeamMode)
        {
            roster.InitDict(ShowMatchInfo);
        }
        else
        {
            roster.Init(ShowMatchInfo);
        }
    }

    /// <summary>Waits the loading time, lets the snakes move and closes; the steps after the close run on.</summary>
    public IEnumerator AutoHide()
    {
        yield return new WaitSeconds(Duration);
        // The snakes are freed and the clock is marked before LoadFinish is fired, so its
        // listeners already find the battle running.
        GameService.Instance.CanMove = true;
        BattleClock.MarkStart();
        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.LoadFinish));
        Close(true);
        GameEntryBase.Sound.PlayMusic(BattleSounds.BattleMusic);
        SendGameStart();
        SDKManager.Instance.IsFirstLoading();
        ZFNotification.Push(this, BattleNotification.Channel, BattleNotification.EatInvincibleProp, InvinciblePropId);
    }

    /// <summary>The roster is built: tasks renewed, the HUD opened and, in team mode, the lists filled.</summary>
    public void ShowMatchInfo()
    {
        // Reached as the roster's callback, so the teams can be read below. The HUD opens in each
        // mode; only team mode goes on to the rows.
        TaskService.Instance.CheckSevenDayRefresh();
        GameEntryBase.UI.OpenUIForm(UIFormId.BattleForm);
        if (GameService.Instance.CurrentMode != GameMode.TeamMode || FakeAIManager.Instance is not { } roster)
        {
            return;
        }

        // The three teams fill side by side, each in its own routine with its own random waits.
        this.StartRoutine(ShowItem(1, roster.GetTeam(1)));
        this.StartRoutine(ShowItem(2, roster.GetTeam(2)));
        this.StartRoutine(ShowItem(3, roster.GetTeam(3)));
    }

    /// <summary>Fills one team's rows, the player's at once and every other after its own short wait.</summary>
    public IEnumerator ShowItem(int team, List<FakeAIData> list)
    {
        var rows = RowsOf(team);
        // Lowered first so that CheckState can't count this team as done while its rows are still
        // being filled.
        SetTeamDone(team, false);
        for (int i = 0; i < rows.Count; i++)
        {
            // Rows beyond the team's members are left blank, and members beyond the rows are not
            // shown.
            if (i >= list.Count)
            {
                continue;
            }

            // The waits follow one another, so they add up: four members who aren't the player
            // take between 0.4 and 3.2 seconds.
            if (!list[i].IsPlayer)
            {
                yield return new WaitSeconds(EngineHost.Current.Services.Random.Range(RowMinWait, RowMaxWait));
            }

            rows[i].SetData(list[i]);
        }

        SetTeamDone(team, true);
        CheckState();
    }

    public void CheckState()
    {
        // Called at the end of each ShowItem; the team that finishes last stops the clock.
        if (item1 && item2 && item3)
        {
            ZFDebug.Log("-----------------");
            mCountDown = false;
        }
    }

    /// <summary>What the last battle left: routines, effects, pickups, entities, segments, timers, buffs, the HUD.</summary>
    public static void ClearEntity()
    {
        // The roster manager may be absent, hence the null check; StartGame reports that case
        // later.
        FakeAIManager.Instance?.StopTrunToFoodIEnumerator();
        EffectService.Instance.CleanEffectDic();
        PropsMgr.Instance.CleanmPropsDic();
        var entities = GameEntryBase.Entity;
        entities.HideAllLoadingEntities();
        entities.HideAllLoadedEntities();
        SnakeBodyObjectPool.Instance.HideAllLoadedObj();
        // Timers and the time scale are shared by the whole engine, so what the last battle left
        // in them would carry over into this one.
        EngineHost.Current.Timers.CancelAll();
        Time.TimeScale = 1f;
        MapService.Instance.EndGame();
        GameService.Instance.ResultFormShown = false;
        // The old HUD is closed here, and ShowMatchInfo opens it again once the new roster exists.
        if (GameEntryBase.UI.HasUIForm(UIFormId.BattleForm))
        {
            GameEntryBase.UI.CloseUIForm(UIFormId.BattleForm);
        }
    }

    private static void SendGameStart()
    {
        var parameters = new Dictionary<string, string>();
        // A mode for which ModeName returns null is reported without the "mode" parameter.
        if (SDKManager.ModeName(GameService.Instance.CurrentMode) is { } mode)
        {
            parameters["mode"] = mode;
        }

        SDKManager.Instance.OnEventCount("game_start", parameters);
    }

    private void ShowBar()
    {
        // A Duration of 0 counts as full instead of being divided by. The percent is cut, not
        // rounded: 1.75 of 3.5 seconds gives 50, and a share of 0.999 gives 99.
        float share = Duration > 0f ? mCurrTime / Duration : 1f;
        mSlider.Value = share;
        int percent = (int)(100f * share);
        if (percent != mShownPercent)
        {
            mShownPercent = percent;
            mText_Slider.Text = ZFString.Format("{0}%", Text(percent));
        }
    }

    /// <summary>The mode's badge picture in the "Mode" atlas.</summary>
    public static string ModePicture(GameMode mode) => mode switch
    {
        GameMode.Survival => "mode_survival",
        GameMode.TimeLimit => "mode_timelimit",
        GameMode.TeamMode => "mode_team",
        GameMode.SpeedMode => "mode_speed",
        GameMode.ActivityMode => "mode_activity",
        _ => "mode_endless",
    };

    /// <summary>
    /// Numbers other than 1 and 2 fall to the third team; SetTeamDone splits them the same way, so
    /// rows and flag belong together.
    /// </summary>
    private List<MatchIngItem> RowsOf(int team) => team switch
    {
        1 => mMatchIngItemList1,
        2 => mMatchIngItemList2,
        _ => mMatchIngItemList3,
    };

    private void SetTeamDone(int team, bool done)
    {
        switch (team)
        {
            case 1:
                item1 = done;
                break;
            case 2:
                item2 = done;
                break;
            default:
                item3 = done;
                break;
        }
    }

    private static void BuildRows(Node parent, List<MatchIngItem> rows)
    {
        // Cleared first so that building again can't double the rows. Each child needs a
        // "Text_Name" label, which the row's constructor looks up.
        rows.Clear();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            rows.Add(new MatchIngItem(parent.GetChild(i)));
        }
    }

    private static void CloseRows(List<MatchIngItem> rows)
    {
        foreach (var row in rows)
        {
            row.Close();
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
