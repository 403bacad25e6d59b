using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The end of a ranking season: the badge of the tier reached and, when the season gives a skin, a second
/// page that hands it over. Closing it starts the next season, except when the game itself is closing: then
/// the season stays and the popup comes again at the next start, so an untaken skin is not lost.
/// </summary>
public sealed class CongratulationsForm : UGuiForm
{
    public const int SeasonOverText = 4050;
    public const int SkinWonText = 4055;

    private Node mReward1 = null!;
    private Image mImage_Rank = null!;
    private Node mReward2 = null!;
    private UISnakeEntity? mUISnakeEntity;
    private LanguageChange mLanguageTip = null!;
    private Node mBtnOkTran = null!;
    private Node mBtnReceiveTran = null!;
    private Curvy_Sin? mCurvy_Sin;
    private RankItemData? mData;
    private int mSkinId;

    public int SkinId => mSkinId;

    public bool OnSkinPage => mReward2.ActiveSelf;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mReward1 = Node.FindRequired("Contain/Reward1");
        mImage_Rank = mReward1.FindRequired<Image>("Image_Rank");
        mReward2 = Node.FindRequired("Contain/Reward2");
        mUISnakeEntity = mReward2.Find("SnakeNode")?.GetComponent<UISnakeEntity>();
        mLanguageTip = Node.FindRequired<LanguageChange>("Contain/Text_Tip");
        mBtnOkTran = Node.FindRequired("Contain/Button_Ok");
        mBtnReceiveTran = Node.FindRequired("Contain/Button_Receive");
        if (mUISnakeEntity is not null)
        {
            mCurvy_Sin = new Curvy_Sin(0.8f, -0.5f, 0.5f);
            mUISnakeEntity.Init(mCurvy_Sin);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowPage(first: true);
        mSkinId = RankService.Instance.GetRankRewardSkinId();
        if (mSkinId > 0)
        {
            mUISnakeEntity?.ChangeSkin(mSkinId);
        }

        mData = RankService.Instance.RankData.PlayerData;
        UIUtils.ReplaceImageInAtlas(mImage_Rank, HomeForm.RankBadgePrefix
            + (mData?.CurrRank ?? 1).ToString(CultureInfo.InvariantCulture), false);
        mLanguageTip.InsertLanguage(SeasonOverText, string.Empty);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
        {
            RankService.Instance.ClearData();
        }
    }

    public void OnBtnOkClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        if (mSkinId <= 0)
        {
            Close(true);
            return;
        }

        ShowPage(first: false);
        mLanguageTip.InsertLanguage(SkinWonText, string.Empty);
    }

    public void OnBtnReceiveClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        SkinService.Instance.AddSkin(mSkinId, false);
        Close(true);
    }

    private void ShowPage(bool first)
    {
        mReward1.SetActive(first);
        mBtnOkTran.SetActive(first);
        mReward2.SetActive(!first);
        mBtnReceiveTran.SetActive(!first);
    }
}
