using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>
/// A form base of the framework's form layer: canvas and sorting set-up with a notch offset of configurable
/// height (<see cref="InitForm"/>, which a derived form runs when it is first made), automatic localisation of
/// its <see cref="UILocalization"/> texts, a listener on channel 90000 for "Language" and "Orientation", and
/// wiring of buttons, sliders and toggles by child path. The game's screens use their own form base instead.
/// </summary>
public abstract partial class UGuiFormBase : UIFormLogic
{
    public new const int DepthFactor = 100;
    public const float FadeTime = 0.4f;

    private static readonly Vector2 Zero = Vector2.Zero;

    private readonly EventHandler<GameEventArgs> _onEventHandle;
    private readonly List<UILocalization> textsLocalization = [];
    private bool isFristLocalization;
    private string m_Language = string.Empty;
    private UICanvas? m_CachedCanvas;
    private CanvasGroup? m_CanvasGroup;

    protected UGuiFormBase()
    {
        _onEventHandle = OnEventHandle;
    }

    /// <summary>Apply the notch offset during set-up.</summary>
    public bool IsBangsHeight { get; set; } = true;

    /// <summary>Notch height in canvas units.</summary>
    public float mBangsHeight { get; set; } = 44f;

    /// <summary>Cleared each time the form opens; for derived forms.</summary>
    public bool IsLeave { get; set; }

    /// <summary>An opening tween for derived forms; this base does not play it.</summary>
    public SimpleTweenAnimation? openAnimation { get; set; }

    /// <summary>The device has a notch (known after set-up in portrait).</summary>
    public bool IsIphoneXDevice { get; private set; }

    /// <summary>The canvas's own sorting order at set-up.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>The canvas's current sorting order.</summary>
    public int Depth => m_CachedCanvas?.SortingOrder ?? 0;

    public UICanvas? CachedCanvas => m_CachedCanvas;

    public CanvasGroup? CanvasGroup => m_CanvasGroup;

    /// <summary>The texts localised so far.</summary>
    public IReadOnlyList<UILocalization> TextsLocalization => textsLocalization;

    /// <summary>The screen is not wider than tall.</summary>
    public static bool IsPortrait() => !ScreenShape.IsLandscape;

    /// <summary>The set-up a derived form runs when it is first made: canvas, group, stretching and the notch.</summary>
    public virtual void InitForm()
    {
        m_CachedCanvas = Node.GetOrAddComponent<UICanvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CanvasGroup = Node.GetOrAddComponent<CanvasGroup>();
        var rect = Node.GetOrAddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Zero;
        rect.SizeDelta = Zero;
        if (!IsBangsHeight)
        {
            return;
        }

        OpeniPhoneX(rect);
        var bg = Node.Find("bgImage") ?? Node.Find("BgImage");
        if (bg?.GetComponent<RectTransform>() is { } bgRect)
        {
            SetiPhoneXBg(bgRect);
        }
    }

    /// <summary>In portrait on a notched screen the form's top edge moves down by the notch height.</summary>
    public virtual void OpeniPhoneX(RectTransform rect)
    {
        if (!IsPortrait())
        {
            return;
        }

        IsIphoneXDevice = GameEntryBase.Platform?.IsIphoneX() ?? false;
        if (IsIphoneXDevice)
        {
            rect.OffsetMax = new Vector2(0f, -mBangsHeight);
        }
    }

    /// <summary>On a notched screen the background reaches back up under the notch.</summary>
    public virtual void SetiPhoneXBg(RectTransform rect)
    {
        if (IsIphoneXDevice)
        {
            rect.OffsetMax += new Vector2(0f, mBangsHeight);
        }
    }

    /// <summary>An orientation change told on channel 90000; the form layer does nothing more with it.</summary>
    public virtual void OnOrientationChanged(int orientation)
    {
    }

    public virtual void OnEventHandle(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args)
        {
            return;
        }

        switch (args.EventType)
        {
            case ZFConfigComponent.LanguageKey:
                Localization();
                break;
            case ZFConfigComponent.OrientationKey when args.UserData is int orientation:
                OnOrientationChanged(orientation);
                break;
        }
    }

    /// <summary>Fills every gathered text again, only when the language differs from the one applied last.</summary>
    public virtual void Localization()
    {
        string language = GameEntryBase.Localization?.Language ?? string.Empty;
        if (isFristLocalization && m_Language == language)
        {
            return;
        }

        m_Language = language;
        if (!isFristLocalization)
        {
            Node.GetComponentsInChildren(textsLocalization, includeInactive: true);
            isFristLocalization = true;
        }

        foreach (var text in textsLocalization)
        {
            text.SetText();
        }
    }

    /// <summary>Gathers the texts made since, and fills every text again.</summary>
    public virtual void ReLocalization()
    {
        var found = new List<UILocalization>();
        Node.GetComponentsInChildren(found, includeInactive: true);
        foreach (var text in found)
        {
            ReLocalization(text);
        }
    }

    public virtual void ReLocalization(UILocalization text)
    {
        if (!textsLocalization.Contains(text))
        {
            textsLocalization.Add(text);
        }

        text.SetText();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Localization();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var position = Node.LocalPosition;
        Node.LocalPosition = position with { Z = 0f };
        if (m_CanvasGroup is not null)
        {
            m_CanvasGroup.Alpha = 1f;
        }

        IsLeave = false;
        ZFNotification.AddNotification(ZFConfigComponent.LanguageChannel, _onEventHandle);
        Localization();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ZFNotification.RemoveNotification(ZFConfigComponent.LanguageChannel, _onEventHandle);
        base.OnClose(isShutdown, userData);
    }
}
