using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

/// <summary>
/// Plays a popup these screens open but do not own (reward popups, toast, showcase, rules) while its own
/// layout is not shipped: it keeps what it was opened with, and a dismissal credits a reward's goods.
/// </summary>
public sealed class StandInPopup : UGuiForm
{
    public List<object?> Opened { get; } = [];

    public object? Data => Opened.Count > 0 ? Opened[^1] : null;

    public RewardData? Reward => Data as RewardData;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Opened.Add(userData);
    }

    /// <summary>The player confirms the popup: its goods are credited and it closes.</summary>
    public void Dismiss()
    {
        if (Reward is { } reward)
        {
            PropService.Instance.AddProp(reward.mGoodsList);
        }

        Close(true);
    }
}
