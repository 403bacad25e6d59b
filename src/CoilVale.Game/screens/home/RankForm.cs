using CoilVale.Engine.Canvas;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The season ranking: the player among the rivals of the tier, the top ten and the player's own panel.
/// Opened from the mode selection, closing it goes back there.
/// </summary>
public sealed class RankForm : UGuiForm
{
    private RankOtherItem mRankOtherItem = null!;
    private RankPlayerItem mRankPlayerItem = null!;
    private UIFormId mUIFormId;

    public RankOtherItem Lists => mRankOtherItem;

    public RankPlayerItem Panel => mRankPlayerItem;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mRankOtherItem = new RankOtherItem(Node.FindRequired("Contain/RankNode"));
        mRankPlayerItem = new RankPlayerItem(Node.FindRequired("Contain/PlayerNode"));
        Node.FindRequired<Button>("Contain/Btn_Close").AddListener(OnBtnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RedDotDao.Instance.RefreshReddotNum((int)RedDotType.Rank, 0);
        mUIFormId = userData is UIFormId id ? id : 0;
        var ranking = RankService.Instance;
        ranking.Init();
        mRankOtherItem.SetData(null);
        mRankPlayerItem.SetData(null);
        SDKManager.Instance.OnEventCount("rank_show");
        ranking.SaveData();
    }

    public void OnBtnCloseClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        Close(true);
        if (mUIFormId != 0)
        {
            GameEntryBase.UI.OpenUIForm(mUIFormId);
        }
    }
}
