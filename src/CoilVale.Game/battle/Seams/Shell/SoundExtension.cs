// Stand-in: the game shell (shell/) owns this type; it goes when that code is merged.
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Shell;

/// <summary>Sound effects by their sound-table id.</summary>
public static class SoundExtension
{
    public const string SoundGroupName = "Sound";

    /// <summary>Sets the group's mute and keeps it under "Setting.{group}Muted".</summary>
    public static void Mute(this SoundManager? soundComponent, string soundGroupName, bool mute)
    {
        GameEntryBase.Setting?.SetBool("Setting." + soundGroupName + "Muted", mute);
        GameEntryBase.Setting?.Save();
    }

    public static int? PlaySoundById(this SoundManager? soundComponent, int soundId, EntityLogic? bindingEntity = null,
        bool isLoop = false, object? userData = null)
    {
        var row = GameEntry.DataTable?.GetDataTable<ZFSoundInfo>()?.GetDataRow(soundId);
        if (soundComponent is null || row is null)
        {
            return null;
        }

        var parameters = new PlaySoundParams
        {
            Loop = isLoop,
            Priority = row.Priority,
            VolumeInSoundGroup = row.Volume,
            SpatialBlend = 0f,
        };
        return soundComponent.PlaySound("Assets/GameMain/ZResources/Sounds/" + row.AssetName + ".ogg", SoundGroupName,
            30, parameters, userData);
    }
}
