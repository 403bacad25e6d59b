/*
 * Shows launch progress and hands over to the first screen, driven by two inputs: a per-frame
 * count and resource-update events. Start looks up the bar and labels, subscribes to the events
 * and arms the count, which Update then advances. A load-finished event runs EnterGame, which
 * opens a form and sets _finishHandled; a close event runs Close, which fills the bar and hides
 * the node after a delay. The two may come in either order, because Close parks its delay in
 * _pendingHide until EnterGame has run.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

/// <summary>
/// The launch overlay: the logo and a glossy progress bar over everything (sorting order 32500, and it
/// takes every touch). Its own count fills the bar to 99 % over three seconds; on the load-finished event it
/// opens the home screen, or a first endless battle for a new player; a close event fills it and hides it.
/// A close event that comes before the load-finished event waits for it, so the player is never left
/// without a screen.
/// </summary>
public sealed class LoadingLayer : Component
{
    public const int SortingOrder = 32500;
    public const string SliderName = "Slider";
    public const string FillPath = "Slider/Fill Area/Fill";
    public const string LabelName = "Text_Slider";
    public const string VersionLabelName = "Text_Version";

    public const float CloseLoadingHideSeconds = 0.5f;
    public const float RealNameHideSeconds = 0.1f;

    private const float StartProgress = 0.1f;
    private const float MaxCountedProgress = 0.99f;

    // "0%" to "100%", made once so the per-step label update builds no text.
    private static readonly string[] PercentTexts = BuildPercentTexts();

    private EventHandler<GameEventArgs>? _onEvent;
    private RectTransform? _fill;
    /// <summary>
    /// Starts at -1, which matches no percentage, so the first SetProgress call writes the label.
    /// </summary>
    private int _shownPercent = -1;
    private bool _finishHandled;
    /// <summary>
    /// Hide delay in seconds of a close that came before the load finished; null when none waits. A
    /// later early close overwrites it.
    /// </summary>
    private float? _pendingHide;
    private GameTimer? _hideTimer;

    public bool mCountDown;
    /// <summary>
    /// Start overwrites this value and the next before the count uses them.
    /// </summary>
    public float mTargetTime = 1.5f;
    public float mCurrTime = 0.2f;

    /// <summary>The progress label.</summary>
    public Label? Text_Slider { get; private set; }

    /// <summary>The bar's value, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The label's text as shown.</summary>
    public string ProgressText => Text_Slider?.Text ?? string.Empty;

    protected override bool WantsUpdate => true;

    protected override void Start()
    {
        if (Node.GetComponent<UICanvas>() is { } canvas)
        {
            canvas.SortingOrder = SortingOrder;
        }

        _fill = Node.Find(FillPath)?.GetComponent<RectTransform>();
        Text_Slider = Node.Find(LabelName)?.GetComponent<Label>();
        if (Node.Find(VersionLabelName)?.GetComponent<Label>() is { } version && GameEntry.ZFConfig is { } config)
        {
            version.Text = "v" + config.VersionName;
        }

        _onEvent ??= OnEventHandle;
        ZFNotification.AddNotification(UpdateResourceEventArgs.EventId, _onEvent);
        GameEntryBase.Setting.SetInt("CodeVersion", GameEntry.ZFConfig?.CodeVersion ?? 0);
        mCountDown = true;
        mTargetTime = 3f;
        // Counting from 0.5 towards 3 leaves 2.5 seconds of counting. The 10 % set below lasts
        // until the next counted update, which shows about 17 %.
        mCurrTime = 0.5f;
        SetProgress(StartProgress, 10);
    }

    protected override void Update()
    {
        if (!mCountDown)
        {
            return;
        }

        mCurrTime += Time.DeltaTime;
        if (mCurrTime >= mTargetTime)
        {
            mCurrTime = mTargetTime;
            mCountDown = false;
        }

        // At 1.5 of 3 seconds this gives 0.5 and "50%". At the end the bar gets the full 1, while
        // the label is capped at 99, so "100%" appears only through Close.
        float progress = mCurrTime / mTargetTime;
        SetProgress(progress, (int)(100f * MathF.Min(progress, MaxCountedProgress)));
    }

    protected override void OnDisable()
    {
        // The handler is null if the component is disabled before Start has subscribed it.
        if (_onEvent is not null)
        {
            ZFNotification.RemoveNotification(UpdateResourceEventArgs.EventId, _onEvent);
        }
    }

    public void OnEventHandle(object? sender, GameEventArgs e)
    {
        if (e is not UpdateResourceEventArgs args)
        {
            return;
        }

        switch (args.EventType)
        {
            case UpdateResourceEventType.LoadResourceFinish:
                EnterGame();
                break;
            case UpdateResourceEventType.CloseLoading:
                Close(CloseLoadingHideSeconds);
                break;
            case UpdateResourceEventType.RealName:
                Close(RealNameHideSeconds);
                break;
        }
    }

    private void EnterGame()
    {
        ZFDebug.Log("开始进入游戏");
        var ui = GameEntryBase.UI;
        if (PlayerService.Instance.GetNoviceGuide())
        {
            ui.OpenUIForm(UIFormId.HomeForm, LoginEventType.LoginIn);
        }
        else
        {
            // Set before the event is fired, so a listener that reads the mode while handling
            // StartGame finds Endless.
            GameService.Instance.CurrentMode = GameMode.Endless;
            ui.OpenUIForm(UIFormId.LoadingForm);
            GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.StartGame));
        }

        // Must be set before the waiting close is replayed, or Close would park the delay again
        // and the overlay would stay up.
        _finishHandled = true;
        if (_pendingHide is { } delay)
        {
            _pendingHide = null;
            Close(delay);
        }
    }

    private void Close(float hideSeconds)
    {
        // Stops the count first, so that no later Update pulls the full bar back.
        mCountDown = false;
        mCurrTime = mTargetTime;
        SetProgress(1f, 100);
        if (!_finishHandled)
        {
            _pendingHide = hideSeconds;
            return;
        }

        // A repeated close replaces the running timer, so the delay starts again from the latest
        // event.
        _hideTimer?.Cancel();
        _hideTimer = EngineHost.Current.Timers.Register(hideSeconds, Hide, owner: this, survivesCancelAll: true);
    }

    private void Hide() => Node.SetActive(false);

    private void SetProgress(float progress, int percent)
    {
        Progress = progress;
        if (_fill is not null)
        {
            // The right anchor is a fraction of the parent's width, so 0.5 ends the fill halfway
            // along.
            _fill.AnchorMax = new System.Numerics.Vector2(progress, 1f);
        }

        // The text is assigned only when the whole percentage changes, though the bar moves on
        // each call.
        if (percent != _shownPercent && Text_Slider is not null)
        {
            _shownPercent = percent;
            Text_Slider.Text = PercentTexts[Math.Clamp(percent, 0, 100)];
        }
    }

    private static string[] BuildPercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
