using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Shell;

/// <summary>
/// Sound effects by SoundInfo id (group "Sound"), music by MusicInfo id (group "Music"), and the two groups'
/// mute and volume, saved as "Setting.{group}Muted" and "Setting.{group}Volume". Every sound plays flat: a
/// bound or positioned sound keeps its maximum distance for callers but is heard as if at the camera.
/// </summary>
public static class SoundExtension
{
    public const string SoundGroupName = "Sound";
    public const string MusicGroupName = "Music";
    public const float FadeVolumeDuration = 1f;

    /// <summary>The default music, played by the home screen and after a battle has loaded.</summary>
    public const int DefaultMusicId = 1000;

    private const int SoundLoadPriority = 30;
    private const int MusicLoadPriority = 20;
    private const int MusicPriority = 64;

    private static int? s_MusicSerialId;

    static SoundExtension()
    {
        ProcessState.Register(nameof(SoundExtension), static () =>
        {
            s_MusicSerialId = null;
            LastMusicID = DefaultMusicId;
        });
    }

    /// <summary>Id of the last music row played.</summary>
    public static int LastMusicID { get; private set; } = DefaultMusicId;

    /// <summary>The serial id of the music started by <see cref="PlayMusic"/>; none after <see cref="StopMusic"/>.</summary>
    public static int? MusicSerialId => s_MusicSerialId;

    /// <summary>A sound effect of the SoundInfo table; none (with a warning) when the row is missing.</summary>
    public static int? PlaySoundById(this SoundManager soundComponent, int soundId, object? bindingEntity = null,
        bool isLoop = false, object? userData = null)
    {
        if (SoundRow(soundId) is not { } row)
        {
            return null;
        }

        var parameters = new PlaySoundParams
        {
            Loop = isLoop,
            Priority = row.Priority,
            VolumeInSoundGroup = row.Volume,
            SpatialBlend = bindingEntity is null ? 0f : 1f,
            MaxDistance = MaxDistance(),
        };
        return soundComponent.PlaySound(AssetUtility.GetSoundAsset(row.AssetName, "ogg"), SoundGroupName, SoundLoadPriority,
            parameters, userData);
    }

    /// <summary>A sound effect at a world position (the slot machine and the wheel).</summary>
    public static int? PlaySoundById(this SoundManager soundComponent, int soundId, Vector3 worldPosition, bool isLoop)
    {
        _ = worldPosition;
        if (SoundRow(soundId) is not { } row)
        {
            return null;
        }

        var parameters = new PlaySoundParams
        {
            Loop = isLoop,
            Priority = row.Priority,
            VolumeInSoundGroup = row.Volume,
            SpatialBlend = 1f,
            MaxDistance = MaxDistance(),
        };
        return soundComponent.PlaySound(AssetUtility.GetSoundAsset(row.AssetName, "ogg"), SoundGroupName, SoundLoadPriority, parameters);
    }

    /// <summary>Stops the music and plays a MusicInfo row, looped, fading in over a second.</summary>
    public static int? PlayMusic(this SoundManager soundComponent, int musicId, object? userData = null)
    {
        soundComponent.StopMusic();
        var row = GameEntryBase.DataTable?.GetDataTable<ZFMusicInfo>()?.GetDataRow(musicId);
        if (row is null)
        {
            Log.Warning($"Can not load music '{musicId}' from data table.");
            return null;
        }

        LastMusicID = musicId;
        var parameters = new PlaySoundParams
        {
            Priority = MusicPriority,
            Loop = true,
            VolumeInSoundGroup = row.Volume,
            SpatialBlend = 0f,
            FadeInSeconds = FadeVolumeDuration,
        };
        s_MusicSerialId = soundComponent.PlaySound(AssetUtility.GetSoundAsset(row.AssetName, "ogg"), MusicGroupName,
            MusicLoadPriority, parameters, userData);
        return s_MusicSerialId;
    }

    public static void StopMusic(this SoundManager soundComponent)
    {
        if (s_MusicSerialId is not { } serialId)
        {
            return;
        }

        soundComponent.StopSound(serialId, 0f);
        s_MusicSerialId = null;
    }

    /// <summary>Stops a sound by serial id (also one still loading) and clears the id; false for none.</summary>
    public static bool StopSound(this SoundManager soundComponent, ref int? serialId)
    {
        if (serialId is not { } id)
        {
            return false;
        }

        serialId = null;
        return soundComponent.StopSound(id, 0f);
    }

    /// <summary>A sound by asset name at a given volume (pitch is kept for callers).</summary>
    public static int? PlaySpecialSound(this SoundManager soundComponent, string assetName, float pitch, float volume, bool isLoop)
    {
        var parameters = new PlaySoundParams { Priority = 0, VolumeInSoundGroup = volume, SpatialBlend = 0f, Loop = isLoop, Pitch = pitch };
        return soundComponent.PlaySound(AssetUtility.GetSoundAsset(assetName, "ogg"), SoundGroupName, SoundLoadPriority, parameters);
    }

    public static int? PlaySkillSoundByAssetName(this SoundManager soundComponent, string assetName, float pitch, float volume, bool isLoop) =>
        soundComponent.PlaySpecialSound(assetName, pitch, volume, isLoop);

    /// <summary>The group's mute flag; true for an invalid group.</summary>
    public static bool IsMuted(this SoundManager soundComponent, string soundGroupName) =>
        ValidGroup(soundComponent, soundGroupName) is not { } group || group.Mute;

    /// <summary>Mutes or unmutes a group and saves the flag.</summary>
    public static void Mute(this SoundManager soundComponent, string soundGroupName, bool mute)
    {
        if (ValidGroup(soundComponent, soundGroupName) is not { } group)
        {
            return;
        }

        group.Mute = mute;
        var setting = GameEntryBase.Setting;
        setting.SetBool(ZFString.Format("Setting.{0}Muted", soundGroupName), mute);
        setting.Save();
    }

    /// <summary>The group's volume; 0 for an invalid group.</summary>
    public static float GetVolume(this SoundManager soundComponent, string soundGroupName) =>
        ValidGroup(soundComponent, soundGroupName)?.Volume ?? 0f;

    /// <summary>Sets a group's volume and saves it.</summary>
    public static void SetVolume(this SoundManager soundComponent, string soundGroupName, float volume)
    {
        if (ValidGroup(soundComponent, soundGroupName) is not { } group)
        {
            return;
        }

        group.Volume = volume;
        var setting = GameEntryBase.Setting;
        setting.SetFloat(ZFString.Format("Setting.{0}Volume", soundGroupName), volume);
        setting.Save();
    }

    private static ZFSoundInfo? SoundRow(int soundId)
    {
        var row = GameEntryBase.DataTable?.GetDataTable<ZFSoundInfo>()?.GetDataRow(soundId);
        if (row is null)
        {
            Log.Warning($"Can not load UI sound '{soundId}' from data table.");
        }

        return row;
    }

    private static float MaxDistance() => SDKManager.HasInstance ? SDKManager.Instance.SoundMaxDistance3D : 40f;

    private static SoundGroup? ValidGroup(SoundManager soundComponent, string soundGroupName)
    {
        if (string.IsNullOrEmpty(soundGroupName))
        {
            Log.Warning("Sound group is invalid.");
            return null;
        }

        var group = soundComponent.GetSoundGroup(soundGroupName);
        if (group is null)
        {
            Log.Warning($"Sound group '{soundGroupName}' is invalid.");
        }

        return group;
    }
}
