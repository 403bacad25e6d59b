namespace CoilVale.Engine.Services.Localization;

/// <summary>The game's reader of dictionary texts: it adds the texts it finds through <see cref="LocalizationManager.AddRawString"/>.</summary>
public interface IDictionaryParser
{
    /// <summary>Reads <paramref name="dictionaryText"/>; false fails the dictionary's load.</summary>
    bool ParseData(LocalizationManager localizationManager, string dictionaryText, object? userData);
}
