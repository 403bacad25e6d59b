/*
 * Handles the buttons of the revive offer. Each paid handler stops the countdown before anything
 * else can end the offer, reports the click through SendResult, and calls RebornPlayer once the
 * price is met. Where the payment does not go through, the countdown has to be started again or
 * the offer would stay open without end. Declining shows the results instead, and the team button
 * revives without a price.
 */
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

public sealed partial class RebornForm
{
    public void OnBtnRebornByCionClick()
    {
        isCountdown = false;
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        SendResult(CoinClickEvent);
        // With a cost of 400 and only 300 gold the shop opens and nothing is taken. The countdown
        // stays stopped until OnOpenShop receives a shop event other than Open.
        if (!PropService.Instance.IsEnough(PropType.Gold, rebornCost))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        PropService.Instance.AddProp(PropType.Gold, -rebornCost);
        RebornPlayer(half: true);
    }

    public void OnBtnRebornByAD()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        isCountdown = false;
        SendResult(AdClickEvent);
        SDKManager.Instance.ShowRewardAd(VideoPlacement, report =>
        {
            var status = (report as ZFAdData)?.mStatus;
            // The outcome arrives in this callback, after the handler has returned. A failed video
            // resumes the countdown from the seconds that were left.
            if (status == CallBackStatus.CALL_FALIED)
            {
                isCountdown = true;
            }
            else if (status == CallBackStatus.CALL_SUCCESS)
            {
                SDKManager.Instance.OnEventCount("game_respawn_ads_succeed");
                RebornPlayer(half: true);
            }
        });
    }

    public void OnBtnRebornByFree()
    {
        isCountdown = false;
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        SendResult(TicketClickEvent);
        if (PropService.Instance.IsEnough(PropType.ResetTickets, 1))
        {
            PropService.Instance.AddProp(PropType.ResetTickets, -1);
            RebornPlayer(half: false);
        }
        else
        {
            // No ticket was left to spend, so the offer goes on; CheckResetTickets below then
            // swaps the ticket button for the coin button.
            isCountdown = true;
        }

        CheckResetTickets();
    }

    public void OnBtnNoThanksClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Close);
        // The same steps as TimeOut takes outside team mode: results first, then the close.
        ShowResults();
        isCountdown = false;
        Close(true);
        SDKManager.Instance.OnEventCount("game_respawn_skip");
    }

    /// <summary>Team mode: back at once, with the score the roster holds for the next snake.</summary>
    public void OnBtnRebornClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        FakeAIManager.Instance?.RebornPlayer();
        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.ReStart));
        isCountdown = false;
        Close(true);
    }
}
