using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.UI;

/// <summary>
/// The view of one row of the settings screen's language list: the language's name and a select mark. A click
/// on a row other than the current language asks for the switch on channel 7000 ("SelectLanguage" with the
/// language id, next step); the settings screen then marks the rows.
/// </summary>
public sealed class LanguageItem
{
    public const string ImageSelectPath = "ImageSelect";
    public const string TextNamePath = "TextName";
    public const int ClickSoundId = 201;

    private readonly Node? mImageSelect;
    private readonly Label? mTextName;
    private LanguageItemData mData;

    /// <summary>Binds a row: its button, its child "ImageSelect" and the label of its child "TextName".</summary>
    public LanguageItem(Node row)
    {
        transform = row;
        mButtonClick = row.GetComponent<Button>();
        mImageSelect = row.Find(ImageSelectPath);
        mTextName = row.Find(TextNamePath)?.GetComponent<Label>();
        mButtonClick?.AddListener(OnButtonClick);
    }

    public Node transform { get; }

    public Button? mButtonClick { get; }

    public LanguageItemData Data => mData;

    /// <summary>Shows the row and the record (a boxed <see cref="LanguageItemData"/>).</summary>
    public void SetData(object? data)
    {
        if (data is not LanguageItemData record)
        {
            return;
        }

        transform.TrySetActive(true);
        mData = record;
        UpdateData();
    }

    /// <summary>Marks the row when <paramref name="id"/> is its language.</summary>
    public void RefreshSelect(int id)
    {
        mData = mData with { mSelect = id == mData.mId };
        mImageSelect.TrySetActive(mData.mSelect);
    }

    public void OnButtonClick()
    {
        GameEntryBase.Sound?.PlaySoundById(ClickSoundId);
        if (mData.mSelect)
        {
            return;
        }

        ZFNotification.Push(this, LanguageChange.LanguageChannel, LanguageChange.SelectLanguageKey, mData.mId);
    }

    private void UpdateData()
    {
        mImageSelect.TrySetActive(mData.mSelect);

        if (mTextName is not null)
        {
            mTextName.Text = mData.mName;
        }
    }
}
