/*
 * Binds one node of the scroll list to a skin id and paints it from that skin's entry in
 * SkinService. SetData takes the id, has RefreshData look up the entry and set frame, price and
 * marks, then passes the entry to the inner SkinItem to draw the snake. SkinForm later calls
 * RefreshData or RefreshState alone when only ownership or the preview changed, which avoids
 * reloading the face and tail. Taps go to the service, not to the page.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One card of the skin list: the snake drawn in the skin, its frame (owned, worn or locked), the lock panel
/// with the price in coins, videos or sign-in days, and the worn and selected marks. A tap previews the skin.
/// </summary>
public sealed class SkinItemForm : ItemRender
{
    public const string OwnedFrame = "Wardrobe/ui_bg_zhanshikuang01";
    public const string WornFrame = "Wardrobe/ui_bg_zhanshikuang02";
    public const string LockedFrame = "Wardrobe/ui_bg_zhanshikuang03";

    public Button mButton_Click;
    public Image mImage_Bg;
    public Node mUseTip;
    public Node mSelectTran;
    public Node mLockTip;
    public Node mGoldTip;
    public Label mText_Number;
    public Node mAdTip;
    public Label mText_AdNumber;
    public Node mSingInTip;
    public SkinItem mSkinItem;
    public int mSkinId;
    public NewShowSnakeSkinData? mData;

    public SkinItemForm(Node view)
        : base(view)
    {
        mButton_Click = CollectionUI.Require<Button>(view);
        mImage_Bg = CollectionUI.Require<Image>(view);
        mUseTip = view.FindRequired("UseTip");
        mSelectTran = view.FindRequired("SelectTip");
        mLockTip = view.FindRequired("LockTip");
        mGoldTip = mLockTip.FindRequired("Gold");
        mText_Number = mGoldTip.FindRequired<Label>("BtnLayout/Text_Number");
        mAdTip = mLockTip.FindRequired("Ad");
        mText_AdNumber = mAdTip.FindRequired<Label>("BtnLayout/Text_Number");
        mSingInTip = mLockTip.FindRequired("SingIn");
        mSkinItem = new SkinItem(view.FindRequired("SnakeNode"));
        mButton_Click.AddListener(OnBtnClick);
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        // The list passes a boxed int; anything else becomes skin 0.
        mSkinId = data is int id ? id : 0;
        // Must run before the snake is drawn, since it is what looks up mData for the new id.
        RefreshData();
        mSkinItem.SetData(mData);
    }

    public void RefreshData()
    {
        var skins = SkinService.Instance;
        mData = skins.GetSkinDataById(mSkinId);
        // With no entry the card keeps its former frame, price and marks.
        if (mData is null)
        {
            return;
        }

        var row = mData.SkinInfo;
        int costType = row?.CostType ?? 0;
        mGoldTip.SetActive(costType == 1);
        mAdTip.SetActive(costType == 2);
        mSingInTip.SetActive(costType == 3);
        bool worn = mSkinId == skins.SnakeSkinData.mSkinId;
        // A running trial looks unlocked, like an owned skin; once it ends the lock panel returns
        // at the next refresh.
        if (SkinStates.Of(mData) is SkinState.Custom or SkinState.Owned or SkinState.TrialRunning)
        {
            mLockTip.SetActive(false);
            UIUtils.ReplaceImageInAtlas(mImage_Bg, worn ? WornFrame : OwnedFrame, false);
        }
        else
        {
            mLockTip.SetActive(true);
            UIUtils.ReplaceImageInAtlas(mImage_Bg, LockedFrame, false);
            if (costType == 1)
            {
                mText_Number.Text = CollectionUI.Text(row!.Cost);
            }
            else if (costType == 2)
            {
                // Videos left, as in the dock: cost 5 with 2 counted reads "X 3".
                mText_AdNumber.Text = "X " + CollectionUI.Text(row!.Cost - mData.mCurrUnlockNum);
            }
        }

        mUseTip.SetActive(worn);
        RefreshState();
    }

    public void RefreshState() => mSelectTran.SetActive(mSkinId == SkinService.Instance.mShowSkinId);

    public void Hide()
    {
        // Also makes loads still under way hand their face or tail back on arrival.
        mSkinItem.ReleaseExpressions();
        transform!.SetActive(false);
    }

    public void OnBtnClick()
    {
        CollectionUI.PlayButton();
        // Tapping the card already previewed plays the sound and changes nothing.
        if (SkinService.Instance.mShowSkinId != mSkinId)
        {
            SkinService.Instance.SelectSkin(mSkinId);
        }
    }
}
