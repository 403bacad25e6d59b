/*
 * Shows the player's season standing and handles the panel's three buttons. SetData ignores its
 * argument and reads the player's record from RankService, then derives the days left, the
 * progress bar, the badge and the next reward from it. The score needed for the following tier
 * decides the layout: a negative value means there is none, so the bar is full and the reward is
 * hidden.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>The player's panel of the ranking: tier badge, days left, progress to the next tier and its reward, and the buttons.</summary>
public sealed class RankPlayerItem : ItemRender
{
    public const int DaysLeftText = 4049;
    public const int ScoreText = 4044;
    /// <summary>
    /// Bounds only the reward lookup in SetData; whether the bar shows a next tier depends on
    /// GetSpecifyLevelScore.
    /// </summary>
    public const int TopTier = 5;

    private readonly LanguageChange mLnaguageTime;
    private readonly Image mImage_Icon;
    private readonly Node mRewardTran;
    private readonly Label mText_Number;
    private readonly LanguageChange mLanguageSlider;
    private readonly Image mImage_Slider;
    private readonly Button mShare;

    public RankPlayerItem(Node transform)
        : base(transform)
    {
        mLnaguageTime = transform.FindRequired<LanguageChange>("Image_Time/Text_Time");
        mImage_Icon = transform.FindRequired<Image>("Image_Icon");
        mRewardTran = transform.FindRequired("NextReward");
        mText_Number = mRewardTran.FindRequired<Label>("Text_Number");
        mLanguageSlider = transform.FindRequired<LanguageChange>("Text_Score");
        mImage_Slider = transform.FindRequired<Image>("Image_SliderBg/Image_Slider");
        mShare = transform.FindRequired<Button>("Button_Share");
        mShare.AddListener(OnBtnShareClick);
        transform.FindRequired<Button>("Button_Play").AddListener(OnBtnPlayClick);
        transform.FindRequired<Button>("Button_Info").AddListener(OnBtnInfoClick);
    }

    public RankItemData? mData { get; private set; }

    public float Progress => mImage_Slider.FillAmount;

    public bool ShowsNextReward => mRewardTran.ActiveSelf;

    public string ScoreLine => mLanguageSlider.AllContent;

    public override void SetData(object? data)
    {
        var ranking = RankService.Instance;
        mData = ranking.RankData.PlayerData;
        // Without a player record the panel keeps whatever it showed before, including the state
        // of the share button.
        if (mData is null)
        {
            return;
        }

        base.SetData(mData);
        var strings = GameEntryBase.Localization;
        // The text is already formatted here, so it goes in as literal content with 0 in place of
        // a language id.
        mLnaguageTime.InsertLanguage(0, string.Format(CultureInfo.InvariantCulture, strings.GetString(Key(DaysLeftText)), ranking.GetDaysLeft()));
        int next = ranking.GetSpecifyLevelScore(mData.CurrRank + 1);
        string line = strings.GetString(Key(ScoreText));
        if (next < 0)
        {
            mImage_Slider.FillAmount = 1f;
            // Only the score is passed to this format, so the part from the slash on must go:
            // "{0}/{1}" becomes "{0}", while a leftover {1} would throw a FormatException. A line
            // without a slash is used whole.
            int cut = line.IndexOf('/', StringComparison.Ordinal);
            mLanguageSlider.InsertLanguage(0, string.Format(CultureInfo.InvariantCulture, cut >= 0 ? line[..cut] : line, mData.RankScore));
            mRewardTran.SetActive(false);
        }
        else
        {
            // The cast keeps the fraction: 150 of 600 fills 0.25 of the bar. A score above the
            // target is held at 1.
            mImage_Slider.FillAmount = Math.Clamp((float)mData.RankScore / next, 0f, 1f);
            mLanguageSlider.InsertLanguage(0, string.Format(CultureInfo.InvariantCulture, line, mData.RankScore, next));
            mRewardTran.SetActive(true);
        }

        UIUtils.ReplaceImageInAtlas(mImage_Icon, HomeForm.RankBadgePrefix + mData.CurrRank.ToString(CultureInfo.InvariantCulture), false);
        // The amount is written only when the next tier exists and has at least one reward; just
        // the first reward is shown, so 50 reads "X50".
        if (mData.CurrRank <= TopTier - 1 && ranking.GetRankInfo(mData.CurrRank + 1) is { } nextRow
            && PropService.Instance.GetRewards(nextRow.OrdinaryReward) is { Length: > 0 } reward)
        {
            mText_Number.Text = "X" + reward[0].nums.ToString(CultureInfo.InvariantCulture);
        }

        mShare.Interactable = SettingForm.SocialPage.Length > 0;
    }

    /// <summary>The game's social page in the system browser.</summary>
    public void OnBtnShareClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        // Read again on the click, since this public method can also be called without the button
        // and its Interactable state.
        string page = SettingForm.SocialPage;
        if (page.Length > 0)
        {
            EngineHost.Current.Services.Browser.OpenUrl(page);
        }
    }

    /// <summary>A survival game, the mode that earns season points.</summary>
    public void OnBtnPlayClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        // The mode is set before the loading form opens, so it is already in place when that form
        // starts.
        GameService.Instance.CurrentMode = GameMode.Survival;
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm);
        // Closed through the UI manager and not through RankForm.OnBtnCloseClick, which would
        // reopen the form the ranking was opened from.
        if (GameEntryBase.UI.HasUIForm(UIFormId.RankForm))
        {
            GameEntryBase.UI.CloseUIForm(UIFormId.RankForm);
        }
    }

    public void OnBtnInfoClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        // The ranking stays open underneath, and its id travels along as the information form's
        // user data.
        GameEntryBase.UI.OpenUIForm(UIFormId.InformationForm, UIFormId.RankForm);
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
