using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

/// <summary>An open popup of another screen group, with what it was opened with and the player's way out of it.</summary>
public sealed class PopupView(UGuiForm form, object? data)
{
    public UGuiForm Form => form;

    public object? Data => data;

    public RewardData? Reward => data as RewardData;

    /// <summary>The player confirms the popup: a reward popup credits its goods as it goes.</summary>
    public void Dismiss()
    {
        switch (form)
        {
            case StandInPopup standIn:
                standIn.Dismiss();
                break;
            case RewardForm reward:
                reward.OnButtonDefine();
                break;
            case CurrencyRewardForm currency:
                currency.OnBtnCloseClick();
                break;
            default:
                form.Close(true);
                break;
        }
    }
}
