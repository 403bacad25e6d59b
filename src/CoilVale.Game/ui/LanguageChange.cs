using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>
/// Fills the label on its node with the localised text of <see cref="mLanguageId"/> (the store's key is the
/// id's decimal text), with <see cref="mOtherCon"/> in the text's "{0}", and fills it again whenever the game
/// language changes while it is enabled. "/s/" in a text is shown as a line break. Values set before the node
/// was first active are shown when it is.
/// </summary>
public sealed class LanguageChange : Component
{
    /// <summary>Notification channel of language changes.</summary>
    public const int LanguageChannel = 7000;

    /// <summary>Key on <see cref="LanguageChannel"/>: the new language's texts are loaded.</summary>
    public const string RefreshLanguageKey = "RefreshLanguage";

    /// <summary>Key on <see cref="LanguageChannel"/>: a row asks for a language switch (handled by the settings screen).</summary>
    public const string SelectLanguageKey = "SelectLanguage";

    public const string LineBreakMark = "/s/";

    private const string NoKeyFormat = "<no key1:{0}>";
    private const string NoIdFormat = "<no key2:{0}>";

    private readonly EventHandler<GameEventArgs> _onEvent;
    private Label? mTextContent;
    private string mContent = string.Empty;
    private string mAllCon = string.Empty;
    private bool mInit;

    public LanguageChange()
    {
        _onEvent = OnEvent;
    }

    /// <summary>The localisation id; 0 or less means none.</summary>
    public int mLanguageId { get; set; }

    /// <summary>The argument: the value for "{0}", or the whole text when there is no localised text.</summary>
    public string mOtherCon { get; set; } = string.Empty;

    /// <summary>The last text the store gave for the id.</summary>
    public string Content => mContent;

    /// <summary>The last composed text, with its "/s/" marks.</summary>
    public string AllContent => mAllCon;

    /// <summary>Sets the id and the argument, then shows the text.</summary>
    public void InsertLanguage(int id, string? otherCon)
    {
        mLanguageId = id;
        mOtherCon = otherCon ?? string.Empty;
        RefreshLanguage();
    }

    /// <summary>Sets the argument only, then shows the text.</summary>
    public void InsertLanguage(string? otherCon)
    {
        mOtherCon = otherCon ?? string.Empty;
        RefreshLanguage();
    }

    /// <summary>Sets the id only (the argument stays), then shows the text.</summary>
    public void RefreshLanguageWithId(int id)
    {
        mLanguageId = id;
        RefreshLanguage();
    }

    /// <summary>Composes the text and shows it; nothing before the component has found its label.</summary>
    public void RefreshLanguage()
    {
        if (!mInit)
        {
            return;
        }

        string text;
        if (mLanguageId <= 0)
        {
            text = mOtherCon.Length > 0 ? mOtherCon : ZFString.Format(NoIdFormat, mOtherCon);
        }
        else
        {
            mContent = GameEntryBase.Localization?.GetString(mLanguageId.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
            if (mContent.Length > 0)
            {
                text = mOtherCon.Length > 0 ? ZFString.Format(mContent, mOtherCon) : mContent;
            }
            else
            {
                text = mOtherCon.Length > 0 ? mOtherCon : ZFString.Format(NoKeyFormat, mLanguageId);
            }
        }

        mAllCon = text;
        mTextContent ??= GetComponent<Label>();
        if (mTextContent is not null)
        {
            mTextContent.Text = text.Replace(LineBreakMark, "\n", StringComparison.Ordinal);
        }
    }

    /// <summary>Refreshes on <see cref="RefreshLanguageKey"/> of <see cref="LanguageChannel"/>; every other message is ignored.</summary>
    public void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is ZFEventArgs { Id: LanguageChannel, EventType: RefreshLanguageKey })
        {
            RefreshLanguage();
        }
    }

    protected override void Awake()
    {
        mTextContent = GetComponent<Label>();
        mInit = true;
    }

    protected override void OnEnable()
    {
        RefreshLanguage();
        ZFNotification.AddNotification(LanguageChannel, _onEvent);
    }

    protected override void OnDisable() => ZFNotification.RemoveNotification(LanguageChannel, _onEvent);
}
