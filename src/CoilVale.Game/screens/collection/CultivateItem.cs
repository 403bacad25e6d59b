using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering.Particles;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One skill row of the upgrade page: its icon and name, the level bar, and the next level's price: coins
/// when that level may be paid with coins and enough are held, otherwise a video; at the top level, a crown
/// in their place. A tap on the row, or an upgrade bought on it, makes it the page's chosen row.
/// </summary>
public sealed class CultivateItem : ItemRender
{
    public const string AdPlaceId = "ad2";
    public const int MaxLevel = PlayerService.BuffMaxLevel;

    public Image mImage_Icon;
    public LanguageChange mLanguageName;
    public Image mImageSlider;
    public Label mText_Slider;
    public Node mGoldTran;
    public Label mText_GoldNum;
    public Button mAddBtn;
    public Button mAdBtn;
    public ParticleSystem2D? mParticle;
    public int mId;
    public BuffVO? mBuffVO;
    public ZFCultivateInfo? mInfo;
    public ZFPropInfo? mPropInfo;
    public Node mSelectTip;

    /// <summary>"MaxTip": the crown and the line that say the skill is at the top level.</summary>
    public Node mMaxTip;

    /// <summary>Raised when the row is tapped or one of its upgrades went through.</summary>
    public Action<CultivateItem>? Selected;

    public CultivateItem(Node row, int id)
        : base(row)
    {
        mId = id;
        mImage_Icon = row.FindRequired<Image>("Icon");
        mLanguageName = row.FindRequired<LanguageChange>("Name");
        mImageSlider = row.FindRequired<Image>("SliderBg/Slider");
        mText_Slider = row.FindRequired<Label>("SliderBg/SliderText");
        mGoldTran = row.FindRequired("SliderBg/GoldIcon");
        mText_GoldNum = mGoldTran.FindRequired<Label>("GoldText");
        mAddBtn = row.FindRequired<Button>("AddBtn");
        mAdBtn = row.FindRequired<Button>("ADBtn");
        mSelectTip = row.FindRequired("SelectTip");
        mMaxTip = row.FindRequired("MaxTip");
        mParticle = mImage_Icon.Node.GetComponentInChildren<ParticleSystem2D>();
        mAddBtn.AddListener(OnBtnGoldClick);
        mAdBtn.AddListener(OnBtnAdClick);
        CollectionUI.Require<Button>(row).AddListener(OnRowClick);
        mBuffVO = PlayerService.Instance.GetBuffByPropId(id);
        mPropInfo = ProgressionStore.Row<ZFPropInfo>(id);
        if (mPropInfo is { } prop)
        {
            UIUtils.ReplaceImageInAtlas(mImage_Icon, prop.Icon, false);
            mLanguageName.RefreshLanguageWithId(prop.LanguageId);
        }
        else
        {
            Log.Info("获取列表出错：" + CollectionUI.Text(id));
        }

        row.SetActive(true);
    }

    public void RefreshData()
    {
        int level = mBuffVO?.Level ?? 0;
        if (level >= MaxLevel)
        {
            mImageSlider.FillAmount = 1f;
            mText_Slider.Node.SetActive(false);
            mGoldTran.SetActive(false);
            mAddBtn.Node.SetActive(false);
            mAdBtn.Node.SetActive(false);
            mMaxTip.SetActive(true);
            return;
        }

        mMaxTip.SetActive(false);

        mInfo = ProgressionStore.Row<ZFCultivateInfo>(level + 1);
        mText_Slider.Text = ZFString.Format("{0}/{1}", level, MaxLevel);
        mText_Slider.Node.SetActive(true);
        mImageSlider.FillAmount = (float)level / MaxLevel;
        bool coins = mInfo is { UpdateMethod: 0 } && PropService.Instance.IsEnough(PropType.Gold, mInfo.CostCount);
        if (coins)
        {
            mText_GoldNum.Text = CollectionUI.Text(mInfo!.CostCount);
        }

        mGoldTran.SetActive(coins);
        mAddBtn.Node.SetActive(coins);
        mAdBtn.Node.SetActive(!coins);
    }

    public void OnBtnGoldClick()
    {
        CollectionUI.PlayButton();
        // The row redraws on the next step's coin notice; a second tap before it pays for that level only once.
        if (mInfo is null || (mBuffVO?.Level ?? 0) + 1 != mInfo.Id)
        {
            return;
        }

        if (!PropService.Instance.IsEnough(PropType.Gold, mInfo.CostCount))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        PropService.Instance.AddProp(PropType.Gold, -mInfo.CostCount);
        PlayerService.Instance.AddBuffId(mId);
        PlayLvUpEffect();
        Selected?.Invoke(this);
    }

    public void OnRowClick()
    {
        CollectionUI.PlayButton();
        Selected?.Invoke(this);
    }

    public void OnBtnAdClick()
    {
        CollectionUI.PlayButton();
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            if (!CollectionUI.IsWatched(report))
            {
                return;
            }

            PlayerService.Instance.AddBuffId(mId);
            PlayLvUpEffect();
            RefreshData();
            Selected?.Invoke(this);
        });
    }

    public void PlayLvUpEffect() => mParticle?.Play();
}
