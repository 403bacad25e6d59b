using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;
using CoilVale.Game.Framework;
using CoilVale.Game.UI;

namespace CoilVale.Game.Platform;

/// <summary>
/// The stand-in's modal panel (template "UI/Forms/VideoNode"): a dimmed backdrop that takes every pointer, the
/// kind of ad in its title, a sky play badge inside a ring that empties as the seconds pass, and the seconds
/// left on a greyed close button. While it shows, keys read as up. Texts change only when the whole second
/// shown changes, so a running countdown allocates nothing per step. Its words come from the dictionary of the
/// language in use when it shows.
/// </summary>
internal sealed class AdStandInPanel
{
    public const string TemplatePath = "UI/Forms/VideoNode";

    /// <summary>The notice that this is no real video, and the hint "Your reward arrives in {0} s".</summary>
    public const int NoticeTextId = 2604;
    public const int HintTextId = 2605;

    private const string NoticeFallback = "Ad stand-in: no real video";
    private const string HintFallback = "Your reward arrives in {0} s";

    private readonly EngineHost _host;
    private TemplateInstance? _instance;
    private Label? _title;
    private Label? _count;
    private Label? _hint;
    private Image? _ring;
    private Label? _notice;
    private string _hintFormat = HintFallback;
    private int _shownSeconds = -1;
    private bool _failed;

    public AdStandInPanel(EngineHost host)
    {
        _host = host;
    }

    public bool IsShown => _instance?.Root.ActiveSelf == true;

    public Node? Root => _instance?.Root;

    public void Show(string title, float seconds)
    {
        if (!Build())
        {
            return;
        }

        _instance!.Root.SetActive(true);
        _instance.Root.SetAsLastSibling();
        if (_title is not null)
        {
            _title.Text = title;
        }

        if (_notice is not null)
        {
            _notice.Text = UIText.Of(NoticeTextId, NoticeFallback);
        }

        _hintFormat = UIText.Of(HintTextId, HintFallback);
        _host.Input.KeysBlocked = true;
        _shownSeconds = -1;
        SetRemaining(seconds, seconds);
    }

    public void SetRemaining(float remaining, float total)
    {
        if (_instance is null)
        {
            return;
        }

        if (_ring is not null)
        {
            _ring.FillAmount = total > 0f ? Math.Clamp(remaining / total, 0f, 1f) : 0f;
        }

        int seconds = (int)MathF.Ceiling(Math.Max(0f, remaining));
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        string text = seconds.ToString(CultureInfo.InvariantCulture);
        if (_count is not null)
        {
            _count.Text = text;
        }

        if (_hint is not null)
        {
            _hint.Text = ZFString.Format(_hintFormat, text);
        }
    }

    public void Hide()
    {
        _instance?.Root.SetActive(false);
        _host.Input.KeysBlocked = false;
    }

    private bool Build()
    {
        if (_instance is not null)
        {
            return true;
        }

        if (_failed)
        {
            return false;
        }

        try
        {
            var library = TemplateLibrary.ForHost(_host, new AtlasSpriteSource(_host.Services.Storage.ContentRoot));
            _instance = library.Instantiate(TemplatePath, _host.Scene);
        }
        catch (Exception e) when (e is TemplateException or IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Error("The ad stand-in panel could not be built: " + e.Message);
            return false;
        }

        var root = _instance.Root;
        _title = root.Find("Node/Text")?.GetComponent<Label>();
        _count = root.Find("Node/CloseButton/Count")?.GetComponent<Label>();
        _notice = root.Find("Node/Card/Notice")?.GetComponent<Label>();
        _hint = root.Find("Node/Card/Hint")?.GetComponent<Label>();
        _ring = root.Find("Node/Card/Ring/Fill")?.GetComponent<Image>();
        root.SetActive(false);
        return true;
    }
}
