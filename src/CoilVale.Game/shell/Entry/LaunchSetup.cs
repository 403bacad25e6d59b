using System.Reflection;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Settings;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// The launch scene's configuration of the application services: UI groups, sound and entity groups, the
/// dictionary reader, the layout pictures, the form logics and the procedure list.
/// </summary>
public static class LaunchSetup
{
    /// <summary>UI groups by depth; forms sort at group depth x 10000, under the overlay at 32500.</summary>
    public static readonly (string Name, int Depth)[] UIGroups = [("First", 0), ("Second", 1), ("Popup", 2), ("Top", 3)];

    /// <summary>Voices of the sound groups.</summary>
    public const int MusicVoices = 1;
    public const int SoundVoices = 12;

    public static void Apply(EngineHost host)
    {
        Constant.Layer.DefineProjectLayers();
        // Heads over bodies over pickups over the map, in the battle and on the home screen alike.
        Battle.SortingLayerNames.Define();
        AddUIGroups(host.UI);
        AddSoundGroups(host.Sound);
        MuteAsStored(host);
        AddEntityGroups(host.Entities);
        host.Localization.DictionaryParser = new LocalizationJsonHelper();
        host.Resources.Templates.Sprites ??= new UISpriteSource(host.Services.Storage.ContentRoot, host.Resources);
        // Layouts and entity templates name the game's own components (labels' texts, badges, snake parts).
        host.Resources.Templates.Components.Register(typeof(LaunchSetup).Assembly);
        BindFormLogics(host.UI, typeof(LaunchSetup).Assembly);
        host.Procedures.Initialize(Procedures());
        Battle.BattleScene.Setup(host);
    }

    /// <summary>Every procedure of the machine; the first is entered first.</summary>
    public static ProcedureBase[] Procedures() =>
    [
        new ProcedureLaunch(), new ProcedureSplash(), new ProcedureCheckVersion(), new ProcedureUpdateResource(), new ProcedurePreload(),
        new ProcedureMain(),
    ];

    /// <summary>
    /// Binds every form logic class to its layout: a form class named like its layout ("HomeForm" for
    /// "UI/Forms/HomeForm") is made for each new instance of it.
    /// </summary>
    public static int BindFormLogics(UIFormManager ui, Assembly assembly)
    {
        int bound = 0;
        foreach (var type in assembly.GetTypes())
        {
            // Screens derive from UGuiForm; a few small forms (the battle's prop icons) are plain form logics.
            if (!type.IsSubclassOf(typeof(UIFormLogic)) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }

            var factory = () => (UIFormLogic)Activator.CreateInstance(type)!;
            ui.BindLogic(AssetUtility.GetUIFormAsset(type.Name), factory);
            bound++;
        }

        return bound;
    }

    private static void AddUIGroups(UIFormManager ui)
    {
        foreach (var (name, depth) in UIGroups)
        {
            ui.AddUIGroup(name, depth);
        }
    }

    private static void AddSoundGroups(SoundManager sound)
    {
        sound.AddSoundGroup(SoundExtension.MusicGroupName, MusicVoices);
        sound.AddSoundGroup(SoundExtension.SoundGroupName, SoundVoices);
    }

    // The music and sound switches of the settings hold from the first note of a new start.
    private static void MuteAsStored(EngineHost host)
    {
        var settings = host.Settings;
        if (host.Sound.GetSoundGroup(SoundExtension.MusicGroupName) is { } music)
        {
            music.Mute = settings.GetBool(Progression.PlayerService.MusicMutedKey);
        }

        if (host.Sound.GetSoundGroup(SoundExtension.SoundGroupName) is { } sound)
        {
            sound.Mute = settings.GetBool(Progression.PlayerService.SoundMutedKey);
        }
    }

    private static void AddEntityGroups(EntityManager entities)
    {
        foreach (string name in EntityExtension.GroupNames)
        {
            entities.AddEntityGroup(name);
        }

        // Serial id -1 is the player's snake's: the roster manager draws it when it wakes, before any entity shows.
    }
}
