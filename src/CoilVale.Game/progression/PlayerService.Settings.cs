/*
 * Flips and reads the player's switches, whose state lives in two places. Music, sounds and
 * vibration are kept in the Setting component under string keys, while interface, overlay and
 * joystick are fields of settingData, written by SaveSettingData. The audio keys store "muted",
 * the opposite of "on", so reading them for display negates them. Until InitData has loaded
 * settingData, its three switches cannot be flipped and read as off.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    public const string MusicMutedKey = "Setting.MusicMuted";
    public const string SoundMutedKey = "Setting.SoundMuted";
    public const string UISoundMutedKey = "Setting.UISoundMuted";
    public const string VibrateSwitchKey = "VibrateSwitch";
    public const string ChangeMaskStatus = "ChangeMaskStatus";

    private const string MusicGroup = "Music";
    private const string SoundGroup = "Sound";

    /// <summary>Flips one switch, sends its analytics event and saves the display options (also for an unknown type).</summary>
    public void SetSettingNodeToggle(SettingType type)
    {
        var setting = GameEntryBase.Setting;
        var options = settingData;
        switch (type)
        {
            case SettingType.Music:
                // Holds the new muted value: with music playing the stored flag is false, so true
                // is saved and the group is muted.
                bool music = !setting.GetBool(MusicMutedKey);
                setting.SetBool(MusicMutedKey, music);
                GameEntryBase.Sound.Mute(MusicGroup, music);
                ProgressionStore.SendEvent("setting_music_click");
                break;
            case SettingType.Sounds:
                setting.SetBool(SoundMutedKey, !setting.GetBool(SoundMutedKey));
                // Each flag is inverted from its own value, so the two stay equal only if they
                // started equal. SoundMutedKey alone drives the group mute and the state
                // GetSettingToggleByIndex reports.
                setting.SetBool(UISoundMutedKey, !setting.GetBool(UISoundMutedKey));
                GameEntryBase.Sound.Mute(SoundGroup, setting.GetBool(SoundMutedKey));
                ProgressionStore.SendEvent("setting_sounds_click");
                break;
            // Without loaded options the guard fails and the call drops to default, so no event is
            // sent.
            case SettingType.Interface when options is not null:
                bool wasOn = options.EnableInterface;
                options.EnableInterface = !wasOn;
                // Carries the value from before the flip: switching the interface off sends true.
                GameEntryBase.Event?.Fire(this, new InterfaceSettingChangeEventArgs(wasOn));
                ProgressionStore.SendEvent("setting_interface_click");
                break;
            case SettingType.Overlay when options is not null:
                options.EnableOverlay = !options.EnableOverlay;
                ZFNotification.Push(this, Constant.Event.EventId_Home, ChangeMaskStatus);
                ProgressionStore.SendEvent("setting_overlay_click");
                break;
            case SettingType.Joystick when options is not null:
                options.EnableJoystick = !options.EnableJoystick;
                ProgressionStore.SendEvent("setting_joystick_click");
                break;
            case SettingType.Shock:
                // A missing key counts as 1 (on), so the first flip stores 0.
                // GetSettingToggleByIndex must use the same default, or the displayed state and
                // the flip would disagree.
                setting.SetInt(VibrateSwitchKey, setting.GetInt(VibrateSwitchKey, 1) == 0 ? 1 : 0);
                ProgressionStore.SendEvent("setting_shock_click");
                break;
            default:
                break;
        }

        // Persists the interface, overlay and joystick changes made above; the other switches were
        // already handed to the Setting component. Does nothing while the options are null.
        SaveSettingData();
    }

    /// <summary>Whether a switch is on: 0 music, 1 sounds, 2 interface, 3 overlay, 4 joystick, 5 vibration.</summary>
    public bool GetSettingToggleByIndex(int index)
    {
        var setting = GameEntryBase.Setting;
        return index switch
        {
            0 => !setting.GetBool(MusicMutedKey),
            1 => !setting.GetBool(SoundMutedKey),
            2 => settingData?.EnableInterface ?? false,
            3 => settingData?.EnableOverlay ?? false,
            4 => settingData?.EnableJoystick ?? false,
            5 => setting.GetInt(VibrateSwitchKey, 1) != 0,
            _ => false,
        };
    }
}
