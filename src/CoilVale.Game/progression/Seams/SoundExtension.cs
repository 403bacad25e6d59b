using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its sound helpers; delete this file when it lands.

/// <summary>Sound effects by table id and group mute.</summary>
public static class SoundExtension
{
    public static int? PlaySoundById(this SoundManager? soundComponent, int soundId) => null;

    /// <summary>Sets the group's mute and keeps it under "Setting.{group}Muted".</summary>
    public static void Mute(this SoundManager? soundComponent, string soundGroupName, bool mute)
    {
        GameEntryBase.Setting?.SetBool("Setting." + soundGroupName + "Muted", mute);
        GameEntryBase.Setting?.Save();
    }
}
