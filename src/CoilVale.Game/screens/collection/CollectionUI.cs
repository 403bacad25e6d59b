using System.Globalization;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

/// <summary>The small steps every collection screen repeats: sounds, toasts, reward popups, ad results, numbers.</summary>
public static class CollectionUI
{
    /// <summary>Seconds a toast of these screens stays up.</summary>
    public const float TipSeconds = 2f;

    public static void PlayButton() => GameEntryBase.Sound.PlaySoundById(CollectionSounds.Button);

    public static void PlayClose() => GameEntryBase.Sound.PlaySoundById(CollectionSounds.Close);

    public static void ShowTip(int textId) => UIManager.Instance.ShowTip(new MsgDialogData(textId, string.Empty, TipSeconds));

    /// <summary>True only for an ad watched to the end; every other report leaves the screen as it was.</summary>
    public static bool IsWatched(ZFModelBase? report) => report is ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS };

    /// <summary>True while a reward popup is opening or open: a second one would be dropped, so taps wait.</summary>
    public static bool IsRewardPopupBusy()
    {
        var ui = GameEntryBase.UI;
        return ui.IsLoadingUIForm(UIFormId.RewardForm) || ui.HasUIForm(UIFormId.RewardForm);
    }

    /// <summary>Opens the reward popup with one goods amount; the popup credits it when dismissed.</summary>
    public static void ShowReward(UIFormId opener, GoodsData goods, bool showDouble = false, bool exchangeTip = false, string goldIcon = "") =>
        GameEntryBase.UI.OpenUIForm(UIFormId.RewardForm, new RewardData(opener, [goods], goldIcon, showDouble, exchangeTip));

    /// <summary>The node's own component of that type; its absence is a layout fault named by node.</summary>
    public static T Require<T>(Node node) where T : Component =>
        node.GetComponent<T>() ?? throw new InvalidOperationException($"'{node.Name}' has no {typeof(T).Name}.");

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"hh:mm:ss" of whole seconds, two digits each (hours may pass 99).</summary>
    public static string Clock(long seconds) =>
        ZFString.Format("{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds / 60 % 60, seconds % 60);

    /// <summary>Seconds until two seconds past the next midnight of the network clock's UTC+8 day.</summary>
    public static long SecondsToDayChange()
    {
        var now = ZFTimeUtils.CurrentNetTime;
        return 86402 - (now.Hour * 3600 + now.Minute * 60 + now.Second);
    }
}
