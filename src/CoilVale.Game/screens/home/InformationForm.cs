/*
 * Fills one scrollable sheet with the rules that belong to the form that opened it. OnInit finds
 * the widgets and hides the row template; OnOpen turns the opener's id into a title and a rules
 * text, then splits that text into rows. Rows are cloned on demand and kept in mItemList for later
 * openings, so a shorter text hides the surplus instead of destroying it.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The rules sheet of the ranking, the slot machine or the lucky wheel, chosen by the opener's form id: one
/// localised text split at '#' into a title and rows of name|value pairs.
/// </summary>
public sealed class InformationForm : UGuiForm
{
    private const string Fallback = "十分抱歉|数据错误";

    /// <summary>
    /// Title is the language id given to both title labels; Rules is the key looked up in the
    /// localisation service.
    /// </summary>
    private static readonly Dictionary<UIFormId, (int Title, string Rules)> s_sources = new()
    {
        [UIFormId.RankForm] = (1115, "4048"),
        [UIFormId.TurnTableForm] = (1108, "4028"),
        [UIFormId.SlotsForm] = (1103, "4029"),
    };

    /// <summary>
    /// Grows to the longest text shown so far; row k of the list shows part k + 1 of the text.
    /// </summary>
    private readonly List<InformationItem> mItemList = [];
    private LanguageChange mLanguageTitle1 = null!;
    private LanguageChange mLanguageTitle2 = null!;
    private Label mText_Title = null!;
    private Node mParent = null!;
    private Node mTemplate = null!;
    private UIFormId mCurrFormId;
    private string mContent = string.Empty;

    public IReadOnlyList<InformationItem> Rows => mItemList;

    public string Title => mText_Title.Text;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        const string bg = "Contain/ImageBg/";
        mLanguageTitle1 = Node.FindRequired<LanguageChange>(bg + "TitleName");
        mLanguageTitle2 = Node.FindRequired<LanguageChange>(bg + "TitleName/Text");
        mText_Title = Node.FindRequired<Label>(bg + "Scroll View/Viewport/Content/Title/Text");
        mParent = Node.FindRequired(bg + "Scroll View/Viewport/Content");
        mTemplate = mParent.FindRequired("Item");
        // Only clones are shown: InformationItem.SetData activates its own node, so the template
        // can stay hidden.
        mTemplate.SetActive(false);
        Node.FindRequired<Button>(bg + "OnButtonClose").AddListener(OnBtnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The slot machine and the wheel pass their id as a plain int: compare by value.
        mCurrFormId = userData switch
        {
            UIFormId id => id,
            int number => (UIFormId)number,
            _ => 0,
        };
        if (s_sources.TryGetValue(mCurrFormId, out var source))
        {
            mLanguageTitle1.RefreshLanguageWithId(source.Title);
            mLanguageTitle2.RefreshLanguageWithId(source.Title);
            mContent = GameEntryBase.Localization.GetString(source.Rules);
        }

        if (string.IsNullOrEmpty(mContent))
        {
            foreach (var row in mItemList)
            {
                row.SetData(Fallback);
            }

            return;
        }

        // "T#a|1#b|2" gives three parts: T becomes the heading, and "a|1" and "b|2" go to rows 0
        // and 1.
        var parts = mContent.Split('#');
        mText_Title.Text = parts[0];
        for (int k = 1; k < parts.Length; k++)
        {
            // Clones a row only when earlier openings have not already made enough of them.
            if (k - 1 >= mItemList.Count)
            {
                mItemList.Add(new InformationItem(mTemplate.Clone(mParent)));
            }

            mItemList[k - 1].SetData(parts[k]);
        }

        // parts.Length - 1 is the number of rows in use. With three parts and five rows, rows 2, 3
        // and 4 are hidden; SetData shows them again when a longer text needs them.
        for (int k = parts.Length - 1; k < mItemList.Count; k++)
        {
            mItemList[k].transform!.SetActive(false);
        }
    }

    public void OnBtnCloseClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        Close(true);
    }

    /// <summary>The rules text shown last, kept between openings.</summary>
    public string Content => mContent;

}
