using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The upgrade page's picture in the wardrobe's preview panel: the chosen skill's icon and name, its level, and
/// the seconds it lasts in battle now and after the next level, or that it is fully upgraded. The seconds are
/// the skill's base duration plus the bonus of the level row, as the battle counts them.
/// </summary>
public sealed class CultivatePreview
{
    public readonly Node Node;
    public readonly Image mImage_Icon;
    public readonly LanguageChange mLanguageName;
    public readonly Image mImageSlider;
    public readonly Label mText_Slider;
    public readonly LanguageChange mLanguageLasts;
    public readonly Node mNextNode;
    public readonly LanguageChange mLanguageNext;
    public readonly Node mMaxNode;

    public CultivatePreview(Node node)
    {
        Node = node;
        mImage_Icon = node.FindRequired<Image>("Icon");
        mLanguageName = node.FindRequired<LanguageChange>("Name");
        mImageSlider = node.FindRequired<Image>("Level/SliderBg/Slider");
        mText_Slider = node.FindRequired<Label>("Level/SliderBg/SliderText");
        mLanguageLasts = node.FindRequired<LanguageChange>("Info/Lasts/Text");
        mNextNode = node.FindRequired("Info/Next");
        mLanguageNext = mNextNode.FindRequired<LanguageChange>("Text");
        mMaxNode = node.FindRequired("Info/Max");
    }

    /// <summary>The skill shown; none before the page has built its rows.</summary>
    public CultivateItem? Item { get; private set; }

    public void Show(CultivateItem item)
    {
        Item = item;
        if (item.mPropInfo is { } prop)
        {
            UIUtils.ReplaceImageInAtlas(mImage_Icon, prop.Icon, false);
            mLanguageName.RefreshLanguageWithId(prop.LanguageId);
        }

        int level = item.mBuffVO?.Level ?? 0;
        int baseSeconds = (int)MathF.Round(item.mPropInfo?.Duration ?? 0f);
        mText_Slider.Text = ZFString.Format("{0}/{1}", Math.Min(level, CultivateItem.MaxLevel), CultivateItem.MaxLevel);
        mImageSlider.FillAmount = Math.Clamp((float)level / CultivateItem.MaxLevel, 0f, 1f);
        mLanguageLasts.InsertLanguage(CollectionUI.Text(baseSeconds + PlayerService.Instance.GetBuffIncreaseByPropID(item.mId)));

        // Read here rather than from the row, whose next-level row is only renewed on the coin notice a step later.
        var next = level < CultivateItem.MaxLevel ? ProgressionStore.Row<ZFCultivateInfo>(level + 1) : null;
        mNextNode.SetActive(next is not null);
        mMaxNode.SetActive(level >= CultivateItem.MaxLevel);
        if (next is not null)
        {
            mLanguageNext.InsertLanguage(CollectionUI.Text(baseSeconds + next.Increase));
        }
    }
}
