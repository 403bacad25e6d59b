using System.Collections;
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// The base of every screen. It gives the form a canvas of its own (its sorting order when built is
/// <see cref="OriginalDepth"/>), stretches it over the screen, keeps every canvas and renderer inside sorted at
/// original + group depth x 10000 + depth in group x 100, tweens the "BgMask" child and closes at once or after
/// a second. A derived form calls the base first in every override.
/// </summary>
public abstract class UGuiForm : UIFormLogic
{
    /// <summary>Sorting distance between two depths in one group.</summary>
    public new const int DepthFactor = UIFormLogic.DepthFactor;

    /// <summary>Seconds of a form fade; kept for derived forms.</summary>
    public const float FadeTime = 0.4f;

    /// <summary>Seconds of the background mask's tween.</summary>
    public const float MaskTweenSeconds = 0.5f;

    /// <summary>Seconds a <see cref="Close(bool)"/> without <c>ignoreFade</c> waits.</summary>
    public const float CloseWaitSeconds = 1f;

    public const string BgMaskName = "BgMask";

    // Offsets that keep content clear of a screen notch, in canvas units.
    private const float NotchPortraitTop = 64f;
    private const float NotchLandscapeLeft = 66f;

    private static object? m_MainFont;

    static UGuiForm()
    {
        ProcessState.Register(nameof(UGuiForm), static () => m_MainFont = null);
    }

    protected UICanvas m_CachedCanvas = null!;
    protected CanvasGroup m_CanvasGroup = null!;
    protected Image? mBgMask;

    /// <summary>True from the moment the form starts closing until it opens again.</summary>
    public bool IsLeave { get; protected set; }

    /// <summary>True once the form has learnt that the device has a screen notch.</summary>
    public bool IsIphoneXDevice { get; protected set; }

    /// <summary>The sorting order of the form's canvas when the form was built.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>The current sorting order of the form's canvas.</summary>
    public int Depth => m_CachedCanvas.SortingOrder;

    /// <summary>An opening tween for a derived form to play; the form layer itself does not read it.</summary>
    public UI.SimpleTweenAnimation? openAnimation { get; set; }

    /// <summary>The forms' main font, kept when not none; nothing reads it.</summary>
    public static object? MainFont => m_MainFont;

    public static void SetMainFont(object? font)
    {
        if (font is not null)
        {
            m_MainFont = font;
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CachedCanvas = Node.GetOrAddComponent<UICanvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = ReadOriginalDepth();
        m_CanvasGroup = Node.GetOrAddComponent<CanvasGroup>();
        Node.GetOrAddComponent<RectTransform>().Stretch();
        mBgMask = Node.Find(BgMaskName)?.GetComponent<Image>();
        var bg = Node.Find("bgImage") ?? Node.Find("BgImage");
        if (bg?.GetComponent<RectTransform>() is { } bgRect)
        {
            SetiPhoneXBg(bgRect);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X, p.Y, 0f);
        m_CanvasGroup.Alpha = 1f;
        IsLeave = false;
        ShowMask();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        CloseMask();
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        SortByDepth(OriginalDepth, uiGroupDepth, depthInUIGroup);
    }

    /// <summary>Closes this form: at once with <paramref name="ignoreFade"/>, else after a second, fully visible until then.</summary>
    public virtual void Close(bool ignoreFade)
    {
        IsLeave = true;
        this.StopAllRoutines();
        if (ignoreFade)
        {
            GameEntryBase.UI.CloseUIForm(this);
            return;
        }

        WaitClose(CloseWaitSeconds, null);
    }

    /// <summary>Stops the form's routines, then closes at once (no wait) or after the wait and the action.</summary>
    public void WaitClose(float waitTime, Action? action)
    {
        this.StopAllRoutines();
        if (waitTime <= 0f)
        {
            GameEntryBase.UI.CloseUIForm(this);
            return;
        }

        this.StartRoutine(CloseAfter(waitTime, action));
    }

    /// <summary>A routine that waits <paramref name="waitTime"/> seconds of game time, then runs the action.</summary>
    public IEnumerator OpenWait(float waitTime, Action? action)
    {
        yield return new WaitSeconds(waitTime);
        action?.Invoke();
    }

    /// <summary>The background mask turns clear as the form opens.</summary>
    public void ShowMask()
    {
        if (mBgMask is not null)
        {
            EngineHost.Current.Tweens.Color(mBgMask, new Color(0f, 0f, 0f, 0f), MaskTweenSeconds);
        }
    }

    /// <summary>
    /// The background mask turns black as the form closes. A closed form is hidden at once and its tweens are
    /// stopped with it, so there the mask takes the colour at once: the next opening fades in from black.
    /// </summary>
    public void CloseMask()
    {
        if (mBgMask is null)
        {
            return;
        }

        var black = new Color(0f, 0f, 0f, 1f);
        if (Available && Visible)
        {
            EngineHost.Current.Tweens.Color(mBgMask, black, MaskTweenSeconds);
        }
        else
        {
            mBgMask.Color = black;
        }
    }

    /// <summary>Stretches the rectangle (the form's own when none) over its parent and keeps it clear of a notch.</summary>
    public void SetPhoneX(RectTransform? rectTransform, string? tName)
    {
        rectTransform ??= Node.GetOrAddComponent<RectTransform>();
        rectTransform.Stretch();
        OpeniPhoneX(rectTransform);
        if (!string.IsNullOrEmpty(tName) && rectTransform.Node.Find(tName)?.GetComponent<RectTransform>() is { } child)
        {
            SetiPhoneXBg(child);
        }
    }

    public void OpeniPhoneX(RectTransform rectTransform)
    {
        IsIphoneXDevice = GameEntryBase.Platform?.IsIphoneX() ?? false;
        if (!IsIphoneXDevice)
        {
            return;
        }

        if (IsPortrait())
        {
            rectTransform.OffsetMax = new Vector2(0f, -NotchPortraitTop);
        }
        else
        {
            rectTransform.OffsetMin = new Vector2(NotchLandscapeLeft, 0f);
        }
    }

    /// <summary>Lets a background reach back under the notch its parent avoids.</summary>
    public void SetiPhoneXBg(RectTransform rectTransform)
    {
        if (!IsIphoneXDevice)
        {
            return;
        }

        if (IsPortrait())
        {
            var max = rectTransform.OffsetMax;
            rectTransform.OffsetMax = new Vector2(max.X, max.Y + NotchPortraitTop);
        }
        else
        {
            var min = rectTransform.OffsetMin;
            rectTransform.OffsetMin = new Vector2(min.X - NotchLandscapeLeft, min.Y);
        }
    }

    /// <summary>
    /// The canvas's order as the layout built it. A logic taking an open screen over finds the canvas already
    /// sorted by group and depth; the screen's bound logic kept the order from before that.
    /// </summary>
    private int ReadOriginalDepth() =>
        Node.GetComponent<UIForm>()?.Logic is UGuiForm bound && !ReferenceEquals(bound, this)
            ? bound.OriginalDepth
            : m_CachedCanvas.SortingOrder;

    private static bool IsPortrait()
    {
        var display = EngineHost.Current.Services.Display;
        return display.LogicalHeight > display.LogicalWidth;
    }

    private IEnumerator CloseAfter(float waitTime, Action? action)
    {
        yield return new WaitSeconds(waitTime);
        action?.Invoke();
        GameEntryBase.UI.CloseUIForm(this);
    }
}
