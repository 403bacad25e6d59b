using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// The first procedure: build records, the language from "Setting.Language", the sound settings and the
/// built-in dictionary; on its first update it hands over to the splash.
/// </summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    public const float DefaultVolume = 0.7f;

    private const string PortuguesePortugal = "PortuguesePortugal";

    public override bool UseNativeDialog => true;

    protected override void OnEnter(ProcedureManager owner)
    {
        base.OnEnter(owner);
        ZFDebug.Log("------------- ProcedureLaunch");
        GameEntry.BuiltinData?.InitBuildInfo();
        InitLanguageSettings();
        InitCurrentVariant();
        InitQualitySettings();
        InitSoundSettings();
        GameEntry.BuiltinData?.InitDefaultDictionary();
    }

    protected override void OnUpdate(ProcedureManager owner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(owner, elapseSeconds, realElapseSeconds);
        ChangeState<ProcedureSplash>(owner);
    }

    /// <summary>
    /// The language of "Setting.Language": a name or value of 1 to 30 is used as it stands; an unknown name is
    /// Chinese (simplified) for this run, the setting untouched; absent, empty or out of range is English,
    /// written back.
    /// </summary>
    public static LanguageType ReadLanguageSetting()
    {
        var setting = GameEntryBase.Setting;
        string? text = setting.GetString(SDKManager.LanguageSettingKey);
        if (text == PortuguesePortugal)
        {
            text = nameof(LanguageType.Portuguese);
        }

        if (string.IsNullOrEmpty(text))
        {
            return FallBackToEnglish();
        }

        LanguageType language;
        try
        {
            language = Enum.Parse<LanguageType>(text);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            ZFDebug.Error("language error =" + e.Message);
            return LanguageType.ChineseSimplified;
        }

        return SDKManager.IsKnown(language) ? language : FallBackToEnglish();
    }

    private static void InitLanguageSettings()
    {
        var language = ReadLanguageSetting();
        SDKManager.Instance.mLanguageType = language;
        GameEntryBase.Localization.Language = language.ToString();
        ZFDebug.Info(ZFString.Format("Init language settings complete, current language is '{0}'.", language.ToString()));
    }

    private static LanguageType FallBackToEnglish()
    {
        var setting = GameEntryBase.Setting;
        setting.SetString(SDKManager.LanguageSettingKey, nameof(LanguageType.English));
        setting.Save();
        return LanguageType.English;
    }

    private static void InitCurrentVariant() => ZFDebug.Info("Init current variant complete.");

    private static void InitQualitySettings() => ZFDebug.Info("Init quality settings complete.");

    /// <summary>Music, then sound: the stored mute flag (default off, written back) and volume (default 0.7).</summary>
    private static void InitSoundSettings()
    {
        var sound = GameEntryBase.Sound;
        var setting = GameEntryBase.Setting;
        foreach (string group in (ReadOnlySpan<string>)[SoundExtension.MusicGroupName, SoundExtension.SoundGroupName])
        {
            sound.Mute(group, setting.GetBool(ZFString.Format("Setting.{0}Muted", group), false));
            if (sound.GetSoundGroup(group) is { } soundGroup)
            {
                soundGroup.Volume = setting.GetFloat(ZFString.Format("Setting.{0}Volume", group), DefaultVolume);
            }
        }

        ZFDebug.Info("Init sound settings complete.");
    }
}
