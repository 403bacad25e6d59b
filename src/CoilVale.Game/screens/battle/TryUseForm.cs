/*
 * Offers the skin whose id arrives in OnOpen, drawn on a preview snake that OnUpdate advances.
 * Only a successfully reported video unlocks it through SkinService; after any other report the
 * offer stays open. The successful video and the later button both end in CloseForm, which opens
 * the loading form and takes down the banner that OnOpen put up.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>Before the next game: a locked skin to try for twelve hours for one video. Either way the next game starts.</summary>
public sealed class TryUseForm : UGuiForm
{
    public const string VideoPlacement = "ad2";
    public const float SnakeBeadSize = 96f;

    /// <summary>
    /// Stays null when the layout has no snake or bead node; the offer then works without a
    /// preview, hence the null-conditional calls.
    /// </summary>
    private SkinSnakePreview? mUISnakeEntity;

    public int m_CurrSkinId;

    public SkinSnakePreview? Snake => mUISnakeEntity;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var contain = Node.FindRequired("Contain");
        contain.FindRequired<Button>("Button_Ad").AddListener(OnAdBtnClick);
        contain.FindRequired<Button>("Button_Later").AddListener(OnLaterBtnClick);
        if (contain.Find("RawImageBg/SnakeNode") is { } snakeNode && snakeNode.Find("Bead") is { } bead)
        {
            mUISnakeEntity = new SkinSnakePreview(snakeNode, bead, SnakeBeadSize);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but an int, null included, gives skin id 0.
        m_CurrSkinId = userData is int id ? id : 0;
        mUISnakeEntity?.ChangeColor(1f);
        mUISnakeEntity?.ChangeSkin(m_CurrSkinId);
        SDKManager.Instance.OnEventCount("pop_up_skin_show", new Dictionary<string, string> { ["game_event"] = "1" });
        SDKManager.Instance.ShowBanner((int)UIFormId.TryUseForm);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        mUISnakeEntity?.Update();
    }

    public void OnAdBtnClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        SDKManager.Instance.OnEventCount("pop_up_skin_ads_click");
        // Copied so that the report unlocks the skin on offer at the tap, even if m_CurrSkinId has
        // changed by then.
        int skin = m_CurrSkinId;
        SDKManager.Instance.ShowRewardAd(VideoPlacement, report =>
        {
            if (report is not ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS })
            {
                return;
            }

            SDKManager.Instance.OnEventCount("pop_up_skin_ads_succeed");
            SkinService.Instance.RefreshSkinUnLockData(skin, 1, true);
            CloseForm();
        });
    }

    public void OnLaterBtnClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        CloseForm();
    }

    /// <summary>The next game starts, the banner goes and the offer closes.</summary>
    public void CloseForm()
    {
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm);
        // Takes the same form id that OnOpen gave ShowBanner, which pairs the two calls.
        SDKManager.Instance.CloseBanner((int)UIFormId.TryUseForm);
        Close(true);
    }
}
