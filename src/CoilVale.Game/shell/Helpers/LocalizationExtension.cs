using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Localization;

namespace CoilVale.Game.Shell;

/// <summary>Dictionaries are read by the preload and the language switch; this only checks a name.</summary>
public static class LocalizationExtension
{
    public static void LoadDictionary(this LocalizationManager localizationComponent, string dictionaryName, object? loadType, object? userData)
    {
        if (string.IsNullOrEmpty(dictionaryName))
        {
            Log.Warning("Dictionary name is invalid.");
        }
    }
}
