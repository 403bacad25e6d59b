/*
 * Asks the player whether to quit the battle, with a banner shown while the dialog is open. Yes
 * goes through an interstitial ad and then fires the BackToMain state change, while No just closes
 * the dialog. The banner is opened and closed under this form's id, so both calls must keep using
 * the same one.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>The pause dialog: leave the battle for home, or go back to it. It does not stop the battle.</summary>
public sealed class BackHomeForm : UGuiForm
{
    public const string QuitPlacement = "ad7";

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.FindRequired<Button>("Contain/Button_Yes").AddListener(OnBtnConfirmClick);
        Node.FindRequired<Button>("Contain/Button_No").AddListener(OnBtnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.BackHomeForm);
        SDKManager.Instance.OnEventCount("game_pause_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner((int)UIFormId.BackHomeForm);
    }

    public void OnBtnConfirmClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        // The state change waits for the ad's callback, whose argument is ignored, so the player
        // goes home whatever result it reports.
        SDKManager.Instance.ShowInterstitialAd(QuitPlacement, _ =>
        {
            GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.BackToMain));
            SDKManager.Instance.OnEventCount("game_pause_quit");
        });
    }

    public void OnBtnCloseClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        Close(true);
        SDKManager.Instance.OnEventCount("game_pause_back");
    }
}
